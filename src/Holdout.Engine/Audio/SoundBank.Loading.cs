using System.Globalization;

namespace Holdout.Engine.Audio;

public sealed partial class SoundBank
{
    /// <summary>The list of baked sounds beside their WAV files, one sound a line.</summary>
    public const string IndexFileName = "sounds.index";

    /// <summary>
    /// Lists every sound of the folder's index: lines of
    /// <c>id category volume loop minDistance maxDistance</c> separated by tabs, each with <c>id.wav</c> beside,
    /// read when first played. A broken line, or a sound whose file is missing, is logged and skipped, so one
    /// bad sound leaves the others playable.
    /// </summary>
    public static SoundBank LoadFolder(string folder)
    {
        var bank = new SoundBank();
        var index = Path.Combine(folder, IndexFileName);
        if (!File.Exists(index))
        {
            Log.Warning($"No sounds at {index}: the game runs silent");
            return bank;
        }
        var lineNo = 0;
        foreach (var line in File.ReadLines(index))
        {
            lineNo++;
            if (line.Length == 0 || line[0] == '#')
                continue;
            var where = $"{index}({lineNo})";
            try
            {
                var (id, settings) = ParseLine(line);
                var file = Path.Combine(folder, id + ".wav");
                if (!File.Exists(file))
                    throw new FileNotFoundException($"no sound file {file}");
                bank.List(id, file, settings, where);
            }
            catch (Exception e) when (e is IOException or FormatException)
            {
                Log.Error($"{where}: {e.Message}");
            }
        }
        return bank;
    }

    private static (string Id, SoundSettings Settings) ParseLine(string line)
    {
        var f = line.Split('\t');
        if (f.Length != 6)
            throw new FormatException($"expected 6 fields, found {f.Length}");
        var settings = new SoundSettings(
            f[1],
            float.Parse(f[2], CultureInfo.InvariantCulture),
            f[3] == "1",
            float.Parse(f[4], CultureInfo.InvariantCulture),
            float.Parse(f[5], CultureInfo.InvariantCulture)
        );
        return (f[0], settings);
    }

    private static SoundClip? Read(string id, Listed entry)
    {
        try
        {
            var pcm = WavReader.Read(entry.File);
            return new SoundClip(id, pcm.Samples, pcm.Channels, pcm.SampleRate, entry.Settings);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            Log.Error($"{entry.Where}: {e.Message}");
            return null;
        }
    }

    /// <summary>Formats one index line; the sound baker writes these.</summary>
    public static string FormatIndexLine(string id, SoundSettings s) =>
        string.Join(
            '\t',
            id,
            s.Category,
            s.Volume.ToString(CultureInfo.InvariantCulture),
            s.Loop ? "1" : "0",
            s.MinDistance.ToString(CultureInfo.InvariantCulture),
            s.MaxDistance.ToString(CultureInfo.InvariantCulture)
        );
}
