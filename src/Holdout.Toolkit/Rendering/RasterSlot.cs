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
        _epoch,
        _version,
        _askedWidth,
        _askedHeight,
        _askedFrames;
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

    /// <summary>Frames an asked size must hold before it gets a raster of its own.</summary>
    public const int SettleFrames = 8;

    /// <summary>
    /// Real seconds an asked size must also hold: eight frames at 60 a second. A window drawn far faster (no
    /// frame cap) would otherwise hold each step of a slow zoom for eight frames and draw a raster for each.
    /// </summary>
    public const double SettleSeconds = SettleFrames / 60.0;

    /// <summary>Whether a size asked since <paramref name="since"/> for <paramref name="frames"/> frames has settled.</summary>
    internal static bool Settled(int frames, double since) =>
        frames >= SettleFrames && UiTicker.RealTime - since >= SettleSeconds - 1e-9;

    private double _askedSince;

    /// <summary>
    /// As <see cref="TryGet"/>, but while the asked size is on the move (a scale tween, a pulse, a slow zoom)
    /// the last raster of the same look is stretched, from half to twice its size, rather than one drawn for
    /// every size on the way; a size held for <see cref="SettleFrames"/> frames gets its own raster.
    /// </summary>
    public bool TryGetMoving(
        object? source,
        int width,
        int height,
        bool pressed,
        out AtlasEntry? entry
    )
    {
        if (width == _askedWidth && height == _askedHeight)
            _askedFrames = Math.Min(_askedFrames + 1, SettleFrames);
        else
            (_askedWidth, _askedHeight, _askedFrames, _askedSince) = (
                width,
                height,
                1,
                UiTicker.RealTime
            );
        if (TryGet(source, width, height, pressed, out entry))
            return true;
        return !Settled(_askedFrames, _askedSince)
            && _entry != null
            && Equals(_source, source)
            && _pressed == pressed
            && _version == 0
            // A package released since leaves the pixels in place until the atlas starts over.
            && _epoch == UiAtlas.Epoch
            && width <= 2 * _width
            && height <= 2 * _height
            && 2 * width >= _width
            && 2 * height >= _height;
    }

    /// <summary>Nothing drawn yet: the object has not been on a frame.</summary>
    public readonly bool IsEmpty => _entry == null;

    public AtlasEntry? Store(
        object? source,
        int width,
        int height,
        bool pressed,
        AtlasEntry? entry,
        int version = 0
    )
    {
        (_source, _width, _height, _pressed, _generation, _epoch, _entry, _version) = (
            source,
            width,
            height,
            pressed,
            UiAtlas.Generation,
            UiAtlas.Epoch,
            entry,
            version
        );
        return entry;
    }
}

/// <summary>
/// The pixel size a text field's glyphs are drawn at: while the asked size is on the move the last one is
/// stretched, from half to twice, so a scaling window rasterises its text once rather than at every step.
/// </summary>
internal struct GlyphSize
{
    private float _drawn,
        _asked;
    private int _frames;
    private double _since;

    /// <summary>
    /// As <see cref="Pick(float)"/>; a field drawn for the first time at a size other than its design's
    /// (<paramref name="design"/>: a window popping in on a scale tween) starts from the design's size, which
    /// is the one it comes to rest at, rather than drawing glyphs for the first step of the tween.
    /// </summary>
    public float Pick(float px, float design)
    {
        if (_drawn == 0 && px != design && px <= 2 * design && 2 * px >= design)
            _drawn = design;
        return Pick(px);
    }

    public float Pick(float px)
    {
        if (px == _asked)
            _frames = Math.Min(_frames + 1, RasterSlot.SettleFrames);
        else
            (_asked, _frames, _since) = (px, 1, UiTicker.RealTime);
        if (
            _drawn > 0
            && !RasterSlot.Settled(_frames, _since)
            && px <= 2 * _drawn
            && 2 * px >= _drawn
        )
            return _drawn;
        return _drawn = px;
    }
}
