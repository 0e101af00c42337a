using Holdout.Engine.Audio;

namespace Holdout.ContentBuild.Sounds;

public enum Wave
{
    Sine,
    Square,
    Saw,
    Noise,
}

/// <summary>Attack, decay and release in seconds; sustain as a level 0..1.</summary>
public sealed record Envelope(float Attack, float Decay, float Sustain, float Release);

/// <summary>A value that may move from <see cref="From"/> to <see cref="To"/> over a sound (exponentially).</summary>
public readonly record struct Sweep(float From, float To)
{
    public float At(float t) =>
        From == To || From <= 0 || To <= 0
            ? From + (To - From) * t
            : From * MathF.Pow(To / From, t);
}

public sealed record Echo(float Time, float Feedback, float Mix);

/// <summary>Applied in this order: high-pass, low-pass (cut-offs in Hz), distortion (drive), echo.</summary>
public sealed record Effects(Sweep? HighPass, Sweep? LowPass, float Distortion, Echo? Echo);

/// <summary>
/// One oscillator with its envelope. <see cref="Frequency"/> is in Hz as played at A4 (440 Hz): a note
/// scales it by its own pitch over 440. It sweeps to <see cref="SweepTo"/> over <see cref="SweepTime"/> seconds.
/// </summary>
public sealed record Layer(
    Wave Wave,
    float Frequency,
    float SweepTo,
    float SweepTime,
    float Duty,
    Envelope Envelope,
    float Gate,
    float Start,
    float Gain,
    Effects Effects
)
{
    public float Length => Start + Gate + Envelope.Release;
}

public sealed record Instrument(IReadOnlyList<Layer> Layers, Effects Effects);

/// <summary>Steps of <see cref="StepBeats"/> beats: a list of pitches (empty: rest) and how many steps each holds.</summary>
public sealed record Track(
    Instrument Instrument,
    float StepBeats,
    float Gain,
    IReadOnlyList<NoteEvent> Notes,
    int Steps
);

/// <summary>Pitches in Hz; 0 plays the instrument as written (drums).</summary>
public sealed record NoteEvent(int Step, int HeldSteps, IReadOnlyList<float> Pitches);

public sealed record Music(float Tempo, int Bars, int BeatsPerBar, IReadOnlyList<Track> Tracks)
{
    public float LoopSeconds => Bars * BeatsPerBar * 60f / Tempo;
}

/// <summary>A sound: layers (or music) through effects; <see cref="Length"/> 0 means as long as it rings.</summary>
public sealed record SoundRecipe(
    string Id,
    string File,
    int Line,
    SoundSettings Settings,
    IReadOnlyList<Layer> Layers,
    Music? Music,
    Effects Effects,
    float Length
);
