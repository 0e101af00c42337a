namespace Holdout.Engine;

public sealed partial class Camera
{
    private readonly List<(CameraEvent At, CommandList List)> _commandLists = new();

    /// <summary>Pictures made for this camera's image effects besides its colour.</summary>
    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>Draws <paramref name="list"/> at <paramref name="at"/> in each frame of this camera until removed.</summary>
    public void AddCommandList(CameraEvent at, CommandList list) => _commandLists.Add((at, list));

    /// <summary>Takes every entry of <paramref name="list"/> off this camera, at any point.</summary>
    public void RemoveCommandList(CameraEvent at, CommandList list) =>
        _commandLists.RemoveAll(e => e.At == at && e.List == list);

    public int CommandListCount(CameraEvent at)
    {
        var n = 0;
        foreach (var e in _commandLists)
            if (e.At == at)
                n++;
        return n;
    }

    /// <summary>The lists drawn at <paramref name="at"/>, in the order they were added.</summary>
    public IEnumerable<CommandList> CommandLists(CameraEvent at)
    {
        foreach (var e in _commandLists)
            if (e.At == at)
                yield return e.List;
    }

    internal List<(CameraEvent At, CommandList List)> CommandEntries => _commandLists;
}
