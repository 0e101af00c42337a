using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>A planned path: its corners from the start to the end, and whether it reaches the goal. Reusable.</summary>
public sealed class NavPath
{
    private readonly List<Vector3> _corners = new(16);

    public IReadOnlyList<Vector3> Corners => _corners;

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    public void Clear()
    {
        _corners.Clear();
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner) => _corners.Add(corner);
}
