namespace Holdout.Engine.Content;

/// <summary>Where a piece of content was written: a file relative to the content folder and a 1-based line.</summary>
public readonly record struct Where(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}

/// <summary>One mistake in the content, printed as <c>file:line: name: problem</c>.</summary>
public sealed record ContentProblem(Where Where, string Name, string Problem)
{
    public override string ToString() => $"{Where}: {Name}: {Problem}";
}

/// <summary>Thrown by a loader that cannot go on; the problem names file, line and name.</summary>
public sealed class ContentException(ContentProblem problem) : Exception(problem.ToString())
{
    public ContentProblem Problem { get; } = problem;
}
