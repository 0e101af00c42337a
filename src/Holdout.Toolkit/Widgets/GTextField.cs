namespace Holdout.Toolkit;

/// <summary>
/// Text with colour markup and template variables. <see cref="Text"/> reads back exactly what was set;
/// variables are set, then applied together by <see cref="FlushVars"/>. Double spaces are kept.
/// </summary>
public class GTextField : GObject
{
    private string _text = "";
    private Dictionary<string, string>? _pending;
    private Dictionary<string, string>? _applied;
    private TextLayout? _layout;
    private TextLayout? _spareLayout;
    private float _layoutWidth = -1;

    public TextFormat Format { get; private set; } = new();

    public string Text
    {
        get => _text;
        set
        {
            var text = value ?? "";
            if (string.Equals(text, _text, StringComparison.Ordinal))
            {
                // The same text lays out the same: only the size is followed again.
                FitSize();
                return;
            }
            _text = text;
            Changed();
        }
    }

    /// <summary>Colour markup and line breaks are read; off shows the text as written.</summary>
    public bool Markup
    {
        get => _markup;
        set
        {
            _markup = value;
            Changed();
        }
    }

    private bool _markup = true;
    private bool _templateVars;

    /// <summary>Variables "{name}" in the text are replaced by <see cref="SetVar"/> values.</summary>
    public bool TemplateVars
    {
        get => _templateVars;
        set
        {
            if (_templateVars == value)
                return;
            _templateVars = value;
            Changed();
        }
    }

    public TextAutoSize AutoSize { get; set; } = TextAutoSize.None;

    public bool SingleLine { get; set; }

    public UiColor Color
    {
        get => Format.Color;
        set => Change(Format with { Color = value });
    }

    public float FontSize
    {
        get => Format.FontSize;
        set => Change(Format with { FontSize = value });
    }

    public string? Font
    {
        get => Format.Font;
        set => Change(Format with { Font = value });
    }

    public void SetFormat(TextFormat format) => Change(format);

    /// <summary>Stores a variable; it shows after <see cref="FlushVars"/>.</summary>
    public GTextField SetVar(string name, string value)
    {
        TemplateVars = true;
        (_pending ??= new())[name] = value;
        return this;
    }

    public void FlushVars()
    {
        TemplateVars = true;
        _applied = _pending == null ? null : new Dictionary<string, string>(_pending);
        Changed();
    }

    /// <summary>The text after variables, still with markup.</summary>
    public string DisplayText =>
        _display ??= TemplateVars ? TextTemplate.Apply(_text, _applied) : _text;

    private string? _display;

    /// <summary>The glyph size last drawn, held while a tween moves the asked size.</summary>
    internal GlyphSize Glyphs;

    /// <summary>
    /// The scale the text is drawn at: below 1 only for a shrinking field whose widest line does not fit in
    /// its width less the outline on both sides.
    /// </summary>
    public float DrawScale
    {
        get
        {
            if (AutoSize != TextAutoSize.Shrink)
                return 1;
            var room = Math.Max(1, Width - Format.Outline * 2);
            var widest = Layout.Width;
            return widest > room ? room / widest : 1;
        }
    }

    /// <summary>Size of the laid-out text, UI units.</summary>
    public float TextWidth => Layout.Width;

    public float TextHeight => Layout.Height;

    /// <summary>Whether the box is too narrow for a word, so that a line ends inside it.</summary>
    public bool BreaksWord => Layout.BrokeWord;

    internal TextLayout Layout
    {
        get
        {
            // Lines start one outline in from the left edge, and the stroke reaches as far past the right.
            var wrap =
                AutoSize == TextAutoSize.Both || SingleLine || Width <= 0
                    ? 0
                    : Math.Max(1, Width - Format.Outline * 2);
            if (_layout != null && _layoutWidth == wrap)
                return _layout;
            _layoutWidth = wrap;
            _layout = TextLayout.Build(
                TextMarkup.Parse(DisplayText, Format.Color, Markup),
                Format,
                wrap,
                _layout ?? _spareLayout
            );
            _spareLayout = null;
            return _layout;
        }
    }

    protected override void OnSizeChanged(float dw, float dh)
    {
        // Only wrapped text depends on the width.
        if (dw != 0 && AutoSize != TextAutoSize.Both && !SingleLine)
            DropLayout();
    }

    private void Change(TextFormat format)
    {
        Format = format;
        Changed();
    }

    // The old layout is laid anew on the next ask, so a text that changes often makes no new one.
    private void DropLayout()
    {
        _spareLayout = _layout ?? _spareLayout;
        _layout = null;
    }

    private void Changed()
    {
        DropLayout();
        _display = null;
        FitSize();
    }

    private void FitSize()
    {
        if (AutoSize is TextAutoSize.Both)
            SetSize(Layout.Width + Format.Outline * 2, Layout.Height);
        else if (AutoSize is TextAutoSize.Height)
            SetSize(Width, Layout.Height);
    }

    internal override UiColor? GearColor => Color;

    internal override void SetGearColor(UiColor color) => Color = color;

    internal override string? GearText => Text;

    internal override void SetGearText(string text) => Text = text;
}
