using System.Numerics;
using Holdout.Engine;

namespace Holdout.Toolkit;

/// <summary>
/// A clockwise fill from twelve o'clock as up to four quads, one per quarter of the picture. A partly filled
/// quarter bends its quad towards the cut, which stretches the picture a little inside that quarter; rings and
/// flat shades, the pictures this is for, show no difference.
/// </summary>
internal static class RadialFill
{
    /// <summary>Quarter k (0 = top right, clockwise): the corner points of its source rectangle, as fractions of the picture, in quad order.</summary>
    private static readonly Vector2[][] Quarters =
    {
        new Vector2[] { new(0.5f, 0), new(1, 0), new(1, 0.5f), new(0.5f, 0.5f) },
        new Vector2[] { new(0.5f, 0.5f), new(1, 0.5f), new(1, 1), new(0.5f, 1) },
        new Vector2[] { new(0, 0.5f), new(0.5f, 0.5f), new(0.5f, 1), new(0, 1) },
        new Vector2[] { new(0, 0), new(0.5f, 0), new(0.5f, 0.5f), new(0, 0.5f) },
    };

    /// <summary>Order in which a quarter's corners are swept: centre, start edge, outer corner, end edge (indexes into its quad).</summary>
    private static readonly int[][] Sweep =
    {
        new[] { 3, 0, 1, 2 },
        new[] { 0, 1, 2, 3 },
        new[] { 1, 2, 3, 0 },
        new[] { 2, 3, 0, 1 },
    };

    public static void Emit(
        UiFrame frame,
        AtlasEntry e,
        Matrix3x2 m,
        Vector2 size,
        UiColor tint,
        float alpha,
        bool gray,
        Vector4 clip,
        float amount
    )
    {
        for (var k = 0; k < 4; k++)
        {
            var part = Math.Clamp(amount * 4 - k, 0, 1);
            if (part <= 0)
                return;
            var q = Quarters[k];
            var corners = q.Select(c => c * size).ToArray();
            if (part < 1)
                Bend(corners, Sweep[k], part);
            var source = new Vector4(
                e.X + q.Min(c => c.X) * e.Width,
                e.Y + q.Min(c => c.Y) * e.Height,
                e.Width / 2f,
                e.Height / 2f
            );
            frame.Quads.Add(
                new UiQuad
                {
                    Page = e.Page,
                    SourceX = source.X,
                    SourceY = source.Y,
                    SourceWidth = source.Z,
                    SourceHeight = source.W,
                    TopLeft = Vector2.Transform(corners[0], m),
                    TopRight = Vector2.Transform(corners[1], m),
                    BottomRight = Vector2.Transform(corners[2], m),
                    BottomLeft = Vector2.Transform(corners[3], m),
                    Tint = FrameBuilder.Tint(tint, alpha, gray),
                    Gray = gray,
                    Clip = FrameBuilder.ClipRect(clip),
                }
            );
        }
    }

    /// <summary>Moves the swept-past corners onto the cut at <paramref name="part"/> of the quarter's 90 degrees.</summary>
    private static void Bend(Vector2[] corners, int[] sweep, float part)
    {
        var start = corners[sweep[1]];
        var outer = corners[sweep[2]];
        var end = corners[sweep[3]];
        var angle = part * MathF.PI / 2;
        var t = MathF.Tan(angle <= MathF.PI / 4 ? angle : MathF.PI / 2 - angle);
        var cut =
            angle <= MathF.PI / 4 ? Vector2.Lerp(start, outer, t) : Vector2.Lerp(end, outer, t);
        if (angle <= MathF.PI / 4)
            corners[sweep[2]] = cut;
        corners[sweep[3]] = cut;
    }
}
