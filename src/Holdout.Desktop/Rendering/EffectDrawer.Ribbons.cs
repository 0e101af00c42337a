/*
 * Turns the frame's ribbons into camera-facing triangles in the vertex array that the billboards
 * also use. Draw calls it once for each blend mode, after the billboards, and the next Flush sends
 * both together.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

internal sealed partial class EffectDrawer
{
    /// <summary>Each segment is a quad facing the camera, its colour fading from head to tail.</summary>
    private void AddRibbons(bool additive, Vector3 eye, int mask)
    {
        var points = EffectBatch.RibbonPoints;
        foreach (ref readonly var r in EffectBatch.Ribbons)
        {
            if (r.Additive != additive || !InMask(mask, r.Layer))
                continue;
            var span = points.Slice(r.Start, r.Count);
            for (var i = 0; i + 1 < span.Length; i++)
            {
                // Three points give 0, 0.5 and 1. A ribbon of fewer than two points never enters
                // the loop, so the division by zero is not reached.
                float t0 = (float)i / (span.Length - 1),
                    t1 = (float)(i + 1) / (span.Length - 1);
                Vector3 a = span[i] - eye,
                    b = span[i + 1] - eye;
                // With the eye at zero, the segment's middle is also the view direction, so the
                // cross product is square to both and the strip shows its full width.
                var side = Vector3.Cross(b - a, (a + b) * 0.5f).Normalized() * (r.Width * 0.5f);
                var (ca, cb) = (
                    Vector4.Lerp(r.HeadColor, r.TailColor, t0),
                    Vector4.Lerp(r.HeadColor, r.TailColor, t1)
                );
                // The second coordinate runs from -1 to 1 across the width.
                Vertex(a - side, 0, -1, ca, RibbonShape);
                Vertex(a + side, 0, 1, ca, RibbonShape);
                Vertex(b + side, 0, 1, cb, RibbonShape);
                Vertex(a - side, 0, -1, ca, RibbonShape);
                Vertex(b + side, 0, 1, cb, RibbonShape);
                Vertex(b - side, 0, -1, cb, RibbonShape);
            }
        }
    }
}
