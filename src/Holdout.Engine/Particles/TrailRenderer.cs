using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A ribbon along the path its object took over the last <see cref="Time"/> seconds: thrown grenades,
/// claws, rockets. Points live in a fixed ring, so a trail allocates nothing after it starts.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    /// <summary>Seconds a point lasts.</summary>
    public float Time = 0.3f;

    /// <summary>World units across at the head.</summary>
    public float Width = 0.3f;

    /// <summary>Linear RGBA at the head (the object) and at the tail.</summary>
    public Vector4 HeadColor = new(1f, 0.9f, 0.6f, 1f);
    public Vector4 TailColor = new(1f, 0.5f, 0.2f, 0f);

    public bool Additive = true;

    /// <summary>A new point is laid once the object has moved this far (units).</summary>
    public float MinDistance = 0.1f;

    /// <summary>When off, no new points are laid; the old ones still fade.</summary>
    public bool Emitting = true;

    private const int Capacity = 64;
    private readonly Vector3[] _points = new Vector3[Capacity];
    private readonly float[] _ages = new float[Capacity];
    private readonly Vector3[] _scratch = new Vector3[Capacity + 1];
    private int _head;
    private int _count;

    public int PointCount => _count;

    protected internal override void OnEnabled()
    {
        Clear();
        EffectSystem.Register(this);
    }

    protected internal override void OnDisabled() => EffectSystem.Unregister(this);

    protected internal override void OnDestroyed() => EffectSystem.Unregister(this);

    public void Clear() => _count = 0;

    internal void Step(float dt)
    {
        for (var i = 0; i < _count; i++)
            _ages[(_head - i + Capacity) % Capacity] += dt;
        while (_count > 0 && _ages[(_head - _count + 1 + Capacity) % Capacity] >= Time)
            _count--;
        var at = Transform.Position;
        if (
            Emitting
            && (
                _count == 0
                || Vector3.DistanceSquared(at, _points[_head]) >= MinDistance * MinDistance
            )
        )
        {
            _head = (_head + 1) % Capacity;
            _points[_head] = at;
            _ages[_head] = 0f;
            _count = Math.Min(_count + 1, Capacity);
        }
        Submit(at);
    }

    private void Submit(Vector3 at)
    {
        if (_count == 0)
            return;
        var n = 0;
        if (Emitting)
            _scratch[n++] = at; // the head follows the object between laid points
        for (var i = 0; i < _count; i++)
            _scratch[n++] = _points[(_head - i + Capacity) % Capacity];
        var oldest = _ages[(_head - _count + 1 + Capacity) % Capacity];
        var tail = Vector4.Lerp(HeadColor, TailColor, Math.Clamp(oldest / Time, 0f, 1f));
        EffectBatch.AddRibbon(_scratch.AsSpan(0, n), HeadColor, tail, Width, Additive, Owner.Layer);
    }
}
