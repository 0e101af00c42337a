/*
 * Checks how mistakes in content are reported and how asset paths are confined to the content
 * folder. A table of broken files feeds one theory, which writes each file to a fixture, runs the
 * full check and compares the first problem found in that file with the expected line, name and
 * wording. The remaining tests try path strings directly against ContentPaths.IsSafe, and then
 * load through Assets with a real file placed just outside the folder.
 */
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Content;

/// <summary>Every mistake names its file, line and name; one line per kind of mistake.</summary>
public class ContentMistakeTests : WorldTest
{
    public static TheoryData<string, string, int, string, string> Mistakes =>
        new()
        {
            {
                "templates/a.yaml",
                "- name: A\n  components:\n    - NoSuchThing\n",
                3,
                "A",
                "unknown component 'NoSuchThing'"
            },
            {
                "templates/a.yaml",
                "- name: A\n  components:\n    - ContentProbe:\n        Speed: 2\n        Nope: 1\n",
                5,
                "A.ContentProbe.Nope",
                "ContentProbe has no field 'Nope'"
            },
            {
                "templates/a.yaml",
                "- name: A\n  extends: Missing\n",
                1,
                "A",
                "extends unknown template 'Missing'"
            },
            {
                "templates/a.yaml",
                "- name: A\n  extends: B\n- name: B\n  extends: C\n- name: C\n  extends: A\n",
                1,
                "A",
                "'extends' runs in a circle: A -> B -> C -> A"
            },
            {
                "templates/a.yaml",
                "- name: A\n  components:\n    - ContentProbe: { Target: Arm/Hand }\n",
                3,
                "A.ContentProbe.Target",
                "no object or template at 'Arm/Hand'"
            },
            {
                "templates/a.yaml",
                "- name: A\n  components:\n    - ContentProbe:\n        Target: { template: Prefab/Nope }\n",
                4,
                "A.ContentProbe.Target",
                "unknown template 'Prefab/Nope'"
            },
            {
                "templates/a.yaml",
                "- name: A\n  components:\n    - ContentProbe: { Kind: Flyer }\n",
                3,
                "A.ContentProbe.Kind",
                "'Flyer' is not a ProbeKind"
            },
            {
                "templates/a.yaml",
                "- name: A\n  components:\n    - ContentProbe: { Hp: 2.5 }\n",
                3,
                "A.ContentProbe.Hp",
                "'2.5' is not a whole number"
            },
            {
                "templates/a.yaml",
                "- name: A\n  components:\n    - ContentProbe: { OnHit: [[., Jump]] }\n",
                3,
                "A.ContentProbe.OnHit",
                "has no method 'Jump'"
            },
            {
                "templates/a.yaml",
                "- name: A\n  components:\n    - Animator: { Controller: nope }\n",
                3,
                "A.Animator.Controller",
                "unknown animator controller 'nope'"
            },
            {
                "templates/a.yaml",
                "- name: A\n  tag: Wall\n  components:\n    - BoxCollider: { Center: [0, 3, 0], Size: [1, 2, 1] }\n",
                1,
                "A",
                "no solid collider reaches y = 1"
            },
            { "templates/a.yaml", "- name: A\n  modle: block\n", 2, "A", "unknown key 'modle'" },
            { "templates/a.yaml", "- name: A\n  model: blok\n", 1, "A", "unknown model 'blok'" },
            { "templates/a.yaml", "- name: A\n  components: [ContentProbe\n", 3, "a.yaml", "" },
            {
                "templates/a.yaml",
                "- name: A\n  tag: Enemy\n  tag: Wall\n",
                3,
                "a.yaml",
                "Duplicate key"
            },
            {
                "templates/a.yaml",
                "- name: A\n- name: A\n",
                2,
                "A",
                "template written twice (first at templates/a.yaml:1)"
            },
            {
                "templates/a.yaml",
                "- name: ../A\n",
                1,
                "../A",
                "a template name is a relative path"
            },
            {
                "models/b.yaml",
                "props:\n  rock:\n    pieces:\n      - [sphere, [0, 0, 0], [1, 1, 1], grey]\n",
                4,
                "rock",
                "unknown shape 'sphere'"
            },
            {
                "models/b.yaml",
                "props:\n  rock:\n    pieces:\n      - [box, [0, 0, 0], [1, 1, 1], pink]\n",
                4,
                "rock",
                "unknown colour 'pink'"
            },
            {
                "levels/7.yaml",
                "camera: {}\nhero: [0, 0]\nprops:\n  - [block, 1]\n",
                4,
                "props",
                "a prop is [name, x, z, yaw?, scale?]"
            },
            {
                "levels/7.yaml",
                "camera: {}\nhero: [0, 0]\nprops:\n  - [boulder, 1, 2]\n",
                4,
                "Props/boulder",
                "unknown template 'Props/boulder'"
            },
            {
                "levels/7.yaml",
                "camera: {}\nhero: [0, 0]\nplace:\n  - { template: Props/block, model: block, at: [1, 2] }\n",
                4,
                "Props/block",
                "a copy of 'Props/block' wears its model"
            },
            { "levels/7.yaml", "camera: {}\n", 1, "7", "a level needs exactly one hero start" },
        };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_is_reported_with_file_line_and_name(
        string file,
        string text,
        int line,
        string name,
        string problem
    )
    {
        // The extra templates let the level rows get as far as their own mistake: a level row can
        // place its hero start and Props/block, so what remains wrong is the part under test. They
        // are in a separate file so that they don't shift the line numbers of the row's text.
        using var content = new ContentFixture(
            (file, text),
            (
                "templates/level.yaml",
                "- name: Level/PlayerStart\n- name: Props/block\n  model: block\n"
            )
        );
        var (_, report) = content.Check();
        // Only the first problem in the row's own file is compared, so a row may cause further
        // problems without failing.
        var found = report.Problems.FirstOrDefault(p => p.Where.File == file);
        Assert.True(
            found is not null,
            $"no problem reported in {file}: {string.Join("; ", report.Problems)}"
        );
        Assert.Equal((line, name), (found.Where.Line, found.Name));
        Assert.Contains(problem, found.Problem);
        // The printed form is pinned as well, for example "templates/a.yaml:3: A: " before the
        // message.
        Assert.StartsWith($"{file}:{line}: {name}: ", found.ToString());
    }

    /// <summary>
    /// A path passes when it is relative and made of plain names joined by forward slashes, with or
    /// without an extension. The refused rows cover "..", at the start and in the middle, a leading
    /// slash, backslashes, a drive prefix, an empty segment, a "." segment and the empty string.
    /// </summary>
    [Theory]
    [InlineData("text/readme.txt", true)]
    [InlineData("Prefab/Player/UI/UIhero101", true)]
    [InlineData("../secret.txt", false)]
    [InlineData("text/../../secret.txt", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("text\\..\\..\\secret.txt", false)]
    [InlineData("C:secret.txt", false)]
    [InlineData("text//readme.txt", false)]
    [InlineData("./text/readme.txt", false)]
    [InlineData("", false)]
    public void No_asset_path_leaves_the_content_folder(string path, bool safe)
    {
        Assert.Equal(safe, ContentPaths.IsSafe(path));
    }

    [Fact]
    public void Assets_refuse_a_path_with_dot_dot_and_read_texts_inside()
    {
        using var content = new ContentFixture(("text/readme.txt", "hello"));
        // beside the content folder, where a path with ".." would reach; taken away again afterwards
        var outside = Path.Combine(content.Root, "..", "holdout-secret.txt");
        // The file must really exist, or a null result below could mean merely that nothing was
        // found there.
        File.WriteAllText(outside, "secret");
        try
        {
            Assets.Use(content.Clean());

            Assert.Equal("hello", Assets.Load<string>("text/readme.txt"));
            Assert.Null(Assets.Load<string>("../holdout-secret.txt"));
            // Counted before the two missing assets are asked for, so the single error belongs to
            // the refused path.
            Assert.Equal(1, Log.ErrorCount);
            Assert.Null(Assets.Load<string>("text/missing.txt"));
            Assert.Null(Assets.Load<SceneObject>("Prefab/Missing"));
        }
        finally
        {
            // The file lies outside the fixture's root, so the test removes it itself, even when
            // an assertion fails.
            File.Delete(outside);
        }
    }
}
