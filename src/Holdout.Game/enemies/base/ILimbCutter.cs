using System.Numerics;

namespace Holdout.Game;

/// <summary>
/// A component of an enemy's template that throws pre-made limbs off. A cut of a limb the figure lacks
/// does nothing. Directions are world space; the force is one push of that size.
/// </summary>
public interface ILimbCutter
{
    void CutHead(Vector3 direction, float force);

    void CutLeftArm(Vector3 direction, float force);

    void CutRightArm(Vector3 direction, float force);
}
