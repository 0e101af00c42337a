using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// What a solid contact reports to each side: the other collider, a world point between the two surfaces,
/// and the world normal pointing from the other collider toward this one.
/// </summary>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal);
