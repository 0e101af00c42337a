/*
 * Checks what SceneObject.Instantiate carries from a template into a copy. References to objects
 * inside the copied tree must point at their counterparts in the copy, references to anything
 * outside stay as they are, and arrays, lists and dictionaries become new containers. The
 * components declared here exist to offer fields of many shapes; the tests fill them on a
 * template, copy it and compare both sides.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

public class TemplateTests : WorldTest
{
    private sealed class Gun : Behaviour
    {
        public Transform? Muzzle;
        public Transform? Outside;
        public List<int> Levels = new();
        public Dictionary<int, int> Runtime = new();
        public bool CreatedSeen;
        public SceneEvent? OnEmpty;

        protected internal override void OnCreate() => CreatedSeen = true;
    }

    /// <summary>
    /// Puts a reference inside a struct, the one place in these tests where a reference into the
    /// tree is not remapped.
    /// </summary>
    private struct Span
    {
        public float From;
        public Transform? Anchor;
    }

    private class Part : Behaviour
    {
        /// <summary>
        /// Non-public fields are copied only when marked like this. Compare _runtime below, which
        /// has no mark and stays 0 in a copy.
        /// </summary>
        [Authored]
        protected int Depth;

        public int Seen; // public, so taken, though set by the template's own code
    }

    private sealed class Everything : Part
    {
        public float Speed;
        public Vector3 Offset;
        public Span Reach;
        public string? Label;
        public Transform? Inner;
        public Transform? Outer;
        public Transform? Unset;
        public SceneObject? InnerObject;
        public int[]? Steps;
        public string[]? Names;
        public Transform?[]? Points;
        /// <summary>
        /// Declared with the base type so that, through array covariance, it can also hold a
        /// Part[].
        /// </summary>
        public Component?[]? Parts;
        public List<float> Weights = new();
        public List<Transform?> Stops = new();
        public List<int>? NoList;
        /// <summary>
        /// Typed as object, so the copy has to go by the value: a boxed number is carried over,
        /// while a component such as Held is remapped.
        /// </summary>
        public object? Boxed;
        public object? Held;
        public Dictionary<string, Transform> Named = new();
        public int[][]? Rows;

        /// <summary>
        /// Keeps a public field out of the copy: the template holds 5 and the copy still has 0.
        /// </summary>
        [NotAuthored]
        public int Skipped;
        private int _runtime;

        /// <summary>
        /// Depth is protected and _runtime private, so the test can reach them only through this
        /// method and Hidden.
        /// </summary>
        public void Set(int depth, int runtime) => (Depth, _runtime) = (depth, runtime);

        public (int Depth, int Runtime) Hidden => (Depth, _runtime);
    }

    [Fact]
    public void A_copy_takes_every_kind_of_field_remapping_references_inside_the_tree_only()
    {
        var outside = new SceneObject("world").Transform;
        var t = Templates.NewTemplate("Root");
        var a = Templates.NewTemplate("A", t.Transform);
        var b = Templates.NewTemplate("B", a.Transform);
        var e = t.AddComponent<Everything>();
        var other = a.AddComponent<Part>();
        e.Set(depth: 4, runtime: 9);
        e.Seen = 2;
        e.Skipped = 5;
        e.Speed = 1.5f;
        e.Offset = new Vector3(1, 2, 3);
        e.Reach = new Span { From = 0.25f, Anchor = b.Transform };
        e.Label = "claw";
        e.Inner = b.Transform;
        e.Outer = outside;
        e.Unset = null;
        e.NoList = null;
        e.InnerObject = a;
        e.Steps = [1, 2, 3];
        e.Names = ["x", "y"];
        // Covers four cases in one array: inside the tree, outside it, null, and the copied root
        // itself. Order and the null slot must survive.
        e.Points = [a.Transform, outside, null, t.Transform];
        e.Weights.AddRange([0.5f, 2f]);
        e.Stops.AddRange([b.Transform, null, outside]);
        e.Boxed = 7;
        e.Held = other;
        e.Named["far"] = outside;
        e.Rows =
        [
            [1],
            [2, 3],
        ];

        var copy = SceneObject.Instantiate(t, Vector3.Zero);
        var c = copy.GetComponent<Everything>()!;
        var ca = copy.Transform.Find("A")!;
        var cb = ca.Find("B")!;

        Assert.Equal((4, 0), c.Hidden); // authored private field taken, runtime one left at its start
        Assert.Equal(2, c.Seen);
        Assert.Equal(0, c.Skipped);
        Assert.Equal(1.5f, c.Speed);
        Assert.Equal(new Vector3(1, 2, 3), c.Offset);
        Assert.Equal(0.25f, c.Reach.From);
        Assert.Same(b.Transform, c.Reach.Anchor); // a struct is taken whole, as it stands
        Assert.Equal("claw", c.Label);
        Assert.Same(cb, c.Inner);
        Assert.Same(outside, c.Outer);
        Assert.Null(c.Unset);
        Assert.Same(ca.Owner, c.InnerObject);
        Assert.Equal([1, 2, 3], c.Steps!);
        Assert.NotSame(e.Steps, c.Steps);
        Assert.Equal(["x", "y"], c.Names!);
        Assert.NotSame(e.Names, c.Names);
        Assert.Equal([ca, outside, null, copy.Transform], c.Points!);
        Assert.NotSame(e.Points, c.Points);
        Assert.Equal([0.5f, 2f], c.Weights);
        Assert.NotSame(e.Weights, c.Weights);
        Assert.Equal([cb, null, outside], c.Stops);
        Assert.NotSame(e.Stops, c.Stops);
        Assert.Null(c.NoList);
        Assert.Equal(7, c.Boxed);
        // Held pointed at the component on A, so it must now be the one on the copy's A, found
        // here by type because A carries a single Part.
        Assert.Same(ca.Owner.GetComponent<Part>(), c.Held);
        Assert.Same(outside, c.Named["far"]);
        Assert.NotSame(e.Named, c.Named);
        Assert.Equal(
            [
                [1],
                [2, 3],
            ],
            c.Rows!
        );
        // Compares an inner row, since a copy of the outer array alone would still share its rows
        // with the template.
        Assert.NotSame(e.Rows[1], c.Rows![1]);
        // The template is left as it was.
        Assert.Same(b.Transform, e.Inner);
        Assert.Equal([a.Transform, outside, null, t.Transform], e.Points);
        Assert.Equal([b.Transform, null, outside], e.Stops);
    }

    [Fact]
    public void An_array_of_a_derived_type_keeps_its_type_in_a_copy()
    {
        var t = Templates.NewTemplate("Root");
        var e = t.AddComponent<Everything>();
        var inner = t.AddComponent<Part>();
        e.Parts = new Part[] { inner }; // an array of a type derived from the field's

        var c = SceneObject.Instantiate(t, Vector3.Zero).GetComponent<Everything>()!;

        // IsType demands the exact type, so a copy built from the field's declared Component[]
        // would fail.
        Assert.IsType<Part[]>(c.Parts);
        // Everything is itself a Part, so a lookup by type could find that one instead. Index 2
        // picks the component added second, after the one an object already has.
        Assert.Same(c.Owner.Components[2], c.Parts![0]);
    }

    [Fact]
    public void Copies_remap_inner_references_keep_outer_ones_and_share_no_containers()
    {
        var outside = new SceneObject("world").Transform;
        var t = Templates.NewTemplate("Gun");
        var muzzle = Templates.NewTemplate("Muzzle", t.Transform);
        var gun = t.AddComponent<Gun>();
        Assert.False(gun.CreatedSeen); // templates never run hooks
        gun.Muzzle = muzzle.Transform;
        gun.Outside = outside;
        gun.Levels.Add(3);

        var copy = SceneObject.Instantiate(t, new Vector3(1, 2, 3));
        var g = copy.GetComponent<Gun>()!;
        Assert.True(g.CreatedSeen);
        Assert.Equal("Gun", copy.Name);
        // Found by name in the copy, so a reference still aimed at the template's muzzle would
        // fail.
        Assert.Same(copy.Transform.Find("Muzzle"), g.Muzzle);
        Assert.Same(outside, g.Outside);
        Assert.Equal(new[] { 3 }, g.Levels);
        Assert.NotSame(gun.Levels, g.Levels);
        Assert.NotSame(gun.Runtime, g.Runtime);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void A_copy_s_scene_event_acts_on_the_copy_and_leaves_the_template_and_its_event_alone()
    {
        var outside = new SceneObject("world");
        var t = Templates.NewTemplate("Gun");
        var gun = t.AddComponent<Gun>();
        var setActive = typeof(SceneObject).GetMethod(nameof(SceneObject.SetActive))!;
        // One call aims at the template itself and one at an object outside it, so a single Invoke
        // shows both the remapped target and the kept one.
        gun.OnEmpty = new SceneEvent
        {
            Calls = [new SceneCall(t, setActive, false), new SceneCall(outside, setActive, false)],
        };

        var first = SceneObject.Instantiate(t, Vector3.Zero);
        first.GetComponent<Gun>()!.OnEmpty!.Invoke();
        // Made after the first copy's event has run: had that event switched off the template,
        // this copy would come out inactive.
        var second = SceneObject.Instantiate(t, Vector3.Zero);

        Assert.False(first.ActiveSelf);
        Assert.False(outside.ActiveSelf);
        Assert.True(t.ActiveSelf);
        Assert.True(second.ActiveSelf);
        // Remapping must write to the copy's own calls. Had the list been shared, the template's
        // call would now aim at a copy.
        Assert.Same(t, gun.OnEmpty.Calls[0].Target);
        Assert.Same(second, second.GetComponent<Gun>()!.OnEmpty!.Calls[0].Target);
    }
}
