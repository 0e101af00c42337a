namespace Holdout.Engine.Models;

/// <summary>The prisms models are made of.</summary>
public enum ShapeKind
{
    Box,

    /// <summary>A box with every edge cut off: reads as a soft block from above.</summary>
    Bevel,

    /// <summary>A ramp: full height at the back (-z), none at the front (+z).</summary>
    Wedge,

    /// <summary>An upright cylinder of few sides; hexagonal prisms are cylinders of six.</summary>
    Cylinder,
}

/// <summary>A shape and, for cylinders, its number of sides.</summary>
public readonly record struct Shape(ShapeKind Kind, int Sides = 4)
{
    /// <summary>"box", "bevel", "wedge", "hex", "cyl" (eight sides) or "cylN" (N sides from 3 to 32).</summary>
    public static bool TryParse(string text, out Shape shape)
    {
        shape = text switch
        {
            "box" => new Shape(ShapeKind.Box),
            "bevel" => new Shape(ShapeKind.Bevel),
            "wedge" => new Shape(ShapeKind.Wedge),
            "hex" => new Shape(ShapeKind.Cylinder, 6),
            "cyl" => new Shape(ShapeKind.Cylinder, 8),
            _ when text.StartsWith("cyl", StringComparison.Ordinal)
                    && int.TryParse(text.AsSpan(3), out var n)
                    && n is >= 3 and <= 32 => new Shape(ShapeKind.Cylinder, n),
            _ => default,
        };
        return text is "box" || shape != default;
    }
}
