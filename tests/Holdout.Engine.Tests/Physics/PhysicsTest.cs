/*
 * Scene-building helpers for the physics tests, and a recorder for the contact hooks. Each builder
 * makes an object, places it and adds a collider, and the test then calls Steps to advance the
 * world. Logs attached through Listen append their entries to the Calls list, which Count reads
 * back, so a log has to be attached before the step whose contacts it should record.
 */
using System.Numerics;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Physics;

/// <summary>Builds small scenes of colliders and steps them at the fixed step.</summary>
public abstract class PhysicsTest : WorldTest
{
    /// <summary>
    /// Seconds per step, so a speed times Step is the move for one step: 250 units a second becomes
    /// 5.
    /// </summary>
    protected const float Step = 0.02f;

    /// <summary>Steps whole fixed steps, one frame each.</summary>
    protected static void Steps(int n)
    {
        for (var i = 0; i < n; i++)
            World.Step(Step);
    }

    protected static T Make<T>(string name, Vector3 position, string tag = "Untagged")
        where T : Collider, new()
    {
        var o = new SceneObject(name) { Tag = tag };
        // Placed before the collider is added, so the collider starts at this spot instead of
        // being moved there from the origin.
        o.Transform.Position = position;
        return o.AddComponent<T>();
    }

    protected static BoxCollider Box(
        string name,
        Vector3 position,
        Vector3 size,
        bool trigger = false,
        string tag = "Untagged"
    )
    {
        var b = Make<BoxCollider>(name, position, tag);
        b.Size = size;
        b.IsTrigger = trigger;
        return b;
    }

    protected static SphereCollider Sphere(
        string name,
        Vector3 position,
        float radius,
        bool trigger = false
    )
    {
        var s = Make<SphereCollider>(name, position);
        s.Radius = radius;
        s.IsTrigger = trigger;
        return s;
    }

    protected static CapsuleCollider Capsule(
        string name,
        Vector3 position,
        float radius = 0.5f,
        float height = 2f
    )
    {
        var c = Make<CapsuleCollider>(name, position);
        c.Radius = radius;
        c.Height = height;
        return c;
    }

    /// <summary>A hero-tall upright capsule on a body that does not tip over, centred on its object.</summary>
    protected static Transform Walker(string name, Vector3 at, float radius)
    {
        // Half of 4.75 is 2.375, so a walker placed at y = 2.4 has its feet about 0.025 above
        // Ground's top.
        var c = Capsule(name, at, radius, 4.75f);
        c.Center = Vector3.Zero;
        c.Owner.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        return c.Transform;
    }

    /// <summary>
    /// Centred half its height down, so the top face lies at y = 0.
    /// </summary>
    protected static BoxCollider Ground() =>
        Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200), tag: "Ground");

    protected ContactLog Listen(Collider c) => Listen(c.Owner);

    protected ContactLog Listen(SceneObject o)
    {
        var log = o.AddComponent<ContactLog>();
        // Logs share one list, so entries from several listeners stay in the order they were
        // heard.
        log.Into = Calls;
        return log;
    }

    /// <summary>
    /// Matches the whole entry, as in "Bullet.enter:Thin".
    /// </summary>
    protected int Count(string entry) => Calls.Count(c => c == entry);
}

/// <summary>Writes "object.hook:other" for every contact hook it hears.</summary>
public sealed class ContactLog : Behaviour
{
    /// <summary>
    /// While this is null nothing is written, though Contacts still fills.
    /// </summary>
    public List<string>? Into;
    /// <summary>
    /// Holds begun contacts only, oldest first.
    /// </summary>
    public readonly List<Contact> Contacts = new();

    private void Say(string what, Collider other) =>
        Into?.Add($"{Owner.Name}.{what}:{other.Owner.Name}");

    protected internal override void OnTriggerEnter(Collider other) => Say("enter", other);

    protected internal override void OnTriggerStay(Collider other) => Say("stay", other);

    protected internal override void OnTriggerExit(Collider other) => Say("exit", other);

    protected internal override void OnContactBegin(Contact contact)
    {
        Contacts.Add(contact);
        Say("begin", contact.Other);
    }

    protected internal override void OnContactEnd(Contact contact) => Say("end", contact.Other);
}
