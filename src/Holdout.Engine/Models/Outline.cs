using System.Numerics;

namespace Holdout.Engine.Models;

/// <summary>Cross-sections of the prisms in the unit square (x and z from -0.5 to 0.5), in order around.</summary>
internal static class Outline
{
    /// <summary>How much of each edge a bevel cuts, as a share of the unit size.</summary>
    private const float Cut = 0.16f;

    public static readonly Vector2[] Square =
    [
        new(-0.5f, -0.5f),
        new(0.5f, -0.5f),
        new(0.5f, 0.5f),
        new(-0.5f, 0.5f),
    ];

    public static readonly Vector2[] Bevel =
    [
        new(-0.5f + Cut, -0.5f),
        new(0.5f - Cut, -0.5f),
        new(0.5f, -0.5f + Cut),
        new(0.5f, 0.5f - Cut),
        new(0.5f - Cut, 0.5f),
        new(-0.5f + Cut, 0.5f),
        new(-0.5f, 0.5f - Cut),
        new(-0.5f, -0.5f + Cut),
    ];

    public static readonly (float Y, float Scale)[] StraightRings = [(-0.5f, 1f), (0.5f, 1f)];

    /// <summary>The top and bottom faces are inset so the horizontal edges are cut as well.</summary>
    public static readonly (float Y, float Scale)[] BevelRings =
    [
        (-0.5f, 1f - 2 * Cut),
        (-0.5f + Cut, 1f),
        (0.5f - Cut, 1f),
        (0.5f, 1f - 2 * Cut),
    ];

    /// <summary>A regular polygon with a flat side facing -z, radius 0.5.</summary>
    public static Vector2[] Regular(int sides)
    {
        var points = new Vector2[sides];
        var offset = MathF.PI / sides - MathF.PI / 2;
        for (var i = 0; i < sides; i++)
        {
            var a = offset + 2 * MathF.PI * i / sides;
            points[i] = new Vector2(0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a));
        }
        return points;
    }
}
