namespace Holdout.Engine;

/// <summary>One emitter's play head and particle pool inside a system; the pool is sized once, at bind.</summary>
internal sealed class EmitterState
{
    public EmitterState(EmitterDefinition def)
    {
        Def = def;
        Particles = new Particle[def.MaxParticles];
        Random = FastRandom.Next();
    }

    public readonly EmitterDefinition Def;
    public readonly Particle[] Particles;
    public int Count;
    public FastRandom Random;

    /// <summary>Seconds since play, delay included; wraps by the duration while looping.</summary>
    public float Time;

    /// <summary>Fractional particles owed by the rate; adding keeps the remainder, so rate does not depend on frame rate.</summary>
    public float Owed;

    public int NextBurst;

    public bool Done = true;

    public void Restart()
    {
        Time = 0f;
        Owed = 0f;
        NextBurst = 0;
        Done = false;
    }
}
