namespace Holdout.ContentBuild.Sounds;

/// <summary>A mistake in a sound recipe, placed by file, line (from 1) and sound id.</summary>
public sealed record RecipeError(string File, int Line, string Name, string Message)
{
    public override string ToString() => $"{File}({Line}): {Name}: {Message}";
}

/// <summary>Thrown when recipes have mistakes; lists all of them.</summary>
public sealed class RecipeException(IReadOnlyList<RecipeError> errors)
    : Exception(string.Join(Environment.NewLine, errors))
{
    public IReadOnlyList<RecipeError> Errors { get; } = errors;
}
