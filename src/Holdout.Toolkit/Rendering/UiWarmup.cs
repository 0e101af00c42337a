using System.Numerics;

namespace Holdout.Toolkit;

/// <summary>
/// Draws ahead, into the atlas, what a window that is not on stage yet will draw when it opens, so that the
/// frame that opens it finds its glyphs, panels and pictures drawn already. The window is drawn as a window of
/// the root, at the root's size and scale, in the look it has now; its quads go nowhere and it is disposed.
/// Nothing of it is ever on stage.
/// </summary>
public static class UiWarmup
{
    private static readonly UiFrame Scratch = new();

    /// <summary>Draws <paramref name="window"/>, a component on no parent, ahead and disposes it.</summary>
    public static void Draw(GComponent window)
    {
        if (window.Parent is not null)
            throw new ArgumentException("only a window off stage is drawn ahead", nameof(window));
        var root = GRoot.Instance;
        window.SetSize(root.Width, root.Height);
        try
        {
            FrameBuilder.DrawAhead(Scratch, root, window);
        }
        finally
        {
            Scratch.Quads.Clear();
            Scratch.Natives.Clear();
            window.Dispose();
        }
    }
}
