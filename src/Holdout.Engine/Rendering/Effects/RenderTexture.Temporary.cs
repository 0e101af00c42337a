namespace Holdout.Engine;

public sealed partial class RenderTexture
{
    /// <summary>Frames an idle pooled picture is kept before it is released.</summary>
    private const int IdleFrames = 30;

    private static readonly List<RenderTexture> Pool = new();

    private bool _lent;
    private long _freedOnFrame;

    /// <summary>
    /// A picture for the rest of this frame, taken from the pool when one of that size is free. Every
    /// picture here is RGBA8 with depth, so the size alone decides. Give it back with <see cref="ReleaseTemporary"/>.
    /// </summary>
    public static RenderTexture GetTemporary(int width, int height)
    {
        foreach (var t in Pool)
            if (!t._lent && t.Width == width && t.Height == height)
            {
                t._lent = true;
                return t;
            }
        var made = new RenderTexture(width, height) { _lent = true };
        Pool.Add(made);
        return made;
    }

    /// <summary>Hands a picture from <see cref="GetTemporary"/> back; anything else is left alone.</summary>
    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is null || !texture._lent)
            return;
        texture._lent = false;
        texture._freedOnFrame = GameTime.FrameCount;
    }

    /// <summary>Releases pooled pictures idle for a while, such as those of a window size no longer used.</summary>
    internal static void TrimTemporaries()
    {
        Pool.RemoveAll(static t =>
        {
            if (t._lent || GameTime.FrameCount - t._freedOnFrame < IdleFrames)
                return false;
            t.Release();
            return true;
        });
    }

    internal static void ResetTemporaries()
    {
        foreach (var t in Pool)
            t.Release();
        Pool.Clear();
    }
}
