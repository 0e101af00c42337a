using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A lesson placed in a level: when the hero walks into it, it shows its step on the lesson overlay, pointed at
/// the touch controller's button the step is about, and goes. It sends no pickup of its own.
/// </summary>
public sealed class GuideTrigger : Item
{
    /// <summary>The step to show.</summary>
    public uint GuideID;

    private const uint C4 = (uint)SuperItemType.C4;

    public override void OnCatch()
    {
        if (UIManager.Instance?.GetUIControl<UI_GuideUI_Ctrl>() is { } overlay)
            Show(overlay);
        Destroy(Owner);
    }

    private void Show(UI_GuideUI_Ctrl overlay)
    {
        var pad = UI_VirtualController_Ctrl.instance;
        switch ((Tutorial)GuideID)
        {
            case Tutorial.InGame_107_TNT_1:
                overlay.SetGuide(GuideID, pad?.GetTNTBtnPos() ?? Vector3.Zero);
                break;
            case Tutorial.InGame_205_Install_C4:
                overlay.SetGuide(GuideID, pad?.GetC4BtnPos() ?? Vector3.Zero);
                var count = player?.SuperItemNum ?? 0;
                Send(MsgType.ShowSuperItemBtn, C4, count, SuperItemBtnType.Use);
                break;
            default:
                overlay.SetGuide(GuideID, Vector3.Zero);
                break;
        }
    }
}
