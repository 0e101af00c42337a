using System.Numerics;

namespace Holdout.Toolkit;

/// <summary>
/// Foreign content shown inside the UI, such as a wrapped 3D model or particle effect. The game implements it;
/// the toolkit tells it where it lies each frame and disposes it with its holder.
/// </summary>
public interface IUiNativeObject : IDisposable
{
    /// <summary>Places the content: local UI units to window pixels, combined alpha, and whether it is shown.</summary>
    void Place(Matrix3x2 toWindow, float alpha, bool shown);

    /// <summary>How many pictures the content draws over its holder's rectangle, in order; none by default.</summary>
    int PictureCount => 0;

    /// <summary>The picture <paramref name="index"/> for a holder of that many window pixels, or null to skip it.</summary>
    Engine.RenderTexture? GetPicture(int index, int width, int height) => null;
}

/// <summary>A plain coloured rectangle, or the holder of foreign content drawn in the UI's order.</summary>
public class GGraph : GObject
{
    private IUiNativeObject? _native;

    public UiColor Color { get; set; } = UiColor.Clear;

    public float CornerRadius { get; set; }

    internal RasterSlot Slot;

    public IUiNativeObject? NativeObject => _native;

    /// <summary>Replaces the held content; the previous one is disposed unless it is the same.</summary>
    public void SetNativeObject(IUiNativeObject? content)
    {
        if (_native == content)
            return;
        _native?.Dispose();
        _native = content;
    }

    internal override UiColor? GearColor => Color;

    internal override void SetGearColor(UiColor color) => Color = color;

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        SetNativeObject(null);
        base.Dispose();
    }
}
