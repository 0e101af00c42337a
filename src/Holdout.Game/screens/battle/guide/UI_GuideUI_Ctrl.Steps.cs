using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Ads;
using Holdout.Toolkit;

namespace Holdout.Game;

// Filling the overlay from a step's row.
public sealed partial class UI_GuideUI_Ctrl
{
    /// <summary>The hand's pose that keeps the previous step's pointer as it was.</summary>
    private const int KeepPointer = 4;

    /// <summary>The end value of a step that moves on by itself two seconds after it shows.</summary>
    private const uint EndAfterTwoSeconds = 10;

    private const float ShowNextDelay = 2f;

    /// <summary>Counts the steps shown, so that a step's two seconds end that showing and no later one.</summary>
    private int shownSteps;

    /// <summary>Steps pointed at with the finger alone, without the ring.</summary>
    private static readonly uint[] OnlyFinger = [2070, 2150, 2180, 2230, 2240];

    /// <summary>Haven steps, over which the dark layer is lighter.</summary>
    private static readonly uint[] LowSteps = [3010, 3020, 3030, 3040, 3050];

    /// <summary>How far above the screen's foot a tip box placed under its hole must end.</summary>
    private const float TipFootMargin = 40f;

    /// <summary>Shows step <paramref name="id"/> at <paramref name="pos"/> plus its offset, and reports it.</summary>
    private void ShowGuide(uint id, Vector3 pos)
    {
        DotManager.Instance.Guide(id, StepName(id));
        var showing = ++shownSteps;
        pCom.Visible = true;
        guideID = id;
        var inBattle = IsInBattle(id);
        Hand.m_Type.SelectedPage = Array.IndexOf(OnlyFinger, id) >= 0 ? "OnlyFinger" : "Normal";
        pCom.m_Tips.m_Type.SelectedPage = inBattle ? "InGame" : "OutGame";
        config = ConfigManager.Instance.GuideConfigModel.GetConfig(id);
        if (config is null)
        {
            // Without its row a step has nothing to show, and a dark layer without a hole would lock the
            // screen below: the overlay steps aside as at the end of a chain.
            Log.Warning($"GuideUI: no guide step {id}");
            EndChain();
            return;
        }
        // Over everything the screens outside show; in a battle it stays under the touch controller, so the
        // joystick and the buttons keep their touches.
        if (!inBattle)
            GRoot.Instance.BringToFront(pCom);
        var target = new Vector2(pos.X + config.PosX, pos.Y + config.PosY);
        Hand.Position = target;
        pCom.m_TouchArea.Position = target;
        SetHole(true);
        SetPointer(config.Hand);
        if (config.Text != 0)
        {
            pCom.m_Tips.Visible = true;
            pCom.m_Tips.m_Tips.Text = TextUtils.GetTextByID(config.Text);
        }
        else
            pCom.m_Tips.Visible = false;
        if (config.End == EndAfterTwoSeconds)
            Delay(
                ShowNextDelay,
                () =>
                {
                    if (showing == shownSteps && guideID == id)
                        ShowNextGuide();
                }
            );
        pCom.m_Env.SelectedPage =
            IsInBattle(config.Id) ? "InGame"
            : Array.IndexOf(LowSteps, config.Id) >= 0 ? "OutGameLow"
            : "OutGame";
        pCom.m_Tips.m_Icon.Url = string.IsNullOrEmpty(config.Icon)
            ? ""
            : UIPackage.GetItemURL("GuideUI", config.Icon);
        if (!IsInBattle(config.Id) && config.Hand >= 0)
            PlaceTipBeside(target);
    }

    /// <summary>
    /// Outside battles the tip box keeps clear of the hole and of the hand pointing at it: below them wherever it
    /// fits there, since what a button stands under (a result page's rewards, a gun's figures) is what the player
    /// is reading; above them when the button is too low for that.
    /// </summary>
    private void PlaceTipBeside(Vector2 hole)
    {
        var tips = pCom.m_Tips;
        var half = pCom.m_TouchArea.Height / 2f;
        var (top, foot) = (hole.Y - half, hole.Y + half);
        if (Hand.Visible && Hand.GetChild("hand") is { } hand)
            foreach (var corner in Corners(hand))
                (top, foot) = (Math.Min(top, corner.Y), Math.Max(foot, corner.Y));
        var below = foot + TipGap;
        var fitsBelow = below + tips.Height <= GRoot.Instance.Height - TipFootMargin;
        var y =
            hole.Y > GRoot.Instance.Height / 2f && !fitsBelow ? top - TipGap - tips.Height : below;
        tips.SetXY(tips.X, Math.Clamp(y, 0f, GRoot.Instance.Height - tips.Height));
    }

    /// <summary>Root units between the tip box and the hole or hand it keeps clear of.</summary>
    private const float TipGap = 40f;

    /// <summary>The four corners of <paramref name="o"/> in root units, turned as it is drawn.</summary>
    private static Vector2[] Corners(GObject o) =>
        [
            o.LocalToRoot(Vector2.Zero),
            o.LocalToRoot(new Vector2(o.Width, 0f)),
            o.LocalToRoot(new Vector2(0f, o.Height)),
            o.LocalToRoot(o.Size),
        ];

    private void SetPointer(int hand)
    {
        switch (hand)
        {
            case KeepPointer:
                return;
            case -1:
                Hand.Visible = false;
                pCom.m_TouchArea.Visible = false;
                break;
            default:
                Hand.Visible = true;
                Hand.m_Ctrl.SelectedIndex = hand;
                pCom.m_TouchArea.Visible = true;
                break;
        }
        ApplyHole();
    }

    /// <summary>
    /// The step that follows the one on screen: the super-item button for the detonation step, the root's
    /// origin for the others; after the last one the overlay hides and waits.
    /// </summary>
    public void ShowNextGuide()
    {
        if (config is not { } row)
            return;
        if (row.NextID == 0)
        {
            EndChain();
            return;
        }
        var pos =
            row.NextID == (uint)Tutorial.InGame_205_Trigger_C4
            && UI_VirtualController_Ctrl.instance is { } pad
                ? pad.GetC4BtnPos()
                : Vector3.Zero;
        SetGuide(row.NextID, pos);
    }

    /// <summary>
    /// A step outside a battle blocks every touch but those in its hole. When no button lies under the hole (the
    /// control pointed at is hidden, as the next-level button on a lost battle's page) the step would lock the
    /// screen, so the overlay steps aside instead.
    /// </summary>
    private void CheckTarget()
    {
        if (guideID == 0 || !pCom.m_Black.Visible || pCom.m_Black.Mask is null)
            return;
        var area = pCom.m_TouchArea;
        var centre = area.LocalToRoot(new Vector2(area.Width / 2f, area.Height / 2f));
        pCom.Touchable = false;
        var below = GRoot.Instance.HitObject(centre);
        pCom.Touchable = true;
        if (Clickable(below))
            return;
        Log.Info($"GuideUI: nothing to touch under step {guideID}; the step is put away");
        EndChain();
    }

    private static bool Clickable(GObject? o)
    {
        for (; o is not null and not GRoot; o = o.Parent)
            if (o is GButton || !o.OnClick.IsEmpty)
                return true;
        return false;
    }

    private void EndChain()
    {
        pCom.Visible = false;
        guideID = 0;
    }

    /// <summary>The enumeration's name of a step, or its digits.</summary>
    public static string StepName(uint id) =>
        Enum.IsDefined(typeof(Tutorial), id) ? ((Tutorial)id).ToString() : id.ToString();
}
