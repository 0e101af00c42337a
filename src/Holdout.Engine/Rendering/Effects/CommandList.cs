namespace Holdout.Engine;

/// <summary>Where in a camera's frame its command lists are drawn.</summary>
public enum CameraEvent
{
    /// <summary>Once the scene and the frame's image effects are drawn, before glow and grading.</summary>
    AfterReflections,
}

/// <summary>Renderers a camera draws at one point of its frame, on top of what is there, depth tested.</summary>
public sealed class CommandList
{
    private readonly List<(MeshRenderer Renderer, Material? Material)> _draws = new();

    public string Name { get; set; } = "";

    public IReadOnlyList<(MeshRenderer Renderer, Material? Material)> Draws => _draws;

    /// <summary>Draws the renderer's mesh at its transform with <paramref name="material"/>, even while the renderer is off.</summary>
    public void DrawRenderer(MeshRenderer renderer, Material? material) =>
        _draws.Add((renderer, material));

    public void Clear() => _draws.Clear();
}
