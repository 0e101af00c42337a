/*
 * Compares the stored ActiveInHierarchy flag with a fresh walk up the parents, so that a change
 * which forgets to update the flag is caught. One test applies 600 random operations and checks
 * the listed objects after each; the other spells out the main cases on a small tree.
 */
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

/// <summary>The kept activity flag against the walk to the root that it stands for.</summary>
public sealed class ActiveInHierarchyTests : WorldTest
{
    /// <summary>
    /// Slow but simple reference answer: one switched-off object on the way up makes it false. At
    /// the root the object must also belong to a scene, which is why everything under a template
    /// counts as inactive even with its switches on.
    /// </summary>
    private static bool Walked(SceneObject o)
    {
        for (var t = o.Transform; ; t = t.Parent!)
        {
            if (!t.Owner.ActiveSelf)
                return false;
            if (t.Parent is null)
                return t.Owner.Scene is not null;
        }
    }

    [Fact]
    public void Kept_flag_matches_the_walk_through_switches_moves_copies_templates_and_destruction()
    {
        // The fixed seed repeats the same operations on every run, so a failing step number can be
        // reproduced.
        var rng = new Random(7);
        var template = Templates.NewTemplate("Template");
        // Switched off in the template, so that copies arrive with an inactive child. It enters
        // the list only through those copies.
        Templates.NewTemplate("Limb", template.Transform).SetActive(false);
        var all = new List<SceneObject> { template };
        for (var i = 0; i < 12; i++)
            all.Add(new SceneObject($"o{i}"));
        void Check(string after)
        {
            foreach (var o in all)
                Assert.True(
                    Walked(o) == o.ActiveInHierarchy,
                    $"{o.Name} after {after}: walk says {Walked(o)}"
                );
        }
        SceneObject Any() => all[rng.Next(all.Count)];

        for (var step = 0; step < 600; step++)
        {
            var o = Any();
            var op = rng.Next(6);
            switch (op)
            {
                case 0 or 1:
                    o.SetActive(!o.ActiveSelf);
                    break;
                // One move in four detaches the object to the top level. The others pick a random
                // parent, which may be the template.
                case 2:
                    var parent = rng.Next(4) == 0 ? null : Any();
                    try
                    {
                        // A refused move is swallowed, but the check below still runs, so a failed
                        // SetParent must leave the flags correct too.
                        o.Transform.SetParent(parent?.Transform, keepWorld: rng.Next(2) == 0);
                    }
                    catch (InvalidOperationException) { } // under its own descendant
                    break;
                case 3:
                    var copy = Templates.Instantiate(
                        Any(),
                        null,
                        null,
                        rng.Next(2) == 0 ? Any().Transform : null
                    );
                    all.Add(copy);
                    for (var i = 0; i < copy.Transform.ChildCount; i++)
                        all.Add(copy.Transform.GetChild(i).Owner);
                    break;
                // Needs more than 20 objects so the list does not run dry, and never picks the
                // template directly. When the guard fails, the step falls to the default case and
                // only advances the world.
                case 4 when all.Count > 20 && o != template:
                    EngineObject.Destroy(o);
                    // Destruction completes at the end of a frame, so the step must come before
                    // the removal. Descendants that went with the object are dropped as well.
                    World.Step(0.02f);
                    all.RemoveAll(x => x.IsDestroyed);
                    break;
                default:
                    World.Step(0.02f);
                    break;
            }
            Check($"step {step} (op {op})");
        }
    }

    [Fact]
    public void A_whole_subtree_follows_an_ancestor_and_keeps_its_own_switched_off_parts()
    {
        var root = new SceneObject("Root");
        var mid = new SceneObject("Mid");
        var leaf = new SceneObject("Leaf");
        var off = new SceneObject("Off");
        mid.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(mid.Transform);
        off.Transform.SetParent(mid.Transform);
        off.SetActive(false);

        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        root.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
        Assert.False(off.ActiveInHierarchy);

        var inactive = new SceneObject("Inactive");
        inactive.SetActive(false);
        mid.Transform.SetParent(inactive.Transform);
        Assert.False(leaf.ActiveInHierarchy);
        // Nothing switched mid itself off, so leaving the inactive parent is enough to bring leaf
        // back, while off keeps its own switch.
        mid.Transform.SetParent(null);
        Assert.True(leaf.ActiveInHierarchy);
        Assert.False(off.ActiveInHierarchy);

        var template = Templates.NewTemplate("Template");
        mid.Transform.SetParent(template.Transform);
        Assert.False(leaf.ActiveInHierarchy);
    }
}
