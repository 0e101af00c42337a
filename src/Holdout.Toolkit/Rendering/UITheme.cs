/*
 * Reads the theme from XML and answers look-ups by name for the code that draws. Load fills a
 * fresh UITheme element by element, then publishes it through the static Current and empties the
 * atlas. Styles hold resolved colours and not names, so what a style looks up must stand above it
 * in the file. A repeated name keeps its last entry, and elements of other kinds are skipped.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Holdout.Toolkit;

/// <summary>A panel look: vertical gradient, rounded corners, outline, and a darker lip under the face (UI units).</summary>
public sealed record PanelStyle(
    UiColor Top,
    UiColor Bottom,
    float Radius,
    float Outline,
    UiColor OutlineColor,
    float Lip,
    UiColor LipColor,
    float Gloss
);

public sealed record ThemeFont(string Name, string Family, int Weight, bool Italic);

/// <summary>The one theme every package draws with: named colours, panel styles, fonts and measures (content/ui/Theme.xml).</summary>
public sealed class UITheme
{
    private readonly Dictionary<string, UiColor> _colors = new();
    private readonly Dictionary<string, PanelStyle> _styles = new();
    private readonly Dictionary<string, ThemeFont> _fonts = new();

    public static UITheme Current { get; private set; } = new();

    public float Margin { get; private set; } = 36;

    public float Corner { get; private set; } = 24;

    public float Lip { get; private set; } = 10;

    /// <summary>Text from this size up gets an outline of <see cref="TextOutline"/> unless it says otherwise.</summary>
    public float OutlinedTextFrom { get; private set; } = 28;

    public float TextOutline { get; private set; } = 4;

    /// <summary>A named colour, or a "#rrggbb" literal.</summary>
    public UiColor Color(string nameOrHex) =>
        _colors.TryGetValue(nameOrHex, out var c) ? c
        : UiColor.TryParse(nameOrHex, out c) ? c
        : UiColor.White;

    /// <summary>
    /// Null for an unknown name, unlike Color, which falls back to white.
    /// </summary>
    public PanelStyle? Style(string name) => _styles.GetValueOrDefault(name);

    public ThemeFont? Font(string name) => _fonts.GetValueOrDefault(name);

    internal bool HasStyles => _styles.Count > 0;

    internal ICollection<string> ColorNames => _colors.Keys;

    internal ICollection<string> StyleNames => _styles.Keys;

    /// <summary>
    /// Current is replaced only after the whole file has been read, so an exception on the way
    /// leaves the previous theme in use.
    /// </summary>
    public static void Load(string path)
    {
        var theme = new UITheme();
        var root = XDocument.Load(path, LoadOptions.SetLineInfo).Root!;
        // An absent attribute gives the default; one that is not a number throws FormatException,
        // without the line that Mistake reports.
        float F(XElement e, string a, float d) =>
            e.Attribute(a) is { } v ? float.Parse(v.Value, CultureInfo.InvariantCulture) : d;
        foreach (var e in root.Elements())
        {
            var name = e.Attribute("name")?.Value ?? "";
            switch (e.Name.LocalName)
            {
                case "color":
                    theme._colors[name] = UiColor.TryParse(
                        e.Attribute("value")?.Value ?? "",
                        out var c
                    )
                        ? c
                        : throw Mistake(path, e, name, "a colour needs value=\"#rrggbb\"");
                    break;
                case "font":
                    theme._fonts[name] = new ThemeFont(
                        name,
                        e.Attribute("family")?.Value
                            ?? throw Mistake(path, e, name, "a font needs family"),
                        (int)F(e, "weight", 700),
                        e.Attribute("italic")?.Value == "true"
                    );
                    break;
                case "measures":
                    // An attribute left out sets its measure back to the default here, even if an
                    // earlier measures element had set it.
                    theme.Margin = F(e, "margin", 36);
                    theme.Corner = F(e, "corner", 24);
                    theme.Lip = F(e, "lip", 10);
                    theme.OutlinedTextFrom = F(e, "outlinedTextFrom", 28);
                    theme.TextOutline = F(e, "textOutline", 4);
                    break;
                case "style":
                    UiColor C(string a, string d) => theme.Color(e.Attribute(a)?.Value ?? d);
                    var top = C("top", "#ffffff");
                    // Without bottom, the text of top is used again: top="#336699" alone gives a
                    // flat face. Radius falls back to the Corner read so far, so measures must
                    // come before the styles that rely on it.
                    theme._styles[name] = new PanelStyle(
                        top,
                        C("bottom", e.Attribute("top")?.Value ?? "#ffffff"),
                        F(e, "radius", theme.Corner),
                        F(e, "outline", 0),
                        C("outlineColor", "ink"),
                        F(e, "lip", 0),
                        C("lipColor", "#000000"),
                        F(e, "gloss", 0)
                    );
                    break;
            }
        }
        Current = theme;
        // Comes after the swap, so rasters drawn from here on are made with the new theme.
        UiAtlas.Clear();
    }

    /// <summary>
    /// Returns the error for the caller to throw inside an expression; the line number is there
    /// because Load asks for SetLineInfo.
    /// </summary>
    private static Schema.PackageError Mistake(
        string path,
        XElement e,
        string name,
        string reason
    ) => new(path, ((System.Xml.IXmlLineInfo)e).LineNumber, name, reason);
}
