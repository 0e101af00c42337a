using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// What a player makes of the lessons on screen, read from the drawn UI tree alone: a lesson card that takes a
/// tap, and the lit hole of a lesson step, which the player touches once when it appears somewhere new.
/// </summary>
public sealed class GuideSense
{
    private static readonly Fingertip Finger = new(8);

    /// <summary>Seconds before a hole still lit at the same place is touched again.</summary>
    private const float Again = 4f;

    private Vector2? _touched;
    private double _touchedAt;

    /// <summary>Taps what a lesson asks for; true when it did, and the thumb should wait this frame.</summary>
    public bool Act()
    {
        if (CardUp() is { } card)
        {
            Tap(card.LocalToRoot(card.Size / 2));
            return true;
        }
        // A window over the hole (the energy window after a start it cannot pay) is dealt with first, as a
        // player would: a touch in the hole reaches nothing there.
        if (Hole() is not { } hole || (!InBattle && !ReachesControl(hole)))
        {
            _touched = null;
            return false;
        }
        var now = GameTime.RealTime;
        if (_touched is { } last && Vector2.Distance(last, hole) < 1f && now - _touchedAt < Again)
            return false;
        _touched = hole;
        _touchedAt = now;
        Tap(hole);
        return true;
    }

    /// <summary>The lesson card when it is drawn and takes touches.</summary>
    private static GComponent? CardUp() =>
        Shown<LevelGuide.UI_LevelGuide>().FirstOrDefault(c => c.Touchable && c.Alpha > 0f);

    /// <summary>The middle of the hole cut in a drawn lesson overlay's dark layer, in root units.</summary>
    private static Vector2? Hole()
    {
        foreach (var overlay in Shown<GuideUI.UI_GuideUI>())
        {
            var black = overlay.m_Black;
            if (!black.IsShown || black.Mask is not { IsShown: true } hole || !black.ReversedMask)
                continue;
            return hole.LocalToRoot(hole.Size / 2);
        }
        return null;
    }

    private static bool InBattle =>
        Holdout.Game.UI_GuideUI_Ctrl.instance is { guideID: var step }
        && Holdout.Game.UI_GuideUI_Ctrl.IsInBattle(step);

    /// <summary>Whether a touch at <paramref name="root"/> lands on something that takes a tap.</summary>
    private static bool ReachesControl(Vector2 root)
    {
        for (var o = GRoot.Instance.HitObject(root); o is not null and not GRoot; o = o.Parent)
            if (o is GButton || !o.OnClick.IsEmpty)
                return true;
        return false;
    }

    private static IEnumerable<T> Shown<T>()
        where T : GComponent =>
        GRoot.Instance.Children.OfType<T>().Where(c => c.IsShown && !c.IsDisposed);

    private static void Tap(Vector2 root)
    {
        Finger.Put(root);
        Finger.Lift();
    }
}
