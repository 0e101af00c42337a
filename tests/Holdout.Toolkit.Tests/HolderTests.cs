/*
 * Checks that a native object held by a GGraph is drawn through its picture, at the right window
 * position and in child order. A stub records the size it is asked for, and FrameBuilder turns the
 * root into quads to inspect.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Toolkit.Tests;

public sealed class HolderTests : ToolkitFixture
{
    private sealed class Shown : IUiNativeObject
    {
        public readonly RenderTexture Picture = new(8, 8);
        /// <summary>
        /// The last size requested, kept so the test can see it is in window pixels.
        /// </summary>
        public (int, int) Asked;

        public void Place(Matrix3x2 toWindow, float alpha, bool shown) { }

        public int PictureCount => 1;

        public RenderTexture? GetPicture(int index, int width, int height)
        {
            Asked = (width, height);
            return Picture;
        }

        public void Dispose() { }
    }

    /// <summary>The held picture covers the holder in window pixels, under a sibling drawn after it.</summary>
    [Fact]
    public void A_held_picture_is_drawn_where_the_holder_stands_in_order()
    {
        GRoot.Instance.SetWindowSize(540, 960);
        var content = new Shown();
        var holder = new GGraph();
        holder.SetSize(600, 500);
        holder.SetXY(240, 1420);
        holder.SetNativeObject(content);
        var over = new GGraph { Color = UiColor.White };
        over.SetSize(10, 10);
        GRoot.Instance.AddChild(holder);
        GRoot.Instance.AddChild(over);
        var frame = FrameBuilder.Build(GRoot.Instance);
        var i = frame.Quads.FindIndex(q => q.Picture == content.Picture);
        Assert.True(i >= 0);
        // The window is half the design size, so 600 x 500 becomes 300 x 250 and (240, 1420)
        // becomes (120, 710).
        Assert.Equal((300, 250), content.Asked);
        Assert.Equal(new Vector2(120, 710), frame.Quads[i].TopLeft);
        Assert.Equal(new Vector2(420, 960), frame.Quads[i].BottomRight);
        // Exactly one quad follows the picture: the sibling added after it.
        Assert.Equal(i + 1, frame.Quads.Count - 1);
    }
}
