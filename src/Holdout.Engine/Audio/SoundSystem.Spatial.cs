using System.Numerics;

namespace Holdout.Engine.Audio;

public sealed partial class SoundSystem
{
    /// <summary>How far a sound beside the listener is panned: below 1 so the far ear still hears a little.</summary>
    private const float PanWidth = 0.85f;

    private void RefreshSpatial()
    {
        foreach (var v in voices)
            if (v.Active)
                ComputeSpatial(v);
    }

    private void ComputeSpatial(Voice v)
    {
        if (!v.Spatial)
        {
            v.SpatialLeft = v.SpatialRight = 1f;
            return;
        }
        if (v.Follows)
            v.Point = ReadFollow(v);
        var s = v.Clip.Settings;
        var offset = v.Point - ListenerPosition;
        var distance = offset.Length();
        var gain = Attenuation(distance, s.MinDistance, s.MaxDistance);
        var pan =
            distance > 1e-4f ? Vector3.Dot(offset / distance, ListenerRight()) * PanWidth : 0f;
        // Equal power, scaled so that the centre plays at full gain in both ears like a flat sound.
        var angle = (pan + 1f) * MathF.PI / 4f;
        v.SpatialLeft = gain * MathF.Min(1f, MathF.Sqrt(2f) * MathF.Cos(angle));
        v.SpatialRight = gain * MathF.Min(1f, MathF.Sqrt(2f) * MathF.Sin(angle));
    }

    private static Vector3 ReadFollow(Voice v)
    {
        try
        {
            if (v.Follow is { } follow)
                return follow();
            if (v.FollowWith!(v.FollowState!, out var at))
                return at;
            v.Unfollow();
            return v.Point;
        }
        catch (Exception e)
        {
            // The followed object is gone: the sound stays where it was last heard.
            Log.Exception(e, $"Sound '{v.Clip.Id}' lost the position it followed");
            v.Unfollow();
            return v.Point;
        }
    }

    /// <summary>1 up to <paramref name="min"/>, falling along a square curve to 0 at <paramref name="max"/>.</summary>
    private static float Attenuation(float distance, float min, float max)
    {
        if (distance <= min)
            return 1f;
        if (distance >= max)
            return 0f;
        var t = 1f - (distance - min) / (max - min);
        return t * t;
    }

    private Vector3 ListenerRight()
    {
        // x right, y up, z forward (left-handed): right = up x forward.
        var right = Vector3.Cross(ListenerUp, ListenerForward);
        var length = right.Length();
        return length > 1e-6f ? right / length : Vector3.UnitX;
    }
}
