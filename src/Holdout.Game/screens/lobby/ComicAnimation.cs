using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// The intro comic's animation: a strip of panels and captions of package "Comic" that its transition "play"
/// reveals one after another. It plays once it is shown in a holder and announces the end through
/// <see cref="Complete"/>; the strip goes with the object.
/// </summary>
public sealed class ComicAnimation : Behaviour
{
    private const string PackageName = "Comic";
    private const string PlayTransition = "play";

    /// <summary>The strip's item in package "Comic": "Strip_EN", "Strip_KR", "Strip_CNT".</summary>
    public string Strip = "";

    public GComponent? View { get; private set; }

    /// <summary>Once, when the last panel has been on screen for its while.</summary>
    public event Action? Complete;

    /// <summary>Shows the strip just above <paramref name="holder"/> in its parent, at its place, and plays it.</summary>
    public void ShowIn(GObject holder)
    {
        if (View is not null || holder.Parent is not { } parent)
            return;
        if (UIPackage.CreateObject(PackageName, Strip) is not GComponent view)
        {
            Log.Error($"The comic has no strip \"{Strip}\"");
            return;
        }
        View = view;
        view.SetXY(holder.X, holder.Y);
        parent.AddChildAt(view, parent.GetChildIndex(holder) + 1);
        view.GetTransition(PlayTransition)?.Play(() => Complete?.Invoke());
    }

    protected override void OnDestroyed()
    {
        View?.Dispose();
        View = null;
    }
}
