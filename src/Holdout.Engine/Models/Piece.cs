using System.Numerics;

namespace Holdout.Engine.Models;

/// <summary>One prism of a model: its shape, centre, size, turn and colour (RGBA, 0 to 1), relative to its joint.</summary>
public readonly record struct Piece(
    Shape Shape,
    Vector3 At,
    Vector3 Size,
    Quaternion Rotation,
    Vector4 Color
);
