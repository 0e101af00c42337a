using Holdout.ContentBuild;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Content;

public class ContentBuildTests : WorldTest
{
    [Fact]
    public void A_mistake_stops_the_build_and_is_printed_with_file_and_line()
    {
        using var content = new ContentFixture(
            ("templates/a.yaml", "- name: A\n  components: [Nope]\n")
        );
        var output = Path.Combine(content.Root, "..", Path.GetFileName(content.Root) + "-out");
        var problems = new StringWriter();

        Assert.False(ContentBuilder.Build(content.Root, output, problems));
        Assert.StartsWith("templates/a.yaml:2: A: unknown component 'Nope'", problems.ToString());
        Assert.False(Directory.Exists(output));
    }

    [Fact]
    public void Clean_content_builds_into_the_output_folder()
    {
        using var content = new ContentFixture(("templates/a.yaml", "- name: A\n  model: block\n"));
        var output = Directory.CreateTempSubdirectory("holdout-build-").FullName;
        try
        {
            Assert.True(ContentBuilder.Build(content.Root, output, new StringWriter()));
            Assert.True(Directory.Exists(output));
        }
        finally
        {
            Directory.Delete(output, recursive: true);
        }
    }
}
