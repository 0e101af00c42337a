namespace Holdout.Engine;

public enum ParameterKind
{
    Float,
    Int,
    Bool,
    Trigger,
}

public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Default);

/// <summary>
/// A state machine over parameters, in layers. Loaded from content and shared by every animator that names
/// it; each animator keeps its own parameter values and play heads.
/// </summary>
public sealed class AnimatorController
{
    public AnimatorController(
        string name,
        string rig,
        AnimatorParameter[] parameters,
        AnimatorLayer[] layers
    )
    {
        Name = name;
        Rig = rig;
        Parameters = parameters;
        Layers = layers;
        for (var i = 0; i < parameters.Length; i++)
            ParameterIndex[parameters[i].Name] = i;
        var clips = new List<AnimationClip>();
        foreach (var layer in layers)
        foreach (var state in layer.States)
        foreach (var m in state.Motions)
            if (!clips.Contains(m.Clip))
                clips.Add(m.Clip);
        Clips = clips.ToArray();
    }

    public string Name { get; }

    /// <summary>The clip file whose clips the states play.</summary>
    public string Rig { get; }

    public AnimatorParameter[] Parameters { get; }

    public AnimatorLayer[] Layers { get; }

    /// <summary>Every clip any state plays, each once.</summary>
    public AnimationClip[] Clips { get; }

    internal readonly Dictionary<string, int> ParameterIndex = new(StringComparer.Ordinal);
}
