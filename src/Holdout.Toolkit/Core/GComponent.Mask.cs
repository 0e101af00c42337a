using System.Numerics;

namespace Holdout.Toolkit;

public partial class GComponent
{
    /// <summary>Whether touches at a local point pass this component's mask: inside its shape, or outside for a reversed one.</summary>
    internal bool MaskAllows(Vector2 local)
    {
        if (Mask == null)
            return true;
        var inMask = Mask.HitTest(
            Vector2.Transform(local - ChildOffset, Inverse(Mask.LocalMatrix))
        );
        return inMask != ReversedMask;
    }

    private static Matrix3x2 Inverse(Matrix3x2 m) =>
        Matrix3x2.Invert(m, out var inverse) ? inverse : Matrix3x2.Identity;
}
