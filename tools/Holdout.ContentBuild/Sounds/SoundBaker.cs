using Holdout.Engine.Audio;

namespace Holdout.ContentBuild.Sounds;

/// <summary>Bakes every recipe in content/sounds/*.yaml into WAV files and the sound index.</summary>
public static class SoundBaker
{
    /// <summary>
    /// Reads all recipes under <paramref name="contentDir"/>/sounds and writes <c>id.wav</c> for each, with
    /// <see cref="SoundBank.IndexFileName"/>, into <paramref name="outDir"/>. Nothing is written when a recipe
    /// has a mistake: the <see cref="RecipeException"/> lists them all. Returns the number of sounds.
    /// </summary>
    public static int BakeAll(string contentDir, string outDir)
    {
        var recipes = ReadAll(Path.Combine(contentDir, "sounds"));
        Directory.CreateDirectory(outDir);
        Parallel.ForEach(
            recipes,
            r =>
                File.WriteAllBytes(
                    Path.Combine(outDir, r.Id + ".wav"),
                    WavWriter.Encode(SoundRenderer.Render(r), SoundRenderer.SampleRate)
                )
        );
        File.WriteAllLines(
            Path.Combine(outDir, SoundBank.IndexFileName),
            recipes.Select(r => SoundBank.FormatIndexLine(r.Id, r.Settings))
        );
        return recipes.Count;
    }

    public static List<SoundRecipe> ReadAll(string soundsDir)
    {
        var errors = new List<RecipeError>();
        var recipes = new List<SoundRecipe>();
        var files = Directory.Exists(soundsDir)
            ? Directory.GetFiles(soundsDir, "*.yaml").Order(StringComparer.Ordinal).ToArray()
            : [];
        foreach (var file in files)
            recipes.AddRange(RecipeReader.ReadFile(file, errors));
        foreach (var twin in recipes.GroupBy(r => r.Id).Where(g => g.Count() > 1))
            errors.AddRange(
                twin.Skip(1)
                    .Select(r => new RecipeError(
                        r.File,
                        r.Line,
                        r.Id,
                        $"sound id also defined in {twin.First().File}({twin.First().Line})"
                    ))
            );
        if (errors.Count > 0)
            throw new RecipeException(errors);
        return recipes;
    }
}
