using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Which directional light is the sun of a view. A view draws one sun, so a light kept for a layer of its own
/// (a model preview's, say) must neither take over a scene's view nor leave its own layer to the scene's sun.
/// </summary>
public static class SunChoice
{
    /// <summary>
    /// True when <paramref name="candidate"/> suits a view of the layers in <paramref name="viewMask"/> better
    /// than <paramref name="best"/>: it lights more of those layers; on a tie, fewer layers the view does not
    /// draw; then it is brighter. A light that lights none of the view's layers never suits it.
    /// </summary>
    public static bool Better(Light candidate, Light? best, int viewMask)
    {
        var lit = Lit(candidate, viewMask);
        if (lit == 0)
            return false;
        if (best is null)
            return true;
        if (lit != Lit(best, viewMask))
            return lit > Lit(best, viewMask);
        var astray = Astray(candidate, viewMask);
        if (astray != Astray(best, viewMask))
            return astray < Astray(best, viewMask);
        return candidate.Intensity > best.Intensity;
    }

    private static int Lit(Light light, int viewMask) =>
        BitOperations.PopCount((uint)(light.CullingMask & viewMask));

    private static int Astray(Light light, int viewMask) =>
        BitOperations.PopCount((uint)(light.CullingMask & ~viewMask));
}
