/*
 * Loads small levels written as YAML and checks the scene objects that come out. Street supplies
 * the shared content: a kit of templates, a base level and level 9, which extends that base. The
 * tests load it through Assets.Use and SceneLoader and then step frames until the scene stands, or
 * build it detached from the library. Others add a level 19 that extends 9, to check that waves
 * are merged by name, that changes to unknown waves or teams are refused, and that level 9 itself
 * is not altered.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Content;

public class LevelLoadingTests : WorldTest
{
    /// <summary>
    /// Level 9 uses each way of writing props once: a single line, a row, a grid and a scatter.
    /// Positions are written as x and z, with y left at 0, and a third number is the yaw. The wave
    /// and the first walker have no name of their own, so the tests can check the names they are
    /// given. The expected numbers in the tests below come from this text, so a change here must be
    /// carried over to them.
    /// </summary>
    private static ContentFixture Street() =>
        new(
            (
                "templates/kit.yaml",
                """
                - name: Props/block
                  model: block
                  tag: Wall
                  components:
                    - ContentProbe: { Label: solid }
                    - BoxCollider: { Center: [0, 0.5, 0], Size: [1, 1, 1] }
                - name: Level/Ground
                  tag: Ground
                - name: Level/Bound
                  tag: Wall
                  components:
                    - BoxCollider: { Center: [0, 0.5, 0], Size: [1, 1, 1] }
                - name: Level/PlayerStart
                - name: Level/WaveGroup
                  components: [ContentProbe]
                - name: Level/WaveTeam
                - name: Prefab/Walker
                  components: [ContentProbe]
                """
            ),
            (
                "levels/_base.yaml",
                """
                camera: { position: [0, 50, -10], rotation: [60, 0, 0], fov: 55 }
                sun: { rotation: [40, 30, 0], intensity: 1.2 }
                ground: [40, 100]
                props:
                  - [block, -15, 5]
                """
            ),
            (
                "levels/9.yaml",
                """
                extends: _base
                camera: { fov: 60 }
                hero: [0, 10, 90]
                props:
                  - [block, 1, 2, 90, 2]
                  - { row: block, from: [0, 20], step: [0, 3], count: 3 }
                  - { grid: block, from: [5, 40], step: [2, 0], step2: [0, 2], count: [2, 2] }
                  - { scatter: block, area: [-5, 60, 5, 70], count: 4, seed: 7 }
                place:
                  - [Prefab/Walker, 3, 30, 180]
                  - { template: Prefab/Walker, name: Boss, at: [0, 80] }
                waves:
                  - at: [0, 50]
                    teams: [[-2, 0], [2, 1]]
                    components: [ContentProbe: { Hp: 5 }]
                """
            )
        );

    [Fact]
    public void A_level_builds_its_ground_props_with_colliders_and_objects_over_its_base()
    {
        using var content = Street();
        Assets.Use(content.Clean());
        var load = SceneLoader.LoadAsync("9");
        // Loading finishes over later frames, so the scene can't be looked at straight after
        // LoadAsync.
        Frames(3);
        Assert.True(load.IsDone);

        // The children come in build order, the base's props first and then the level's in the
        // order written, and the indexes used below depend on that.
        var props = SceneObject.Find("Props")!.Transform.Children.Select(t => t.Owner).ToList();
        Assert.Equal(1 + 1 + 3 + 4 + 4, props.Count); // the base's, a line, a row, a grid, a scatter
        Assert.All(
            props,
            p =>
                Assert.Equal(
                    ("block", "Wall", "solid"),
                    (p.Name, p.Tag, p.GetComponent<ContentProbe>()!.Label)
                )
        );
        Assert.All(
            props,
            p => Assert.Equal((new Vector3(0, 0.5f, 0), Vector3.One, false), Solid(p))
        );
        Assert.Equal(new Vector3(-15, 0, 5), props[0].Transform.Position);
        Assert.Equal(new Vector3(1, 0, 2), props[1].Transform.Position);
        Assert.Equal(90f, props[1].Transform.EulerAngles.Y, 3);
        Assert.Equal(new Vector3(2), props[1].Transform.LocalScale);
        // Index 4 is the third block of the row, which starts at z = 20 with a step of 3: 20 + 2 ×
        // 3 = 26.
        Assert.Equal(new Vector3(0, 0, 26), props[4].Transform.Position);
        // Index 8 is the last block of the 2 by 2 grid: one step of 2 in x and one in z from (5,
        // 40) gives (7, 42).
        Assert.Equal(new Vector3(7, 0, 42), props[8].Transform.Position);
        // The first nine are the base's prop, the line, the row and the grid; the four left are
        // the scatter, whose area runs from z = 60 to 70.
        Assert.All(props.Skip(9), p => Assert.InRange(p.Transform.Position.Z, 60, 70));

        var camera = Camera.Main!;
        // The field of view comes from level 9 and the position from _base, so the camera is
        // merged key by key and not replaced whole.
        Assert.Equal(
            (60f, new Vector3(0, 50, -10)),
            (camera.FieldOfView, camera.Transform.Position)
        ); // merged over the base
        Assert.NotNull(SceneObject.Find("Sun")!.GetComponent<Light>());
        Assert.Equal("Ground", SceneObject.Find("Ground")!.Tag);
        Assert.Equal(new Vector3(40, 1, 100), SceneObject.Find("Ground")!.Transform.LocalScale);
        // The props carry the Wall tag too, so the name prefix is what picks out the bounds.
        Assert.Equal(
            4,
            SceneObject
                .FindAllWithTag("Wall")
                .Count(o => o.Name.StartsWith("Bound_", StringComparison.Ordinal))
        );

        var start = SceneObject.Find("PlayerStartPoint")!;
        Assert.Equal(new Vector3(0, 0, 10), start.Transform.Position);
        Assert.Equal("Walker", SceneObject.Find("Walker")!.Name); // copies keep the template's name
        Assert.Equal(new Vector3(0, 0, 80), SceneObject.Find("Boss")!.Transform.Position);

        // The wave has no name in the YAML and gets Wave1 from its place in the list, as its
        // second team gets Team2.
        var wave = SceneObject.Find("Wave1")!;
        Assert.Equal(5, wave.GetComponent<ContentProbe>()!.Hp);
        // A team's place is relative to its wave: (0, 50) plus (2, 1) gives (2, 51) in world
        // space.
        Assert.Equal(new Vector3(2, 0, 51), wave.Transform.Find("Team2")!.Position);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_twin_level_extends_a_level_named_after_it_and_changes_its_waves_by_name()
    {
        // "19" sorts before "9": the level it extends is read when asked for, not in file order
        using var content = Street();
        // Written before Clean, which is what reads the folder. Wave1 is named to change the
        // inherited group, while Extra is a new name and so brings its own place.
        content.Write(
            "levels/19.yaml",
            """
            extends: 9
            waves:
              - name: Wave1
                teams:
                  - { name: Team2, components: [ContentProbe: { Label: tough }] }
              - name: Extra
                at: [0, 70]
                teams: [[0, 0]]
            """
        );
        var lib = content.Clean();
        Assert.Contains("19", lib.Scenes.Names);
        Assets.Use(lib);

        SceneLoader.LoadAsync("19");
        Frames(3);
        var wave = SceneObject.Find("Wave1")!;
        Assert.Equal(5, wave.GetComponent<ContentProbe>()!.Hp); // the map's own group, kept
        var team = wave.Transform.Find("Team2")!;
        // The place still comes from level 9 and the label from level 19, so both layers reach the
        // same team.
        Assert.Equal(
            (new Vector3(2, 0, 51), "tough"),
            (team.Position, team.Owner.GetComponent<ContentProbe>()?.Label)
        );
        // Level 19 doesn't mention Team1 and its template has no components, so a probe here would
        // mean the change had spread to the wrong team.
        Assert.Null(wave.Transform.Find("Team1")!.Owner.GetComponent<ContentProbe>());
        Assert.Equal(new Vector3(0, 0, 70), SceneObject.Find("Extra")!.Transform.Position);
        Assert.Equal(13, SceneObject.Find("Props")!.Transform.Children.Count()); // the map's props

        // Loading 9 after 19 shows that merging did not write into the data of the level being
        // extended.
        SceneLoader.LoadAsync("9");
        Frames(3);
        Assert.Null(SceneObject.Find("Extra")); // the map itself is left as it was
        Assert.Null(
            SceneObject.Find("Wave1")!.Transform.Find("Team2")!.Owner.GetComponent<ContentProbe>()
        );
        Assert.Equal(0, Log.ErrorCount);
    }

    [Theory]
    [InlineData(
        "  - name: Wave1\n    teams:\n      - { name: Team3, components: [ContentProbe] }\n",
        5,
        "Team3",
        "team"
    )]
    [InlineData(
        "  - name: Wave2\n    teams:\n      - { name: Team1, components: [ContentProbe] }\n",
        3,
        "Wave2",
        "wave"
    )]
    public void A_twin_that_changes_a_wave_or_team_its_level_lacks_is_refused(
        string waves,
        int line,
        string name,
        string what
    )
    {
        // without its spawn point it would stand at the street's start as the template's lone walker
        using var content = Street();
        content.Write("levels/19.yaml", "extends: 9\nwaves:\n" + waves);
        var (_, report) = content.Check();
        // Exactly one problem is allowed, so an unknown wave must not lead to a second report
        // about the team inside it.
        var found = Assert.Single(report.Problems);
        Assert.Equal(
            ("levels/19.yaml", line, name),
            (found.Where.File, found.Where.Line, found.Name)
        );
        Assert.Contains($"has no {what} of this name", found.Problem);
    }

    /// <summary>
    /// Gathers a box's centre, size and trigger flag for a single comparison; false in the last
    /// place means that it blocks. A prop without a BoxCollider fails here.
    /// </summary>
    private static (Vector3, Vector3, bool) Solid(SceneObject prop)
    {
        var box = prop.GetComponent<BoxCollider>()!;
        return (box.Center, box.Size, box.IsTrigger);
    }

    [Fact]
    public void Checking_the_content_leaves_none_of_its_scenes_in_the_physics_world()
    {
        using var content = Street();
        // Called for its side effect: the check builds the scenes, and their colliders must be
        // gone afterwards.
        content.Clean();
        Frames(2); // a physics step, which lets go of what was destroyed
        var left = PhysicsCore.PhysicsRegistry.Colliders;
        // Guards the next assertion, which would also pass on an empty registry.
        Assert.Contains(left, c => c.Owner.IsTemplate); // the templates' own stay
        Assert.DoesNotContain(left, c => c.IsDestroyed || !c.Owner.IsTemplate);
    }

    [Fact]
    public void Scatter_places_the_same_props_on_every_build()
    {
        using var content = Street();
        var lib = content.Clean();
        Vector3[] Positions()
        {
            // Each call builds the level anew and disposes it on return, so the second result
            // can't come from objects of the first.
            using var built = lib.Scenes.BuildDetached("9", new());
            // ToArray runs the query while the scene still exists; returned lazily, it would read
            // the transforms after the scene was disposed.
            return built
                .Roots.Single(o => o.Name == "Props")
                .Transform.Children.Select(t => t.Position)
                .ToArray();
        }
        // The scatter in level 9 has a fixed seed, so two builds must agree on each position and
        // on their order.
        Assert.Equal(Positions(), Positions());
    }
}
