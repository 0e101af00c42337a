namespace Holdout.ContentBuild.Tables;

/// <summary>One mistake in the table sources, placed by file, line and the name it concerns.</summary>
public sealed record TableError(string File, int Line, string Name, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Name}: {Message}";
}
