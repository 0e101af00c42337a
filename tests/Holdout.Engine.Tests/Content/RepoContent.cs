using Holdout.Engine.Content;
using Holdout.Tests.Support;

namespace Holdout.Engine.Tests.Content;

/// <summary>The repository's own content folder, read once through the real loaders.</summary>
public static class RepoContent
{
    public static string Root => RepoFolder.Content;

    public static ContentLibrary Read() => CleanContent.Read(Root);
}
