namespace Holdout.Toolkit;

public enum AlignType
{
    Left,
    Center,
    Right,
}

public enum VertAlignType
{
    Top,
    Middle,
    Bottom,
}

public enum AutoSizeType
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

    public AlignType Align { get; set; }

    public VertAlignType VerticalAlign { get; set; } = VertAlignType.Middle;

    public float Leading { get; set; }

    public float LetterSpacing { get; set; }
}
