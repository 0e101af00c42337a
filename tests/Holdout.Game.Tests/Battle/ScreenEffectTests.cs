/*
 * Checks the camera effects that run after the scene is drawn: two blurs and a component that
 * moves a renderer's draw to a later point. A recording device stands in for the graphics device,
 * so the blur tests read the sequence of blits, with their sizes and materials, instead of pixels.
 * The late draw tests look at the command lists held by the camera and at whether the renderer is
 * enabled. The device is static, so it is set for each test and cleared afterwards.
 */
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Game.Tests.Battle;

public class ScreenEffectTests : GameTest
{
    private sealed class Device : IImageDevice
    {
        public readonly List<(RenderTexture From, RenderTexture Into, Material? Material)> Blits =
            new();

        /// <summary>
        /// A shader with empty source counts as unsupported, which is how a test gets one that is
        /// present but cannot run.
        /// </summary>
        public bool Supports(Shader shader) => shader.Source.Length > 0;

        public void Blit(RenderTexture source, RenderTexture destination, Material? material) =>
            Blits.Add((source, destination, material));
    }

    private readonly Device _device = new();
    private static readonly Shader Blur = new("Shaders/Blur", "#version 330\nvoid main() {}");

    public ScreenEffectTests() => Graphics.Device = _device;

    public override void Dispose()
    {
        Graphics.Device = null;
        base.Dispose();
    }

    private static Camera MainCamera() => new SceneObject("Main Camera").AddComponent<Camera>();

    [Fact]
    public void The_depth_blur_draws_the_frame_through_its_material_with_a_downsampled_copy()
    {
        var cam = MainCamera();
        var blur = cam.AddComponent<DepthSimpleBlur>();
        (blur.blurShader, blur.downSample, blur._testDepth) = (Blur, 2, 19f);
        // The component needs a frame to run before the camera's depth modes are checked.
        World.Step(1f / 60f);
        Assert.Equal(DepthTextureMode.Depth | DepthTextureMode.DepthNormals, cam.DepthTextureMode);
        var source = new RenderTexture(1080, 1920);
        var destination = new RenderTexture(1080, 1920);

        blur.OnRenderImage(source, destination);

        var material = blur.fogMaterial!;
        Assert.Equal(2, _device.Blits.Count);
        var small = _device.Blits[0].Into;
        // A downSample of 2 halves each side twice: 1080 / 4 = 270 and 1920 / 4 = 480.
        Assert.Equal((270, 480), (small.Width, small.Height));
        Assert.Equal((source, destination, material), _device.Blits[1]);
        // The small copy has to be bound to the material, because the second blit takes the full
        // source as its input and reaches the blurred picture only through this texture.
        Assert.Same(small, material.GetTexture("_BlurTex"));
        Assert.Equal(19f, material.GetFloat("_testDepth"));
        blur.OnRenderImage(source, destination);
        Assert.Same(material, blur.fogMaterial); // one material for the component's life
    }

    [Fact]
    public void The_gaussian_blur_draws_into_a_full_size_picture_and_copies_it_on()
    {
        var blur = MainCamera().AddComponent<GaussianBlur>();
        Assert.Equal(
            (1f, 2, 1, 0f),
            (blur.BlurRadius, blur.downSample, blur.iteration, blur._testDepth)
        );
        blur.fogShader = Blur;
        var source = new RenderTexture(1080, 1920);
        var destination = new RenderTexture(1080, 1920);

        blur.OnRenderImage(source, destination);

        // The order is the small copy, then the source through the material into a full-size
        // picture, then that picture to the destination with no material.
        Assert.Equal(3, _device.Blits.Count);
        Assert.Equal((270, 480), (_device.Blits[0].Into.Width, _device.Blits[0].Into.Height));
        var full = _device.Blits[1].Into;
        Assert.Equal(
            (source, blur.fogMaterial),
            (_device.Blits[1].From, _device.Blits[1].Material)
        );
        Assert.Equal((1080, 1920), (full.Width, full.Height));
        Assert.Equal((full, destination, (Material?)null), _device.Blits[2]);
    }

    [Theory]
    [InlineData(false)] // no shader in the scene
    [InlineData(true)] // a shader this machine cannot run
    public void Without_a_usable_shader_the_blurs_draw_nothing_and_the_frame_passes_through(
        bool present
    )
    {
        var cam = MainCamera();
        var shader = present ? new Shader("Shaders/Broken", "") : null;
        cam.AddComponent<DepthSimpleBlur>().blurShader = shader;
        cam.AddComponent<GaussianBlur>().fogShader = shader;
        var frame = new RenderTexture(1080, 1920);

        ImageEffectStage.Run(cam, frame);

        // Each effect's picture is only the copy of what it was given, and the frame comes back unchanged.
        Assert.All(_device.Blits, b => Assert.Null(b.Material));
        // One blit for each of the two effects, plus one that brings the last picture back into
        // the frame.
        Assert.Equal(3, _device.Blits.Count);
        Assert.Same(frame, _device.Blits[0].From);
        Assert.Same(frame, _device.Blits[^1].Into);
    }

    [Fact]
    public void The_late_draw_takes_the_renderer_off_while_enabled_and_keeps_one_list()
    {
        var cam = MainCamera();
        var holder = new SceneObject("Holder");
        var model = new SceneObject("Model");
        // The renderer sits on a child, so the component on the holder must search below itself.
        // The child is attached first because the search happens as the component is added.
        model.Transform.SetParent(holder.Transform, false);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material("Glow");
        var late = holder.AddComponent<RenderAfterPostEffect>();

        Assert.Same(renderer, late.targetRenderer);
        Assert.False(renderer.Enabled);
        // Keeps hold of the list so that its draws can still be checked once it has left the
        // camera.
        var list = Assert.Single(cam.CommandLists(CameraEvent.AfterReflections));
        Assert.Equal((renderer, renderer.SharedMaterial), Assert.Single(list.Draws));

        late.Enabled = false;
        Assert.True(renderer.Enabled);
        Assert.Equal(0, cam.CommandListCount(CameraEvent.AfterReflections));
        Assert.Empty(list.Draws);

        late.Enabled = true;
        late.Enabled = false;
        // Enabling again must reuse the list: a second list on the camera, or a second draw in the
        // same list, would draw the model twice.
        late.Enabled = true;
        Assert.Equal(1, cam.CommandListCount(CameraEvent.AfterReflections));
        Assert.Single(late.commandBuffer!.Draws);
        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void The_late_draw_leaves_alone_what_it_cannot_move()
    {
        var cam = MainCamera();
        var bare = new SceneObject("Bare").AddComponent<RenderAfterPostEffect>();
        Assert.Null(bare.targetRenderer);
        // With no renderer to move, no command list is put on the camera either.
        Assert.Equal(0, cam.CommandListCount(CameraEvent.AfterReflections));
        bare.Enabled = false; // nothing to restore

        // It comes off the camera it went to, even after another camera became the main one.
        var r = new SceneObject("Lamp").AddComponent<MeshRenderer>();
        var late = r.AddComponent<RenderAfterPostEffect>();
        var next = MainCamera();
        // The higher depth makes the new camera the main one, so looking up the main camera again
        // on disable would miss the list still held by the first.
        next.Depth = 5;
        late.Enabled = false;
        Assert.Equal(0, cam.CommandListCount(CameraEvent.AfterReflections));
        Assert.True(r.Enabled);
    }
}
