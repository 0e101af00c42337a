namespace Holdout.Engine.Navigation;

/// <summary>
/// Marks the solid colliders of its object as blocking paths even when they sit on a body or are moved by
/// code (a sandbag, a fence, a car). Paths are re-planned over the new grid when such a collider moves.
/// </summary>
public sealed class NavObstacle : Component { }
