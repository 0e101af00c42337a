/*
 * Runs ContentBuilder.Build on small content folders written from strings and checks what it
 * returns, what it prints and what it leaves on disk. One test covers content with a mistake, one
 * covers clean content, and the other two cover when an earlier bake is kept. To tell a kept bake
 * from a new one, those two overwrite the sound index with a marker text and read it back after
 * the next build. The last test plays the part of another run itself, by holding the build lock
 * and writing the index and stamp by hand.
 */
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
        // Nothing creates this sibling of the content folder beforehand, so its absence at the end
        // shows that the failed build did not make it either.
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

    [Fact]
    public void A_build_folder_made_from_the_same_content_is_kept_and_any_change_builds_again()
    {
        using var content = new ContentFixture(("templates/a.yaml", "- name: A\n  model: block\n"));
        var output = Directory.CreateTempSubdirectory("holdout-build-").FullName;
        var index = SoundIndex(output);
        try
        {
            Assert.True(ContentBuilder.Build(content.Root, output, new StringWriter()));
            // The marker is the probe: it survives only if the next build leaves the index alone,
            // and a fresh bake would replace it.
            File.WriteAllText(index, "kept");

            Assert.True(ContentBuilder.Build(content.Root, output, new StringWriter()));
            Assert.Equal("kept", File.ReadAllText(index));

            // An edit is checked as ever: a mistake still stops the build.
            var template = Path.Combine(content.Root, "templates", "a.yaml");
            File.WriteAllText(template, "- name: A\n  components: [Nope]\n");
            var problems = new StringWriter();
            Assert.False(ContentBuilder.Build(content.Root, output, problems));
            Assert.Contains("unknown component 'Nope'", problems.ToString());

            // This text is valid again but names B where the first bake had A, so it no longer
            // matches that bake and the marker must go.
            File.WriteAllText(template, "- name: B\n  model: block\n");
            Assert.True(ContentBuilder.Build(content.Root, output, new StringWriter()));
            Assert.NotEqual("kept", File.ReadAllText(index));
        }
        finally
        {
            Directory.Delete(output, recursive: true);
        }
    }

    [Fact]
    public async Task A_run_that_finds_another_baking_into_its_folder_waits_and_takes_that_bake()
    {
        using var content = new ContentFixture(("templates/a.yaml", "- name: A\n  model: block\n"));
        var output = Directory.CreateTempSubdirectory("holdout-build-").FullName;
        var index = SoundIndex(output);
        try
        {
            Task<bool> second;
            var waiting = new StringWriter();
            // The test holds the lock as the other run would; leaving this block releases it and
            // lets the second build go on.
            using (BuildLock.Take(output, TimeSpan.Zero, TextWriter.Null))
            {
                second = Task.Run(() => ContentBuilder.Build(content.Root, output, waiting));
                // WhenAny returns whichever task ends first, so getting the delay back means the
                // build was still waiting after 800 ms.
                Assert.NotSame(second, await Task.WhenAny(second, Task.Delay(800)));
                // The holder finishes its bake meanwhile.
                Directory.CreateDirectory(Path.GetDirectoryName(index)!);
                File.WriteAllText(index, "baked by the first");
                // The stamp ties the folder to this exact content, and both it and the index must
                // be in place before the lock is released, since the waiting build looks at them
                // next.
                BuildStamp.Write(output, BuildStamp.Of(content.Root));
            }
            // The time limit turns a build that never wakes into a failed test rather than a hung
            // one.
            Assert.True(await second.WaitAsync(TimeSpan.FromSeconds(30)));
            Assert.Equal("baked by the first", File.ReadAllText(index));
            Assert.Contains("waiting for another run's build", waiting.ToString());
        }
        finally
        {
            Directory.Delete(output, recursive: true);
        }
    }

    private static string SoundIndex(string output) =>
        Path.Combine(
            output,
            ContentBuilder.SoundsFolder,
            Holdout.Engine.Audio.SoundBank.IndexFileName
        );
}
