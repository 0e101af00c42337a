namespace Holdout.Engine;

/// <summary>A mistake in a content file: where it is and what is wrong.</summary>
public sealed record ContentError(string File, int Line, string Name, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Name}: {Message}";
}
