namespace Holdout.Engine;

/// <summary>A small xorshift generator for cosmetic randomness; a value type, so drawing allocates nothing.</summary>
internal struct FastRandom
{
    private uint _state;

    private static uint _seeds = 0x9E3779B9;

    /// <summary>Seeds follow one sequence, so a run that repeats its events repeats its sparks.</summary>
    public static FastRandom Next() =>
        new() { _state = (_seeds = _seeds * 747796405u + 2891336453u) | 1u };

    internal static void ResetSeeds() => _seeds = 0x9E3779B9;

    /// <summary>Uniform in [0, 1).</summary>
    public float Value()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    public float Range(FloatRange r) => r.Min + (r.Max - r.Min) * Value();

    public float Range(float min, float max) => min + (max - min) * Value();
}
