using Holdout.ContentBuild;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Content;

public class ContentCatalogueTests : WorldTest
{
    /// <summary>Every model, template, scene and level in content/ builds through the loaders without a mistake.</summary>
    [Fact]
    public void Every_content_file_loads_without_a_mistake()
    {
        var report = ContentBuilder.Check(RepoContent.Root);
        Assert.True(report.Ok, string.Join("\n", report.Problems));
    }
}
