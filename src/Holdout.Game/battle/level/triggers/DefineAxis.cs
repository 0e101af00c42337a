using System.Numerics;

namespace Holdout.Game;

/// <summary>Axes that make up a direction; several may be set.</summary>
[Flags]
public enum DefineAxis
{
    X = 1,
    Y = 2,
    Z = 4,
}

internal static class DefineAxes
{
    /// <summary>The unit sum of the chosen axes among <paramref name="right"/>, <paramref name="up"/> and <paramref name="forward"/>; zero when none is set.</summary>
    public static Vector3 Direction(DefineAxis axes, Vector3 right, Vector3 up, Vector3 forward)
    {
        var sum =
            (axes.HasFlag(DefineAxis.X) ? right : Vector3.Zero)
            + (axes.HasFlag(DefineAxis.Y) ? up : Vector3.Zero)
            + (axes.HasFlag(DefineAxis.Z) ? forward : Vector3.Zero);
        return sum == Vector3.Zero ? sum : Vector3.Normalize(sum);
    }
}
