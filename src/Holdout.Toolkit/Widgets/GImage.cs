namespace Holdout.Toolkit;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A picture from a package (an icon or a theme panel), stretched or nine-sliced to its size, tinted, optionally part-filled.</summary>
public class GImage : GObject
{
    private float _fillAmount = 1f;

    public PackageItem? Image { get; set; }

    /// <summary>A theme panel style drawn in place of a picture ("btn_main", "well", ...).</summary>
    public string? Style { get; set; }

    public UiColor Color { get; set; } = UiColor.White;

    internal RasterSlot Slot;

    public FillMethod FillMethod { get; set; }

    /// <summary>0..1 of the picture shown, from the left, the bottom, or clockwise from the top.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0, 1);
    }

    /// <summary>Horizontal fills from the right, vertical from the top.</summary>
    public bool FillReversed { get; set; }

    internal override UiColor? GearColor => Color;

    internal override void SetGearColor(UiColor color) => Color = color;

    /// <summary>A page may swap the panel style (a button's colour).</summary>
    internal override string? GearIcon => Style;

    internal override void SetGearIcon(string icon) => Style = icon;
}
