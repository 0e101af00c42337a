/*
 * Checks how image effects get their materials and how ImageEffectStage passes a camera's frame
 * through them. A recording device is put into the static Graphics.Device, so the tests can choose
 * which shaders are supported and read back the order, textures and material of each blit. The
 * stage hands each enabled effect a source and a destination, then copies the last result back
 * into the frame. Graphics.Device is shared state and has to be cleared after each test.
 */
using Holdout.Engine;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Rendering;

/// <summary>A device that draws nothing: it answers shader checks from a set and writes down each blit.</summary>
internal sealed class RecordingDevice : IImageDevice
{
    public readonly HashSet<Shader> Runs = new();
    public readonly List<(RenderTexture From, RenderTexture Into, Material? Material)> Blits =
        new();

    public bool Supports(Shader shader) => Runs.Contains(shader);

    public void Blit(RenderTexture source, RenderTexture destination, Material? material) =>
        Blits.Add((source, destination, material));
}

public class ImageEffectTests : WorldTest, IDisposable
{
    private readonly RecordingDevice _device = new();
    private readonly Shader _blur = new("Shaders/Blur", "#version 330\nvoid main() {}");

    public ImageEffectTests() => Graphics.Device = _device;

    /// <summary>
    /// The test runner disposes through the interface, so this version runs instead of the
    /// inherited one. The plain Dispose call below reaches the inherited method, not this one,
    /// because an explicit implementation can't be called by its bare name; there is no recursion.
    /// </summary>
    void IDisposable.Dispose()
    {
        Graphics.Device = null;
        Dispose();
    }

    private sealed class Effect : ImageEffect
    {
        public Shader? Shader;
        public Material? Made;
        public bool Draws = true;

        public Material? Check(Shader? shader, Material? made) =>
            CheckShaderAndCreateMaterial(shader, made);

        public override void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
            // The result replaces Made even when it is null, so an effect whose shader is missing
            // or unsupported drops its old material and draws nothing.
            Made = CheckShaderAndCreateMaterial(Shader, Made);
            if (Made is not null && Draws)
                Graphics.Blit(source, destination, Made);
        }
    }

    [Fact]
    public void A_material_is_reused_for_its_shader_made_when_supported_and_none_otherwise()
    {
        var effect = new SceneObject("cam").AddComponent<Effect>();
        _device.Runs.Add(_blur);
        var made = effect.Check(_blur, null);
        Assert.NotNull(made);
        Assert.Same(_blur, made!.Program);
        Assert.Same(made, effect.Check(_blur, made));

        var other = new Shader("Shaders/Other", "#version 330\nvoid main() {}");
        Assert.Null(effect.Check(other, made)); // not supported: nothing, not the old one
        _device.Runs.Add(other);
        var remade = effect.Check(other, made);
        // The old material belongs to another shader, so it can't be reused once the new shader is
        // supported.
        Assert.NotSame(made, remade);
        Assert.Same(other, remade!.Program);

        Assert.Null(effect.Check(null, made));
        Graphics.Device = null; // no GPU: nothing is supported
        Assert.Null(effect.Check(_blur, null));
    }

    /// <summary>
    /// Each side is shifted right and kept at one or more: 1080 &gt;&gt; 2 is 270, 1081 &gt;&gt; 1
    /// drops the half to give 540, and 1920 &gt;&gt; 11 would be 0 but becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 2, 270, 480)]
    [InlineData(1080, 1920, 0, 1080, 1920)]
    [InlineData(1080, 1920, 11, 1, 1)] // never an empty picture
    [InlineData(1081, 1919, 1, 540, 959)]
    public void Downsampling_shifts_the_frame_size(int w, int h, int shift, int sw, int sh) =>
        Assert.Equal((sw, sh), ImageEffect.Downsampled(w, h, shift));

    [Fact]
    public void An_effect_that_draws_nothing_passes_the_frame_through_and_temporaries_go_back()
    {
        var cam = SceneKit.CameraAt(default);
        var effect = cam.AddComponent<Effect>(); // no shader: stops before drawing
        var frame = new RenderTexture(1080, 1920);

        // True although the effect draws nothing: the stage itself copies the frame into the
        // temporary with no material, so the copy back returns the same picture rather than stale
        // pixels.
        Assert.True(ImageEffectStage.Run(cam, frame));

        Assert.Equal(2, _device.Blits.Count);
        var (from, into, material) = _device.Blits[0];
        Assert.Same(frame, from);
        Assert.Null(material);
        Assert.Equal((into, frame), (_device.Blits[1].From, _device.Blits[1].Into));
        // The temporary was handed back: the next ask of that size gets it again.
        Assert.Same(into, RenderTexture.GetTemporary(1080, 1920));
        Assert.Null(effect.Made);
    }

    [Fact]
    public void Effects_chain_in_order_and_a_disabled_one_or_none_leaves_the_frame_alone()
    {
        var cam = SceneKit.CameraAt(default);
        var frame = new RenderTexture(64, 32);
        Assert.False(ImageEffectStage.Run(cam, frame));

        _device.Runs.Add(_blur);
        var first = cam.AddComponent<Effect>();
        first.Shader = _blur;
        var off = cam.AddComponent<Effect>();
        off.Shader = _blur;
        off.Enabled = false;
        var second = cam.AddComponent<Effect>();
        second.Shader = _blur;

        // The path is frame to a temporary with the first material, that temporary to another
        // texture with the second, then a copy into the frame. The disabled effect between them
        // adds no blit and does not break the chain.
        Assert.True(ImageEffectStage.Run(cam, frame));

        Assert.Equal(3, _device.Blits.Count); // two effects and the copy back
        Assert.Same(first.Made, _device.Blits[0].Material);
        Assert.Same(frame, _device.Blits[0].From);
        Assert.Same(_device.Blits[0].Into, _device.Blits[1].From);
        Assert.Same(second.Made, _device.Blits[1].Material);
        Assert.Same(frame, _device.Blits[2].Into);
        // Its shader is supported, so a single call to OnRenderImage would have made a material;
        // null proves it was skipped.
        Assert.Null(off.Made);
    }

    [Fact]
    public void Without_a_device_nothing_is_drawn()
    {
        Graphics.Device = null;
        var cam = SceneKit.CameraAt(default);
        cam.AddComponent<Effect>();
        var frame = new RenderTexture(8, 8);
        // The result is true because the camera has an enabled effect, not because anything was
        // drawn; the frame's version stays at 0.
        Assert.True(ImageEffectStage.Run(cam, frame));
        Assert.Empty(_device.Blits);
        Assert.Equal(0, frame.Version);
    }
}
