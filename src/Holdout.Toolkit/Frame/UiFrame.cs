using System.Numerics;

namespace Holdout.Toolkit;

/// <summary>An RGBA8 atlas page; <see cref="Version"/> grows whenever its pixels change.</summary>
public sealed class UiAtlasPage
{
    public UiAtlasPage(int id, int width, int height)
    {
        Id = id;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied RGBA, rows top first.</summary>
    public byte[] Pixels { get; }

    public int Version { get; internal set; }
}

/// <summary>
/// One textured, tinted quad in window pixels. The source is an atlas page, an outside texture or a render
/// texture; corners run top-left, top-right, bottom-right, bottom-left; the clip is a window-pixel rectangle.
/// </summary>
public readonly record struct UiQuad(
    int Page,
    object? Texture,
    Vector4 Source,
    Vector2 TopLeft,
    Vector2 TopRight,
    Vector2 BottomRight,
    Vector2 BottomLeft,
    UiColor Tint,
    Vector4 Clip,
    bool Premultiplied
);

/// <summary>Foreign content (3D models, effects) to draw after the quads before <see cref="QuadIndex"/>.</summary>
public readonly record struct UiNative(IUiNativeObject Content, int QuadIndex);

/// <summary>Everything the renderer needs to draw the UI of one frame.</summary>
public sealed class UiFrame
{
    public List<UiAtlasPage> Pages { get; } = new();

    public List<UiQuad> Quads { get; } = new();

    public List<UiNative> Natives { get; } = new();

    public int WindowWidth { get; internal set; }

    public int WindowHeight { get; internal set; }
}
