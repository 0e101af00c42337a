using System.Numerics;

namespace Holdout.Engine;

public sealed partial class ParticleSystem
{
    private const float Gravity = -9.81f;

    /// <summary>One frame: emission, motion, ageing; called by the effect pass after the late updates.</summary>
    internal void Simulate(float scaledSeconds, float realSeconds)
    {
        if (_def is null)
            return;
        var dt = RealTime || _def.RealTime ? realSeconds : scaledSeconds;
        if (dt <= 0f)
            return;
        var world = Transform.LocalToWorld;
        var scale = Scale();
        foreach (var e in _emitters)
        {
            if (!e.Done)
                Emit(e, dt, world, scale);
            Move(e, dt);
        }
        UpdateFlash(dt);
    }

    /// <summary>
    /// The size factor of a billboard, which has one size: the emitter's widest scale, so a ring spread
    /// flat over the ground, (2, 1, 2), is drawn twice as wide, as its flattened owner is.
    /// </summary>
    private float Scale()
    {
        var s = Transform.LossyScale;
        return MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
    }

    private void Emit(EmitterState e, float dt, in Matrix4x4 world, float scale)
    {
        var d = e.Def;
        var before = e.Time - d.Delay;
        e.Time += dt;
        var now = e.Time - d.Delay;
        if (now < 0f)
            return;
        var from = MathF.Max(before, 0f);
        var to = MathF.Min(now, d.Duration);
        e.Owed += d.Rate * MathF.Max(0f, to - from);
        var n = (int)e.Owed;
        e.Owed -= n;
        while (e.NextBurst < d.Bursts.Length && d.Bursts[e.NextBurst].Time <= to)
            n += d.Bursts[e.NextBurst++].Count;
        for (var i = 0; i < n; i++)
            Spawn(e, world, scale);
        if (now < d.Duration)
            return;
        if (d.Loop)
        {
            e.Time -= d.Duration;
            e.NextBurst = 0;
        }
        else
            e.Done = true;
    }

    private static void Spawn(EmitterState e, in Matrix4x4 world, float scale)
    {
        if (e.Count >= e.Particles.Length)
            return; // the pool is full: skip rather than grow
        var d = e.Def;
        ref var r = ref e.Random;
        var (offset, direction) = Shape(d, ref r);
        var speed = r.Range(d.Speed);
        ref var p = ref e.Particles[e.Count++];
        // A local particle stays in the emitter's own units: drawing it through the emitter's transform
        // scales its place, motion and size once, by the scale the emitter has then.
        if (d.LocalSpace)
        {
            p.Position = offset;
            p.Velocity = direction * speed;
            p.Size = r.Range(d.Size);
        }
        else
        {
            p.Position = Vector3.Transform(offset, world);
            p.Velocity =
                Vector3.Normalize(Vector3.TransformNormal(direction, world)) * speed * scale;
            p.Size = r.Range(d.Size) * scale;
        }
        p.Color = Vector4.Lerp(d.ColorA, d.ColorB, r.Value());
        p.Rotation = r.Range(d.Rotation);
        p.Spin = r.Range(d.Spin);
        p.Age = 0f;
        p.Life = MathF.Max(0.01f, r.Range(d.Lifetime));
    }

    /// <summary>A start point and unit direction in the emitter's space.</summary>
    private static (Vector3 Offset, Vector3 Direction) Shape(EmitterDefinition d, ref FastRandom r)
    {
        if (d.Shape == EmitterShape.Sphere)
        {
            var dir = RandomDirection(ref r);
            return (dir * d.Radius * MathF.Cbrt(r.Value()), dir);
        }
        var spread = d.Angle * Mathx.Deg2Rad * MathF.Sqrt(r.Value());
        var around = r.Value() * MathF.Tau;
        var (sa, ca) = MathF.SinCos(around);
        var side = new Vector3(ca, 0f, sa);
        var local = new Vector3(MathF.Sin(spread) * ca, MathF.Cos(spread), MathF.Sin(spread) * sa);
        var offset = side * d.Radius * MathF.Sqrt(r.Value());
        // Cones are built along +y; a forward cone turns +y onto +z.
        return d.AlongForward
            ? (new Vector3(offset.X, offset.Z, offset.Y), new Vector3(local.X, local.Z, local.Y))
            : (offset, local);
    }

    private static Vector3 RandomDirection(ref FastRandom r)
    {
        var z = r.Range(-1f, 1f);
        var a = r.Value() * MathF.Tau;
        var s = MathF.Sqrt(1f - z * z);
        return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
    }

    private static void Move(EmitterState e, float dt)
    {
        var d = e.Def;
        var fall = d.Gravity * Gravity * dt;
        var keep = MathF.Max(0f, 1f - d.Drag * dt);
        var ps = e.Particles;
        for (var i = 0; i < e.Count; i++)
        {
            ref var p = ref ps[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                ps[i--] = ps[--e.Count];
                continue;
            }
            p.Velocity.Y += fall;
            p.Velocity *= keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }
}
