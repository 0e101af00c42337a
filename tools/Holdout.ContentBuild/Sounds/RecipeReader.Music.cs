/*
 * Turns the 'music' part of a recipe into instruments and tracks of timed notes. ReadMusic reads
 * the instruments first, because ReadTrack looks them up by name, then the tempo and loop size,
 * then the tracks. For each track ReadPattern splits the note text into steps, Pitch turns note
 * names into Hz, and ReadTrack repeats the pattern until the loop is full. A mistake at any stage
 * throws and ends the reading of the whole sound.
 */
using YamlDotNet.RepresentationModel;

namespace Holdout.ContentBuild.Sounds;

public static partial class RecipeReader
{
    private static Music ReadMusic(RecipeMap m)
    {
        var instruments = new Dictionary<string, Instrument>(StringComparer.Ordinal);
        if (m.Map("instruments") is { } im)
        {
            foreach (var (key, value) in im.Node.Children)
            {
                var name = ((YamlScalarNode)key).Value ?? "";
                // Marks the instrument's name as read; im.Done() below would otherwise refuse it
                // as an unknown key.
                im.Get(name);
                var i = new RecipeMap(value, m.File, m.Name);
                var layers = i.List("layers")
                    .Select(n => ReadLayer(new RecipeMap(n, m.File, m.Name)))
                    .ToList();
                if (layers.Count == 0)
                    throw i.Fail(value, $"instrument '{name}' has no layers");
                instruments[name] = new Instrument(layers, ReadEffects(i));
                i.Done();
            }
            im.Done();
        }
        // Built without tracks first, since ReadTrack needs the bars and beats to size the loop;
        // the tracks are put in at the end. Fractions of bars and beats are cut off, so 4.5 bars
        // count as 4.
        var music = new Music(
            m.Float("tempo", 120f, 20f, 400f),
            (int)m.Float("bars", 4f, 1f, 64f),
            (int)m.Float("beats", 4f, 1f, 16f),
            []
        );
        var tracks = m.List("tracks")
            .Select(n => ReadTrack(new RecipeMap(n, m.File, m.Name), instruments, music))
            .ToList();
        if (tracks.Count == 0)
            throw m.Fail(m.Node, "music needs 'tracks'");
        m.Done();
        return music with { Tracks = tracks };
    }

    private static Track ReadTrack(
        RecipeMap m,
        Dictionary<string, Instrument> instruments,
        Music music
    )
    {
        var name = m.String("instrument", "");
        if (!instruments.TryGetValue(name, out var instrument))
            throw m.Fail(m.Get("instrument") ?? m.Node, $"unknown instrument '{name}'");
        var step = m.Float("step", 0.5f, 0.0625f, 16f);
        // Steps in the whole loop: 4 bars of 4 beats at a step of 0.5 beats give 32.
        var steps = (int)MathF.Round(music.Bars * music.BeatsPerBar / step);
        var notesNode = m.Get("notes") ?? throw m.Fail(m.Node, "a track needs 'notes'");
        var pattern = ReadPattern(m, notesNode);
        // With 32 steps and a pattern of 12, copies start at 0, 12 and 24, and the last keeps only
        // its steps 0 to 7. A note at its step 6 held for 4 lands on step 30 and is cut to 2.
        var events = new List<NoteEvent>();
        // The pattern repeats to fill the loop; a hold at the loop's end is cut there.
        for (var at = 0; at < steps; at += pattern.Length)
            foreach (var e in pattern.Events.Where(e => at + e.Step < steps))
                events.Add(
                    e with
                    {
                        Step = at + e.Step,
                        HeldSteps = Math.Min(e.HeldSteps, steps - at - e.Step),
                    }
                );
        var track = new Track(instrument, step, m.Float("gain", 1f, 0f, 4f), events, steps);
        m.Done();
        return track;
    }

    /// <summary>
    /// Space-separated steps, '|' between bars for the eye: a note (A4, C#3, Eb2), a chord (A3+C4+E4),
    /// 'x' for the instrument as written, '-' holding the step before, '.' a rest.
    /// </summary>
    private static (List<NoteEvent> Events, int Length) ReadPattern(RecipeMap m, YamlNode node)
    {
        // Bars vanish in the split and take no step, while '-' and '.' stay as tokens and do. "A4
        // - | . x" gives A4 at step 0 held for 2, and an 'x' at step 3.
        var tokens = m.Scalar(node)
            .Split([' ', '|', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries);
        var events = new List<NoteEvent>();
        for (var i = 0; i < tokens.Length; i++)
        {
            var t = tokens[i];
            if (t == "-")
            {
                if (events.Count == 0)
                    throw m.Fail(node, "'-' holds a note, but no note comes before it");
                events[^1] = events[^1] with { HeldSteps = events[^1].HeldSteps + 1 };
            }
            else if (t != ".")
                events.Add(
                    new NoteEvent(
                        i,
                        1,
                        t == "x" ? [0f] : t.Split('+').Select(p => Pitch(m, node, p)).ToList()
                    )
                );
        }
        // The length handed back is at least 1; ReadTrack advances by it and would loop forever on
        // 0.
        return tokens.Length > 0
            ? (events, tokens.Length)
            : throw m.Fail(node, "no steps in 'notes'");
    }

    private static float Pitch(RecipeMap m, YamlNode node, string name)
    {
        // A letter's index in this string is its semitone above C, the spaces standing for the
        // black keys: C is 0, E 4, F 5, A 9, B 11.
        var semitone =
            name.Length > 0 ? "C D EF G A B".IndexOf(char.ToUpperInvariant(name[0])) : -1;
        var at = 1;
        if (semitone < 0)
            throw m.Fail(node, $"'{name}' is not a note (such as A4, C#3, Eb2)");
        // A flat may take C down to -1, which is valid: Cb4 comes out as B3.
        if (name.Length > at && name[at] is '#' or 'b')
            semitone += name[at++] == '#' ? 1 : -1;
        if (
            semitone < -1
            || name.Length == at
            || !int.TryParse(name[at..], out var octave)
            || octave is < 0 or > 8
        )
            throw m.Fail(node, $"'{name}' is not a note (such as A4, C#3, Eb2)");
        // MIDI numbering, where A4 is 69: (4 + 1) * 12 + 9 = 69 gives 440 Hz, and C#3 is 49, about
        // 138.6 Hz.
        var midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
