/*
 * Feeds YAML text through ContentFixture and checks the objects, fields and events that the
 * loaders build from it. The first two tests read templates straight from the library that Clean
 * returns, one for inheritance and one for turning values into field types. The last test puts its
 * library into use, loads a scene over several frames and then fires an event written in that
 * scene.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Content;

public class TemplateLoadingTests : WorldTest
{
    [Fact]
    public void A_template_extending_another_changes_only_what_it_states()
    {
        using var content = new ContentFixture(
            (
                "templates/enemies.yaml",
                """
                - name: Prefab/Enemy/Base
                  tag: Player
                  model: block
                  components:
                    - ContentProbe: { Speed: 3, Hp: 20, Kind: Runner }
                  children:
                    - name: Eye
                      position: [0, 2, 0.5]
                - name: Prefab/Enemy/Big
                  extends: Prefab/Enemy/Base
                  scale: 2
                  components:
                    - ContentProbe: { Hp: 30 }
                  children:
                    - name: Eye
                      position: [0, 3, 0.5]
                    - name: Horn
                """
            )
        );
        var lib = content.Clean();
        var baseT = lib.Templates.Get("Prefab/Enemy/Base")!;
        var big = lib.Templates.Get("Prefab/Enemy/Big")!;

        var p = big.GetComponent<ContentProbe>()!;
        // Speed 3 and Runner come from the base and Hp 30 from Big's own entry. Neither entry
        // states a label, so "a" is what the probe starts with.
        Assert.Equal((3f, 30, ProbeKind.Runner, "a"), (p.Speed, p.Hp, p.Kind, p.Label));
        // The object's name is the last segment of the template's path.
        Assert.Equal("Big", big.Name);
        Assert.Equal("Player", big.Tag);
        Assert.Equal(new Vector3(2), big.Transform.LocalScale);
        // Children are matched by name: restating Eye moves it from height 2 to 3, while Horn,
        // which the base lacks, is added.
        Assert.Equal(new Vector3(0, 3, 0.5f), big.Transform.Find("Eye")!.LocalPosition);
        Assert.NotNull(big.Transform.Find("Horn"));
        Assert.NotNull(big.Transform.Find("Model")); // the model comes along
        // Restating a component edits the inherited one, so Big must not end up with two probes.
        Assert.Single(big.GetComponents<ContentProbe>());

        var b = baseT.GetComponent<ContentProbe>()!;
        Assert.Equal(20, b.Hp); // the parent is untouched
        Assert.Equal(Vector3.One, baseT.Transform.LocalScale);
        Assert.Null(baseT.Transform.Find("Horn"));
    }

    [Fact]
    public void Fields_take_every_kind_of_value_and_copies_remap_inner_references()
    {
        using var content = new ContentFixture(
            (
                "templates/gun.yaml",
                """
                - name: Prefab/Other
                - name: Prefab/Gun
                  components:
                    - ContentProbe:
                        Id: 4000000000
                        Label: "long gun"
                        Flag: yes
                        Offset: [1, 2, 3]
                        Tint: "#ff0000"
                        Target: { template: Prefab/Other }
                        Muzzle: Barrel/Tip
                        Partner: Barrel
                        Spawns: [Barrel, Barrel/Tip]
                        Levels: [1, 2, 3]
                        Look: Materials/Glow
                        OnHit: [[Barrel, Hear, "bang"], [Barrel, ContentProbe.Ping]]
                        Secret: 7
                  children:
                    - name: Barrel
                      components: [ContentProbe]
                      children: [{ name: Tip }]
                """
            )
        );
        var lib = content.Clean();
        var copy = SceneObject.Instantiate(lib.Templates.Get("Prefab/Gun")!);
        var p = copy.GetComponent<ContentProbe>()!;
        var barrel = copy.Transform.Find("Barrel")!.Owner;

        // 4000000000 is above int.MaxValue (2147483647) and fits only because Id is unsigned. The
        // bare word yes reads as true.
        Assert.Equal((4000000000u, "long gun", true), (p.Id, p.Label, p.Flag));
        Assert.Equal(new Vector3(1, 2, 3), p.Offset);
        // Six hex digits give no alpha, which then comes out as 1.
        Assert.Equal(new Vector4(1, 0, 0, 1), p.Tint);
        // Prefab/Other lies outside the copied tree, so the copy still points at the template
        // itself.
        Assert.Same(lib.Templates.Get("Prefab/Other"), p.Target);
        // Paths are relative to the object holding the component. The result is compared with the
        // copy's own Tip, since a reference left on the template's Tip would be wrong.
        Assert.Same(barrel.Transform.Find("Tip"), p.Muzzle);
        Assert.Same(barrel.GetComponent<ContentProbe>(), p.Partner);
        // The field's type decides what a path yields: Barrel gives a component for Partner but
        // the object itself for Spawns.
        Assert.Equal([barrel, barrel.Transform.Find("Tip")!.Owner], p.Spawns);
        Assert.Equal([1, 2, 3], p.Levels);
        Assert.Same(lib.Models.Material("Materials/Glow"), p.Look);
        Assert.Equal(7, p.Secret);
        Assert.Equal(2, p.OnHit!.Count);
    }

    [Fact]
    public void Scene_events_call_their_methods_with_the_constant_argument_and_skip_gone_targets()
    {
        using var content = new ContentFixture(
            (
                "scenes/Yard.yaml",
                """
                objects:
                  - name: Bell
                    components: [ContentProbe]
                  - name: Rope
                    components:
                      - ContentProbe: { OnHit: [[Bell, Hear, "ding"], [Bell, Ping], [Bell, SetActive, false]] }
                """
            )
        );
        // The library must be in use before the load that takes Yard from it. The load then
        // advances with the frames.
        Assets.Use(content.Clean());
        var load = SceneLoader.LoadAsync("Yard");
        Frames(3);
        Assert.True(load.IsDone);
        var bell = SceneObject.Find("Bell")!;
        var rope = SceneObject.Find("Rope")!.GetComponent<ContentProbe>()!;

        rope.OnHit!.Invoke();
        // Calls run in the order written, each with its own constant. Switching the bell off comes
        // last.
        Assert.Equal(["ding", "ping"], bell.GetComponent<ContentProbe>()!.Heard);
        Assert.False(bell.ActiveSelf);

        // DestroyNow takes effect at once. Destroy would wait for the end of a frame, and no frame
        // runs before the next Invoke.
        EngineObject.DestroyNow(bell);
        rope.OnHit.Invoke(); // nothing left to call: no error
        Assert.Equal(0, Log.ErrorCount);
    }
}
