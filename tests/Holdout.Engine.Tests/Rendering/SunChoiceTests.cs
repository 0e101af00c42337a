/*
 * Checks which light `SunChoice.Better` makes the sun of a view with a given layer mask. SunOf
 * offers the lights one at a time, carrying the best so far from null, and returns the last
 * winner's name, or null when no light was accepted.
 */
using Holdout.Engine;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Rendering;

public class SunChoiceTests : WorldTest
{
    private const int Everything = ~0;
    private const int PreviewLayer = 1 << 30;

    private static Light Sun(string name, float intensity, int mask)
    {
        var light = new SceneObject(name).AddComponent<Light>();
        light.Intensity = intensity;
        light.CullingMask = mask;
        return light;
    }

    private static string? SunOf(int viewMask, params Light[] lights)
    {
        Light? best = null;
        foreach (var light in lights)
            if (SunChoice.Better(light, best, viewMask))
                best = light;
        return best?.Owner.Name;
    }

    [Theory]
    [InlineData(1.3f)] // a scene sun brighter than the preview light
    [InlineData(0.9f)] // and one dimmer than it
    public void A_light_kept_for_the_preview_layer_lights_only_the_previews(float sceneSun)
    {
        // This mask covers bit 30 too, so on the preview layer both lights qualify. At 1.3 against
        // 1.1 the scene sun is brighter and must still lose there. Both orders are tried because
        // the fold must not depend on which light comes first.
        var scene = Sun("scene", sceneSun, Everything);
        var preview = Sun("preview", 1.1f, PreviewLayer);
        Assert.Equal("scene", SunOf(Everything, scene, preview));
        Assert.Equal("scene", SunOf(Everything, preview, scene));
        Assert.Equal("preview", SunOf(PreviewLayer, scene, preview));
        Assert.Equal("preview", SunOf(PreviewLayer, preview, scene));
    }

    [Fact]
    public void Among_suns_for_the_same_layers_the_brightest_wins_and_one_for_other_layers_never()
    {
        var dim = Sun("dim", 0.9f, Everything);
        var bright = Sun("bright", 1.2f, Everything);
        Assert.Equal("bright", SunOf(Everything, dim, bright));
        var elsewhere = Sun("elsewhere", 2f, 1 << 29);
        Assert.Null(SunOf(PreviewLayer, elsewhere));
        // The view asks for bit 29 alone, which this mask lacks, so they share no layer.
        var cleared = Sun("cleared", 1f, Everything & ~(1 << 29)); // a scene sun kept off a layer
        Assert.Null(SunOf(1 << 29, cleared));
    }
}
