namespace Holdout.ContentBuild.Sounds;

/// <summary>
/// Plays the tracks' notes over one loop. What rings past the loop's end is folded back onto its start, and
/// the music's own effects run over two loops of which the second is kept, so the end flows into the start.
/// </summary>
internal static class MusicRenderer
{
    public static float[] Render(Music music, Effects effects, int rate, ref uint noise)
    {
        var loop = (int)MathF.Round(music.LoopSeconds * rate);
        var tail = (int)MathF.Ceiling(music.Tracks.Max(t => Ring(t.Instrument)) * rate);
        var notes = new float[loop + tail];
        foreach (var track in music.Tracks)
            AddTrack(track, music.Tempo, notes, rate, ref noise);
        var looped = new float[loop];
        for (var i = 0; i < notes.Length; i++)
            looped[i % loop] += notes[i];
        return ApplyLooped(looped, effects, rate);
    }

    private static void AddTrack(Track track, float tempo, float[] into, int rate, ref uint noise)
    {
        var stepSeconds = track.StepBeats * 60f / tempo;
        foreach (var note in track.Notes)
        {
            var gate = note.HeldSteps * stepSeconds;
            var offset = (int)(note.Step * stepSeconds * rate);
            foreach (var pitch in note.Pitches)
                AddNote(track, pitch, gate, offset, into, rate, ref noise);
        }
    }

    private static void AddNote(
        Track track,
        float pitch,
        float gate,
        int offset,
        float[] into,
        int rate,
        ref uint noise
    )
    {
        var instrument = track.Instrument;
        var scale = pitch > 0 ? pitch / 440f : 1f;
        var note = new float[(int)MathF.Ceiling((gate + Ring(instrument)) * rate)];
        // Every layer is held for the note's steps; one without sustain has died away by then anyway.
        foreach (var layer in instrument.Layers)
            Oscillator.Add(layer, note, (int)(layer.Start * rate), rate, scale, gate, ref noise);
        EffectChain.Apply(instrument.Effects, note, rate);
        var end = Math.Min(note.Length, into.Length - offset);
        for (var i = 0; i < end; i++)
            into[offset + i] += note[i] * track.Gain;
    }

    /// <summary>Seconds an instrument rings after its note ends.</summary>
    private static float Ring(Instrument i) =>
        i.Layers.Max(l => l.Start + l.Envelope.Release + EffectChain.Tail(l.Effects))
        + EffectChain.Tail(i.Effects);

    private static float[] ApplyLooped(float[] loop, Effects effects, int rate)
    {
        if (effects is { HighPass: null, LowPass: null, Distortion: 0, Echo: null })
            return loop;
        var twice = new float[loop.Length * 2];
        loop.CopyTo(twice, 0);
        loop.CopyTo(twice, loop.Length);
        EffectChain.Apply(effects, twice, rate);
        return twice[loop.Length..];
    }
}
