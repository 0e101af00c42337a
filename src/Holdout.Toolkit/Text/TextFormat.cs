namespace Holdout.Toolkit;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

public enum TextAutoSize
{
    None,
    Both,
    Height,
    Shrink,
}

/// <summary>How a field's text looks; sizes in UI units.</summary>
public sealed record TextFormat
{
    public string? Font { get; set; }

    public float FontSize { get; set; } = 28;

    public UiColor Color { get; set; } = UiColor.White;

    public bool Bold { get; set; } = true;

    /// <summary>Outline width in UI units; 0 draws none.</summary>
    public float Outline { get; set; }

    public UiColor OutlineColor { get; set; } = new(0x10, 0x13, 0x1f);

    /// <summary>Drop of a dark copy under the text, UI units; 0 draws none.</summary>
    public float Shadow { get; set; }

    public TextAlign Align { get; set; }

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public float Leading { get; set; }

    public float LetterSpacing { get; set; }
}
