namespace Holdout.Toolkit;

/// <summary>
/// The raster an image or loader drew last frame, kept on the object so that an unchanged look and size cost
/// no key building or look-up. It lapses when the atlas starts over or a package releases its rasters.
/// </summary>
internal struct RasterSlot
{
    private object? _source;
    private int _width,
        _height,
        _generation,
        _version;
    private bool _pressed;
    private AtlasEntry? _entry;

    /// <summary><paramref name="version"/> tells changed pixels of the same source apart (outside textures).</summary>
    public bool TryGet(
        object? source,
        int width,
        int height,
        bool pressed,
        out AtlasEntry? entry,
        int version = 0
    )
    {
        entry = _entry;
        return _entry != null
            && Equals(_source, source)
            && _width == width
            && _height == height
            && _pressed == pressed
            && _version == version
            && _generation == UiAtlas.Generation;
    }

    public AtlasEntry? Store(
        object? source,
        int width,
        int height,
        bool pressed,
        AtlasEntry? entry,
        int version = 0
    )
    {
        (_source, _width, _height, _pressed, _generation, _entry, _version) = (
            source,
            width,
            height,
            pressed,
            UiAtlas.Generation,
            entry,
            version
        );
        return entry;
    }
}
