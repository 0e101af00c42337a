using System.Globalization;

namespace Holdout.Engine.Audio;

public sealed partial class SoundBank
{
    /// <summary>The list of baked sounds beside their WAV files, one sound a line.</summary>
    public const string IndexFileName = "sounds.index";

    /// <summary>
    /// Loads every sound listed in the folder's index: lines of
    /// <c>id category volume loop minDistance maxDistance</c> separated by tabs, each with <c>id.wav</c> beside.
    /// A missing or broken file is logged and skipped, so one bad sound leaves the others playable.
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
            try
            {
                bank.Add(LoadLine(folder, line));
            }
            catch (Exception e)
                when (e
                        is IOException
                            or InvalidDataException
                            or FormatException
                            or ArgumentException
                )
            {
                Log.Error($"{index}({lineNo}): {e.Message}");
            }
        }
        return bank;
    }

    private static SoundClip LoadLine(string folder, string line)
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
        var pcm = WavReader.Read(Path.Combine(folder, f[0] + ".wav"));
        return new SoundClip(f[0], pcm.Samples, pcm.Channels, pcm.SampleRate, settings);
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
