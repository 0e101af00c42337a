namespace Holdout.Toolkit;

public enum LoaderFill
{
    None,
    Scale,
    ScaleMatchHeight,
    ScaleMatchWidth,
    ScaleFree,
}

/// <summary>
/// Shows a package item by URL ("ui://" + package id + item id, or "ui://Package/Item"), or an outside
/// texture. An empty or unknown address shows nothing.
/// </summary>
public class GLoader : GObject
{
    private string _url = "";

    public string Url
    {
        get => _url;
        set
        {
            value ??= "";
            if (value == _url && ExternalTexture == null && RenderTexture == null)
                return;
            _url = value;
            ExternalTexture = null;
            RenderTexture = null;
            Content?.Dispose();
            Content = null;
            Item = _url.Length == 0 ? null : UIPackage.GetItemByURL(_url);
            if (Item is { Kind: PackageItemKind.Component })
                Content = UIPackage.CreateObjectFromItem(Item) as GComponent;
        }
    }

    /// <summary>Same as <see cref="Url"/>; the name screens use for pictures.</summary>
    public string Icon
    {
        get => Url;
        set => Url = value;
    }

    public PackageItem? Item { get; private set; }

    /// <summary>A component item shown inside the loader.</summary>
    public GComponent? Content { get; private set; }

    public Holdout.Engine.Texture? ExternalTexture { get; private set; }

    public Holdout.Engine.RenderTexture? RenderTexture { get; private set; }

    public void SetTexture(Holdout.Engine.Texture? texture)
    {
        Url = "";
        ExternalTexture = texture;
    }

    public void SetRenderTexture(Holdout.Engine.RenderTexture? texture)
    {
        Url = "";
        RenderTexture = texture;
    }

    public UiColor Color { get; set; } = UiColor.White;

    internal RasterSlot Slot;

    public LoaderFill Fill { get; set; } = LoaderFill.Scale;

    /// <summary>The texture's colours are already multiplied by alpha (model previews).</summary>
    public bool PremultipliedAlpha { get; set; }

    public bool IsEmpty => Item == null && ExternalTexture == null && RenderTexture == null;

    internal override UiColor? GearColor => Color;

    internal override void SetGearColor(UiColor color) => Color = color;

    internal override string? GearIcon => Url;

    internal override void SetGearIcon(string icon) => Url = icon;

    public override void Dispose()
    {
        Content?.Dispose();
        base.Dispose();
    }
}
