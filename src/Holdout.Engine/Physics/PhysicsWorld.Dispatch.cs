using System.Numerics;

namespace Holdout.Engine;

// Telling behaviours: after all pairs are known, so that handlers may destroy, deactivate or add colliders
// freely; such changes take effect at the next step.
public sealed partial class PhysicsWorld
{
    internal enum ContactKind
    {
        None,
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        Begin,
        End,
    }

    private readonly record struct Event(
        ContactKind Kind,
        Collider A,
        Collider B,
        Vector3 Point,
        Vector3 Normal
    );

    private readonly List<Event> _events = new(512);

    private void Queue(ContactKind kind, in Pair pair)
    {
        if (kind != ContactKind.None)
            _events.Add(new Event(kind, pair.A, pair.B, pair.Point, pair.Normal));
    }

    private void Dispatch()
    {
        // Index loop: nothing here adds events, but handlers may run queries that sync the world.
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            // The stored normal points from A toward B; each side hears it pointing toward itself.
            Tell(e.A, e.B, e.Kind, e.Point, -e.Normal);
            Tell(e.B, e.A, e.Kind, e.Point, e.Normal);
        }
        _events.Clear();
    }

    /// <summary>
    /// The behaviours on the collider's object hear it; for a solid collider on a child of a body, those on the
    /// body's object too. A child trigger (a range sphere) reports only on its own object.
    /// </summary>
    private static void Tell(
        Collider self,
        Collider other,
        ContactKind kind,
        Vector3 point,
        Vector3 normal
    )
    {
        TellObject(self.Owner, other, kind, point, normal);
        if (
            !self.IsTrigger
            && self.Attached is { } body
            && body.Owner != self.Owner
            && body.Alive()
        )
            TellObject(body.Owner, other, kind, point, normal);
    }

    private static void TellObject(
        SceneObject target,
        Collider other,
        ContactKind kind,
        Vector3 point,
        Vector3 normal
    )
    {
        var list = target.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour { IsActiveAndEnabled: true } b)
                continue;
            if (
                kind is >= ContactKind.TriggerEnter and <= ContactKind.TriggerExit
                    ? !b.HearsTriggerOf(other)
                    : !b.HearsContactOf(other)
            )
                continue;
            switch (kind)
            {
                case ContactKind.TriggerEnter:
                    Lifecycle.Guard(
                        b,
                        static (x, o) => x.OnTriggerEnter(o),
                        other,
                        "OnTriggerEnter"
                    );
                    break;
                case ContactKind.TriggerStay:
                    Lifecycle.Guard(b, static (x, o) => x.OnTriggerStay(o), other, "OnTriggerStay");
                    break;
                case ContactKind.TriggerExit:
                    Lifecycle.Guard(b, static (x, o) => x.OnTriggerExit(o), other, "OnTriggerExit");
                    break;
                case ContactKind.Begin:
                    Lifecycle.Guard(
                        b,
                        static (x, c) => x.OnContactBegin(c),
                        new Contact(other, point, normal),
                        "OnContactBegin"
                    );
                    break;
                case ContactKind.End:
                    Lifecycle.Guard(
                        b,
                        static (x, c) => x.OnContactEnd(c),
                        new Contact(other, point, normal),
                        "OnContactEnd"
                    );
                    break;
            }
        }
    }
}
