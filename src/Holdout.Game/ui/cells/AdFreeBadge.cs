using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>An ad button's ad-free tickets: its page for holding some, and how many on its badge.</summary>
internal static class AdFreeBadge
{
    public static void Show(Controller haveTickets, Common.UI_AdFree badge)
    {
        var tickets = ProfileManager.Instance.MyPlayerData.GetPropNum(Constant.ADFreeId);
        haveTickets.SelectedIndex = tickets > 0 ? 1 : 0;
        if (tickets > 0)
            badge.SetNum(tickets);
    }
}
