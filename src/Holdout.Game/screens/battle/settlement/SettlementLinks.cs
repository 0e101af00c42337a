using System.Numerics;
using Holdout.Contracts.AvatarInfo;

namespace Holdout.Game;

/// <summary>
/// The screens the result screen hands over to and that live elsewhere: the tutorial overlay, the lucky-box
/// bonus screen and the lobby. Every member does nothing until the game sets <see cref="SettlementLinks.Current"/>.
/// </summary>
public interface ISettlementLinks
{
    /// <summary>Opens the tutorial overlay at <paramref name="step"/>, pointing at <paramref name="anchor"/> (UI-root units, z 0).</summary>
    void ShowGuide(uint step, Vector3 anchor) { }

    /// <summary>Likewise, with the hole cut to the size of the control pointed at (UI-root units).</summary>
    void ShowGuide(uint step, Vector3 anchor, Vector2 control) => ShowGuide(step, anchor);

    /// <summary>Pushes the lucky-box screen over the result screen with the win's three candidates.</summary>
    void ShowLuckyBox(List<CommodityInfo> luckyRewards) { }

    /// <summary>Pushes the lobby, which then follows <paramref name="redirect"/>.</summary>
    void OpenLobby(RedirectType redirect) { }
}

public static class SettlementLinks
{
    public static ISettlementLinks Current { get; set; } = new Absent();

    public static void Reset() => Current = new Absent();

    private sealed class Absent : ISettlementLinks;
}
