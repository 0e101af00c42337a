using Holdout.ContentBuild.Tables;
using Holdout.Drive;
using Holdout.Engine.Content;
using Holdout.Tests.Support;

namespace Holdout.Game.Tests.Lint;

/// <summary>
/// A throw-away repository written from strings: content files under <c>content/</c>, source files under
/// <c>src/</c>. The lint's checks read it through the same loaders as the real one.
/// </summary>
public sealed class LintFixture(params (string Path, string Text)[] files)
    : ContentFolder("holdout-lint-", "content/models/kit.yaml", files)
{
    /// <summary>The repository these tests run in.</summary>
    public static string RepoRoot => RepoFolder.Root;

    public string Content => Path.Combine(Root, "content");

    /// <summary>The content library, which must read without a mistake.</summary>
    public ContentLibrary Library() => CleanContent.Read(Content);

    /// <summary>The tables as the lint reads them; their own rule breaks do not matter to these checks.</summary>
    public IReadOnlyDictionary<string, TableData> Tables()
    {
        Directory.CreateDirectory(Path.Combine(Content, "tables"));
        return TableBaker.Load(Content).Tables;
    }

    public CodeScan Code() => new(Root, Path.Combine(Root, "src", "Holdout.Game"));

    /// <summary>Each problem as "file:line: name: problem", in file and line order.</summary>
    public static List<string> Lines(ContentReport report) =>
        report
            .Problems.OrderBy(p => p.Where.File, StringComparer.Ordinal)
            .ThenBy(p => p.Where.Line)
            .Select(p => p.ToString())
            .ToList();
}
