using Holdout.Contracts.AvatarInfo;

namespace Holdout.Game;

// The hero packs: whenever the offers change while the screen is open, the first live one opens its details.
public sealed partial class UI_CharacterUI_Ctrl
{
    /// <summary>The hero packs in the order the screen prefers them.</summary>
    public static readonly List<uint> HeroGiftIds = [401004, 401003];

    private void GiftInfoUpdate(List<object> paramList)
    {
        if (Data.GetGiftInfo(HeroGiftIds) is not GiftInfo gift)
            return;
        UIManager
            .Instance?.ShowUI<UI_PurchaseDetails_Ctrl>(UIPackageType.Shop, "PurchaseDetails")
            .Init(gift.Id, UI_PurchaseDetails_Ctrl.EndTimeOf(gift));
    }
}
