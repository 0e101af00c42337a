using Holdout.Engine.PhysicsCore;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Holdout.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Who hears triggers, or who hears solid contacts: colliders whose side hears every meeting, and those
    /// whose side hears meetings of one tag, by that tag. Found again when first asked after a change of who
    /// hears (see PhysicsRegistry.Hearing).
    /// </summary>
    private sealed class Hearers(bool triggers, int capacity)
    {
        public readonly List<RigidBodyShape> Everything = new(capacity);
        public readonly Dictionary<string, ShapesOf> ForTag = new();

        /// <summary>The stamp of the last finding; a list in <see cref="ForTag"/> of another stamp is stale.</summary>
        public int Built;

        private (int, int, int) _foundFrom = (-1, -1, -1);

        public void Forget() => _foundFrom = (-1, -1, -1);

        /// <summary>
        /// The colliders in the box (none, one, or 2 for more) of the listeners that hear everything and of
        /// those that hear <paramref name="c"/>'s tag.
        /// </summary>
        public int CountNear(Collider c, in JBoundingBox box, out RigidBodyShape? only)
        {
            if (_foundFrom != PhysicsRegistry.ListenerInputs)
                Find();
            only = null;
            var count = Count(Everything, c.Shape, box, ref only);
            if (
                count < 2
                && ForTag.TryGetValue(c.Owner.Tag, out var hearing)
                && hearing.Stamp == Built
            )
                count = Count(hearing.Shapes, c.Shape, box, ref only, count);
            return count;
        }

        // A trigger's own side is what hears its meetings; a solid's, that and the body it moves with. Solid
        // contacts are never heard through a trigger.
        private void Find()
        {
            _foundFrom = PhysicsRegistry.ListenerInputs;
            Built++;
            Everything.Clear();
            foreach (var c in PhysicsRegistry.Colliders)
            {
                if (c.Shape is not { } shape || (!triggers && c.IsTrigger))
                    continue;
                Note(c.Owner, shape);
                if (!c.IsTrigger && c.Attached is { } body && body.Owner != c.Owner && body.Alive())
                    Note(body.Owner, shape);
            }
        }

        private void Note(SceneObject side, RigidBodyShape shape)
        {
            var list = side.ComponentList;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is not Behaviour b || !(triggers ? b.HearsTriggers : b.HearsContacts))
                    continue;
                if ((triggers ? b.HearsTriggersOfTag : b.HearsContactsOfTag) is not { } tag)
                {
                    Everything.Add(shape);
                    return;
                }
                Fresh(ForTag, tag, Built).Shapes.Add(shape);
            }
        }
    }
}
