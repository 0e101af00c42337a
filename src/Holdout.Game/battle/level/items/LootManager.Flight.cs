/*
 * Throws pooled loot copies out of a source, draws them to a target and reports their arrival. A
 * Loot message enters at LootItem, which calls Loot for each bag entry; Loot takes copies from the
 * pool and bursts them with physics. After the burst delay FlyAll turns gravity and colliders off
 * and moves each copy with its own Follow task. Each finished flight hands its copy back to the
 * pool, and the last of a batch sends one GetItem for the whole batch.
 */
using System.Collections;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// The burst out of the source and the flight to the target.
public sealed partial class LootManager
{
    private const float BurstSeconds = 0.6f;
    private static readonly Vector3 BurstForce = new(7500f, 3000f, 3000f);

    /// <summary>Units per second at the start of a flight, and added every second.</summary>
    private const float FlightSpeed = 100f;

    /// <summary>[bag items, source, target].</summary>
    public void LootItem(List<object> paramList)
    {
        if (
            paramList.Count < 3
            || paramList[0] is not List<BagItem> items
            || paramList[1] is not SceneObject source
            || paramList[2] is not SceneObject target
        )
            return;
        foreach (var item in items)
            Loot(item.type, item.num, source, target);
    }

    public void Loot(ItemType type, uint num, SceneObject source, SceneObject target)
    {
        var copies = GetItems(type, num);
        var from = source.Transform.Position;
        foreach (var copy in copies)
            Burst(copy, from);
        TaskManager.CreateInstance();
        TaskManager.Instance!.CreateTask(
            BurstSeconds,
            (stopped, _) =>
            {
                if (!stopped)
                    FlyAll(type, num, copies, target);
            },
            true
        );
    }

    private static void Burst(SceneObject copy, Vector3 from)
    {
        var z = Utils.SharedRandom.NextSingle() * 2f - 1f;
        copy.Transform.Position = from + new Vector3(1f, 1f, z);
        copy.Transform.Rotation = Mathx.Euler(
            Utils.SharedRandom.Next(0, 360),
            Utils.SharedRandom.Next(0, 360),
            Utils.SharedRandom.Next(0, 360)
        );
        copy.SetActive(true);
        // Copies are reused, and FlyAll left the collider of an earlier flight disabled.
        if (copy.GetComponent<BoxCollider>() is { } box)
            box.Enabled = true;
        if (copy.GetComponent<Rigidbody>() is not { } body)
            return;
        body.UseGravity = true;
        body.AddForce((copy.Transform.Position - from).Normalized() * BurstForce);
    }

    private void FlyAll(ItemType type, uint num, List<SceneObject> copies, SceneObject target)
    {
        // The callbacks of this batch share this counter, so only the arrival that brings it to
        // zero sends GetItem, carrying the requested num.
        var flying = copies.Count;
        foreach (var copy in copies)
        {
            if (copy.GetComponent<Rigidbody>() is { } body)
                (body.Velocity, body.UseGravity) = (Vector3.Zero, false);
            if (copy.GetComponent<BoxCollider>() is { } box)
                box.Enabled = false;
            TaskManager.Instance!.CreateTask(
                Follow(copy, target),
                (_, _) =>
                {
                    copy.SetActive(false);
                    ReturnItem(type, copy);
                    if (--flying == 0)
                        MsgDispatcher.SendLogicMsg(this, MsgType.GetItem, [target, type, num, 0]);
                },
                true
            );
        }
    }

    /// <summary>
    /// Aims anew at the target's current position on each frame, so a moving target is still
    /// followed. Speed starts at 100 and gains 100 per second, which covers about 150 units in the
    /// first second. Closeness is measured before the move, so a copy within 1 unit takes one last
    /// step and then ends.
    /// </summary>
    public static IEnumerator Follow(SceneObject obj, SceneObject target)
    {
        yield return null;
        var speed = FlightSpeed;
        while (true)
        {
            var to = target.Transform.Position - obj.Transform.Position;
            var last = to.Length() < 1f;
            obj.Transform.Position += to.Normalized() * speed * GameTime.DeltaTime;
            speed += FlightSpeed * GameTime.DeltaTime;
            if (last)
                yield break;
            yield return null;
        }
    }
}
