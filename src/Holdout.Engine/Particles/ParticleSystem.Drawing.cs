/*
 * Turns the simulated state into what is seen: billboards for particles and a point light for the
 * flash. EffectSystem calls Submit after Simulate in each step, and Submit reads the pools without
 * changing them. PlaySelf starts the flash and Simulate ages it through UpdateFlash, with
 * _flashAge holding its progress.
 */
using System.Numerics;

namespace Holdout.Engine;

public sealed partial class ParticleSystem
{
    private Light? _flash;
    /// <summary>
    /// Infinity means no flash is running.
    /// </summary>
    private float _flashAge = float.PositiveInfinity;

    /// <summary>Queues every live particle as a billboard.</summary>
    internal void Submit()
    {
        if (_def is null)
            return;
        var world = Transform.LocalToWorld;
        var scale = Scale();
        var tint = Material?.Color ?? Vector4.One;
        var glow = Material is { Shader: "Glow" };
        var layer = Owner.Layer;
        foreach (var e in _emitters)
        {
            var d = e.Def;
            var additive = d.Additive || glow;
            for (var i = 0; i < e.Count; i++)
            {
                ref readonly var p = ref e.Particles[i];
                // Runs from 0 towards 1: Move drops a particle once Age reaches Life, and Spawn
                // keeps Life at 0.01 or more.
                var t = p.Age / p.Life;
                var size = p.Size * (d.SizeOverLife?.Sample(t) ?? 1f);
                // World particles got the emitter's scale at spawn; only local ones take it here,
                // so none is scaled twice.
                EffectBatch.Add(
                    new Billboard
                    {
                        Position = d.LocalSpace ? Vector3.Transform(p.Position, world) : p.Position,
                        Size = d.LocalSpace ? size * scale : size,
                        Rotation = p.Rotation,
                        Color = p.Color * tint * (d.ColorOverLife?.Sample(t) ?? Vector4.One),
                        Additive = additive,
                        Shape = d.Look,
                        Layer = layer,
                    }
                );
            }
        }
    }

    /// <summary>Lights the effect's flash: a point light on this object that fades over the flash time.</summary>
    private void StartFlash()
    {
        if (_def is not { FlashTime: > 0f })
            return;
        if (!_flash.Alive())
        {
            _flash = GetComponent<Light>() ?? AddComponent<Light>();
            _flash.Kind = LightKind.Point;
            _flash.CastShadows = false;
        }
        _flash!.Color = _def.FlashColor;
        _flash.Range = _def.FlashRange;
        _flash.Intensity = _def.FlashIntensity;
        _flash.Enabled = true;
        _flashAge = 0f;
    }

    private void UpdateFlash(float dt)
    {
        if (_flash is null || float.IsPositiveInfinity(_flashAge) || _def is null)
            return;
        _flashAge += dt;
        var left = 1f - _flashAge / _def.FlashTime;
        if (left <= 0f)
        {
            _flash.Enabled = false;
            _flashAge = float.PositiveInfinity;
            return;
        }
        // Squaring what is left makes the fade fast at first: intensity 2 over 0.1 seconds is down
        // to 2 * 0.5 * 0.5 = 0.5 after 0.05.
        _flash.Intensity = _def.FlashIntensity * left * left;
    }
}
