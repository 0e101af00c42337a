/*
 * Parses a recipe file and builds one SoundRecipe for each sound id. Read handles mistakes in the
 * file as a whole, then hands each sound to ReadSound, which collects settings, layers, music and
 * effects through a RecipeMap. The helpers throw at a sound's first mistake; Read catches that,
 * adds it to the caller's error list and goes on with the next sound. The returned list therefore
 * holds only the sounds that read without a mistake, and the caller must look at the errors to
 * know whether it is complete.
 */
using Holdout.Engine.Audio;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Holdout.ContentBuild.Sounds;

/// <summary>
/// Reads a recipe file: a mapping from sound id to its recipe. Each sound's mistakes are gathered and
/// the other sounds still read, so one run reports them all.
/// </summary>
public static partial class RecipeReader
{
    /// <summary>
    /// Errors and recipes carry the bare file name, without its folder.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> ReadFile(string path, List<RecipeError> errors) =>
        Read(System.IO.File.ReadAllText(path), Path.GetFileName(path), errors);

    public static IReadOnlyList<SoundRecipe> Read(
        string text,
        string file,
        List<RecipeError> errors
    )
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            // Broken YAML leaves no tree to walk, so the file yields this one error, with no sound
            // id, and no recipes.
            errors.Add(new RecipeError(file, (int)e.Start.Line, "", e.Message));
            return [];
        }
        // An empty file is no mistake: no recipes and no error.
        if (stream.Documents.Count == 0)
            return [];
        if (stream.Documents[0].RootNode is not YamlMappingNode root)
        {
            errors.Add(
                new RecipeError(
                    file,
                    RecipeMap.Line(stream.Documents[0].RootNode),
                    "",
                    "expected sound ids as keys"
                )
            );
            return [];
        }
        var recipes = new List<SoundRecipe>();
        foreach (var (key, value) in root.Children)
        {
            var id = (key as YamlScalarNode)?.Value ?? "";
            try
            {
                // The recipe's line is that of its id, while a mistake inside it is placed at the
                // node at fault.
                recipes.Add(ReadSound(new RecipeMap(value, file, id), id, RecipeMap.Line(key)));
            }
            catch (RecipeException e)
            {
                errors.AddRange(e.Errors);
            }
        }
        return recipes;
    }

    private static SoundRecipe ReadSound(RecipeMap m, string id, int line)
    {
        // Read first, because its presence decides the defaults: music falls into the music
        // category and loops, other sounds are effects that play once.
        var music = m.Map("music") is { } mm ? ReadMusic(mm) : null;
        var settings = new SoundSettings(
            m.String(
                "category",
                music is null ? SoundSettings.EffectsCategory : SoundSettings.MusicCategory
            ),
            m.Float("volume", 1f, 0f, 1f),
            m.Bool("loop", music is not null),
            DistancePair(m).Min,
            DistancePair(m).Max
        );
        var layers = m.List("layers").Select(n => ReadLayer(new RecipeMap(n, m.File, id))).ToList();
        // Either one is enough, and a sound may have both.
        if (music is null && layers.Count == 0)
            throw m.Fail(m.Node, "needs 'layers' or 'music'");
        var recipe = new SoundRecipe(
            id,
            m.File,
            line,
            settings,
            layers,
            music,
            ReadEffects(m),
            m.Float("length", 0f, 0f, 60f)
        );
        m.Done();
        return recipe;
    }

    private static (float Min, float Max) DistancePair(RecipeMap m)
    {
        var d = m.Sweep("distance", 0f, 10000f);
        // The far distance is kept at least 0.01 above the near one, so a single number or a
        // reversed pair still gives a range: 5 becomes (5, 5.01) and [10, 3] becomes (10, 10.01).
        return d is { } s ? (s.From, Math.Max(s.To, s.From + 0.01f)) : (2f, 40f);
    }

    private static Layer ReadLayer(RecipeMap m)
    {
        // The null-forgiving read in the last arm holds because an absent key gives "sine", which
        // the first arm takes.
        var wave = m.String("wave", "sine") switch
        {
            "sine" => Wave.Sine,
            "square" => Wave.Square,
            "saw" => Wave.Saw,
            "noise" => Wave.Noise,
            var w => throw m.Fail(m.Get("wave")!, $"unknown wave '{w}' (sine, square, saw, noise)"),
        };
        var envelope = ReadEnvelope(m);
        var frequency = m.Float("freq", 440f, 1f, 20000f);
        // Without 'to' the pitch stays level, and a 'sweep' of 0 lets the oscillator spread the
        // sweep over gate plus release. The gate defaults to attack plus decay, 0.205 s with the
        // default envelope, so the release starts as the decay ends.
        var layer = new Layer(
            wave,
            frequency,
            m.Float("to", frequency, 1f, 20000f),
            m.Float("sweep", 0f, 0f, 60f),
            m.Float("duty", 0.5f, 0.01f, 0.99f),
            envelope,
            m.Float("gate", envelope.Attack + envelope.Decay, 0f, 60f),
            m.Float("start", 0f, 0f, 60f),
            m.Float("gain", 1f, 0f, 4f),
            ReadEffects(m)
        );
        m.Done();
        return layer;
    }

    /// <summary>[attack, decay, sustain, release]; when absent, a click-free hit of 5 ms up and 0.2 s down.</summary>
    private static Envelope ReadEnvelope(RecipeMap m)
    {
        var node = m.Get("envelope");
        if (node is null)
            return new Envelope(0.005f, 0.2f, 0f, 0.02f);
        if (node is not YamlSequenceNode { Children.Count: 4 } s)
            throw m.Fail(node, "'envelope' must be [attack, decay, sustain, release]");
        return new Envelope(
            m.Number(s[0], 0f, 60f),
            m.Number(s[1], 0f, 60f),
            m.Number(s[2], 0f, 1f),
            m.Number(s[3], 0f, 60f)
        );
    }

    /// <summary>
    /// Reads its keys from the caller's own map, so it must run before that map's Done; only the
    /// nested echo map is closed here.
    /// </summary>
    private static Effects ReadEffects(RecipeMap m)
    {
        var echo = m.Map("echo");
        // Feedback stays below 1 because EffectChain.Tail divides by its logarithm, which is 0 at
        // 1. The defaults ring for about 0.67 s; at 0.95 the tail is about 136 times the echo's
        // time.
        var effects = new Effects(
            m.Sweep("highpass", 10f, 20000f),
            m.Sweep("lowpass", 10f, 20000f),
            m.Float("distortion", 0f, 0f, 50f),
            echo is null
                ? null
                : new Echo(
                    echo.Float("time", 0.1f, 0.001f, 4f),
                    echo.Float("feedback", 0.3f, 0f, 0.95f),
                    echo.Float("mix", 0.3f, 0f, 1f)
                )
        );
        echo?.Done();
        return effects;
    }
}
