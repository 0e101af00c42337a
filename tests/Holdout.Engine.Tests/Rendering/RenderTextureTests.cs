/*
 * Checks that the static count and byte total of held render textures rise on creation and fall
 * once on release.
 */
using Holdout.Engine;
using Holdout.Engine.Tests.Core;

namespace Holdout.Engine.Tests.Rendering;

public sealed class RenderTextureTests : WorldTest
{
    [Fact]
    public void Held_textures_are_counted_until_released_and_a_second_release_changes_nothing()
    {
        // The totals are static, so the test compares against their starting values.
        var (count, bytes) = (RenderTexture.HeldCount, RenderTexture.HeldBytes);
        var small = new RenderTexture(64, 32);
        var large = new RenderTexture(400, 280);
        Assert.Equal(count + 2, RenderTexture.HeldCount);
        // Eight bytes a pixel: (2048 + 112000) * 8 is 912384.
        Assert.Equal(bytes + (64 * 32 + 400 * 280) * 8, RenderTexture.HeldBytes);

        large.Release();
        large.Release();
        Assert.Equal(
            (count + 1, bytes + 64 * 32 * 8),
            (RenderTexture.HeldCount, RenderTexture.HeldBytes)
        );

        small.Release();
        Assert.Equal((count, bytes), (RenderTexture.HeldCount, RenderTexture.HeldBytes));
    }
}
