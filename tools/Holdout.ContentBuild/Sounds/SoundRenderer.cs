namespace Holdout.ContentBuild.Sounds;

/// <summary>Turns a recipe into mono samples, peak-normalised so that nothing clips.</summary>
public static class SoundRenderer
{
    public const int SampleRate = 44100;

    /// <summary>Peak after normalising: 1 dB below full scale.</summary>
    public const float Peak = 0.89f;

    public static float[] Render(SoundRecipe recipe, int rate = SampleRate)
    {
        var noise = Seed(recipe.Id);
        var samples = recipe.Music is { } music
            ? MusicRenderer.Render(music, recipe.Effects, rate, ref noise)
            : RenderLayers(recipe, rate, ref noise);
        Normalise(samples);
        return samples;
    }

    /// <summary>Seconds a sound lasts: as given, else until its last layer and echo have rung out.</summary>
    public static float Length(SoundRecipe recipe) =>
        recipe.Music is { } m ? m.LoopSeconds
        : recipe.Length > 0 ? recipe.Length
        : recipe.Layers.Max(LayerLength) + EffectChain.Tail(recipe.Effects);

    public static float LayerLength(Layer l) => l.Length + EffectChain.Tail(l.Effects);

    private static float[] RenderLayers(SoundRecipe recipe, int rate, ref uint noise)
    {
        var samples = new float[(int)MathF.Round(Length(recipe) * rate)];
        foreach (var layer in recipe.Layers)
            Oscillator.Add(
                layer,
                samples,
                (int)(layer.Start * rate),
                rate,
                1f,
                layer.Gate,
                ref noise
            );
        EffectChain.Apply(recipe.Effects, samples, rate);
        return samples;
    }

    private static void Normalise(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        if (peak < 1e-6f)
            return;
        var gain = Peak / peak;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>A noise seed from the id (FNV-1a), never zero, so the same recipe always sounds the same.</summary>
    private static uint Seed(string id)
    {
        var h = 2166136261u;
        foreach (var c in id)
            h = (h ^ c) * 16777619u;
        return h == 0 ? 1u : h;
    }
}
