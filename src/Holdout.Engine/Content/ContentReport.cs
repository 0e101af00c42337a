namespace Holdout.Engine.Content;

/// <summary>
/// Collects the mistakes a load finds. Loaders report and carry on where they can, so that one run of the
/// lint shows every mistake; the game logs each one as an error.
/// </summary>
public sealed class ContentReport
{
    private readonly List<ContentProblem> _problems = new();

    public IReadOnlyList<ContentProblem> Problems => _problems;

    public bool Ok => _problems.Count == 0;

    public void Add(Where where, string name, string problem) =>
        _problems.Add(new ContentProblem(where, name, problem));

    public void Add(ContentProblem problem) => _problems.Add(problem);

    /// <summary>Runs <paramref name="load"/>, turning a thrown content mistake into a reported one.</summary>
    public void Guard(Action load)
    {
        try
        {
            load();
        }
        catch (ContentException e)
        {
            _problems.Add(e.Problem);
        }
    }

    /// <summary>Writes every problem to the log at error level.</summary>
    public void LogAll()
    {
        foreach (var p in _problems)
            Log.Error(p.ToString());
    }
}
