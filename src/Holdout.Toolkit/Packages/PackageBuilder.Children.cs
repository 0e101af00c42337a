/*
 * Turns design elements into live UI objects. BuildChild chooses a builder by node kind, then
 * applies the attributes shared by all kinds, the component overrides, a translation and finally
 * docking. The three text kinds share Text, and lists also create their designed items here,
 * passing them through the same ApplyOverrides as ordinary children. References inside the design
 * are turned into URLs relative to an owning package item before they are looked up.
 */
using System.Numerics;
using System.Xml.Linq;
using Holdout.Toolkit.Schema;

namespace Holdout.Toolkit;

internal static partial class PackageBuilder
{
    /// <summary>
    /// The parent serves only as the reference for docking; the new object is returned without
    /// being added to it.
    /// </summary>
    private static GObject BuildChild(PackageItem owner, ChildDoc doc, GComponent parent)
    {
        var e = doc.Element;
        GObject obj = doc.Kind switch
        {
            NodeKind.Image => BuildImage(owner, e),
            NodeKind.Text => Text(new GTextField(), e),
            NodeKind.RichText => Text(new GRichTextField(), e),
            NodeKind.Input => Input(e),
            NodeKind.Loader => BuildLoader(owner, e),
            NodeKind.Graph => new GGraph
            {
                Color = Attr.Color(e, "color") ?? UiColor.Clear,
                CornerRadius = Attr.Float(e, "radius") ?? 0,
            },
            NodeKind.Group => new GGroup(),
            NodeKind.List => BuildList(owner, e),
            _ => CreateReferenced(owner, doc),
        };
        obj.Name = doc.Name;
        // Comes after the kind's builder, so a designed size replaces the one an image took from
        // its source.
        if (Attr.Vec(e, "size") is { } size)
            obj.SetSize(size.X, size.Y);
        // Runs the text setter once more after SetSize, since a field with Both takes its size
        // from its text.
        if (obj is GTextField { AutoSize: TextAutoSize.Both } autoText)
            autoText.Text = autoText.Text;
        // With anchor set, xy names the pivot point instead of the top left corner; Arrange allows
        // for the same rule.
        if (Attr.Vec(e, "pivot") is { } pivot)
            obj.SetPivot(pivot.X, pivot.Y, Attr.Bool(e, "anchor") == true);
        if (Attr.Vec(e, "xy") is { } xy)
            obj.SetXY(xy.X, xy.Y);
        if (Attr.Vec(e, "scale") is { } scale)
            obj.Scale = scale;
        // These are assigned even when the attribute is absent, so a referenced component starts
        // from the defaults here, whatever its own construction left in them.
        obj.Rotation = Attr.Float(e, "rotation") ?? 0;
        obj.Alpha = Attr.Float(e, "alpha") ?? 1;
        obj.Visible = Attr.Bool(e, "visible") ?? true;
        obj.Touchable = Attr.Bool(e, "touchable") ?? true;
        obj.Grayed = Attr.Bool(e, "grayed") ?? false;
        if (obj is GComponent com)
            ApplyOverrides(com, e);
        // Looked up by the child's name and its index in the owner's document. It runs after the
        // designed text and the overrides, so a translation that is found is applied over them.
        if (UIStrings.Find(owner, doc.Name, owner.Doc.Children.IndexOf(doc)) is { } translated)
            obj.SetGearText(translated);
        // Docking depends on the object's size, so it follows the steps above that can change it,
        // and the position it sets wins over xy.
        if (Attr.Str(e, "dock") is { } dock)
            Dock(obj, parent, dock, Attr.Vec(e, "margin") ?? Vector2.Zero);
        return obj;
    }

    private static GImage BuildImage(PackageItem owner, XElement e)
    {
        var image = new GImage
        {
            Color = Attr.Color(e, "color") ?? UiColor.White,
            Style = Attr.Str(e, "style"),
        };
        if (Attr.Str(e, "src") is { } src)
        {
            // An unresolved source leaves Image null and the size untouched; the image object is
            // still returned.
            image.Image = UIPackage.GetItemByURL(ToUrl(owner, src));
            if (image.Image != null)
                image.SetSize(image.Image.Size.X, image.Image.Size.Y);
        }
        // An absent or unknown fill means no partial fill; the amount then defaults to 1, the full
        // image.
        image.FillMethod = Attr.Str(e, "fill") switch
        {
            "horizontal" => FillMethod.Horizontal,
            "vertical" => FillMethod.Vertical,
            "radial" => FillMethod.Radial360,
            _ => FillMethod.None,
        };
        image.FillAmount = Attr.Float(e, "amount") ?? 1;
        return image;
    }

    private static GLoader BuildLoader(PackageItem owner, XElement e)
    {
        // The fill name is matched without regard to case, and a missing or unknown one falls back
        // to Scale.
        var loader = new GLoader
        {
            Color = Attr.Color(e, "color") ?? UiColor.White,
            Fill = Enum.TryParse<LoaderFill>(Attr.Str(e, "fill") ?? "", true, out var fill)
                ? fill
                : LoaderFill.Scale,
        };
        if (Attr.Str(e, "url") is { } url)
            loader.Url = ToUrl(owner, url);
        return loader;
    }

    private static GList BuildList(PackageItem owner, XElement e)
    {
        // A gap alone serves both directions: gap 10 without colGap gives 10 between lines and
        // between columns. Selection is single unless the attribute is exactly "none".
        var list = new GList
        {
            Layout = Enum.TryParse<ListLayout>(Attr.Str(e, "layout") ?? "", true, out var l)
                ? l
                : ListLayout.Column,
            Columns = (int)(Attr.Float(e, "cols") ?? 1),
            LineGap = Attr.Float(e, "gap") ?? 0,
            ColumnGap = Attr.Float(e, "colGap") ?? Attr.Float(e, "gap") ?? 0,
            Align = Align(Attr.Str(e, "align")),
            SingleSelection = Attr.Str(e, "selection") != "none",
        };
        if (Attr.Str(e, "item") is { } item)
            list.DefaultItem = ToUrl(owner, item);
        // The pane attaches through the list passed to its constructor, so no reference is kept
        // here. Unlike the layout name above, an unknown axis throws.
        if (Attr.Str(e, "scroll") is { } scroll)
            _ = new ScrollPane(list, Enum.Parse<ScrollAxis>(scroll, true));
        if (Attr.Bool(e, "clip") == true)
            list.Clip = true;
        // Designed items take only src and the attributes known to ApplyOverrides; shared ones
        // such as xy or alpha are not read for them. An item whose source can't be created is
        // skipped.
        foreach (var designed in e.Elements("com"))
        {
            var child = UIPackage.CreateObjectFromURL(
                ToUrl(owner, Attr.Str(designed, "src") ?? "")
            );
            if (child == null)
                continue;
            if (child is GComponent com)
                ApplyOverrides(com, designed);
            list.AddItem(child);
        }
        // Arranged once after the loop, when all designed items are in the list.
        list.ArrangeItems();
        return list;
    }

    private static GTextInput Input(XElement e)
    {
        // The cast holds because Text returns the very field it was given.
        var input = (GTextInput)Text(new GTextInput(), e);
        input.PromptText = Attr.Str(e, "prompt") ?? "";
        input.MaxLength = (int)(Attr.Float(e, "maxLength") ?? 0);
        return input;
    }

    private static GTextField Text(GTextField field, XElement e)
    {
        var theme = UITheme.Current;
        var size = Attr.Float(e, "fontSize") ?? 28;
        // Without an outline attribute the theme decides by font size: if OutlinedTextFrom were
        // 24, size 28 would get the theme's outline and size 20 none. An explicit outline of 0
        // switches it off even for large text, because ?? replaces only null.
        field.SetFormat(
            new TextFormat
            {
                Font = Attr.Str(e, "font"),
                FontSize = size,
                Color = Attr.Color(e, "color") ?? UiColor.White,
                Bold = Attr.Bool(e, "bold") ?? true,
                Outline =
                    Attr.Float(e, "outline")
                    ?? (size >= theme.OutlinedTextFrom ? theme.TextOutline : 0),
                OutlineColor = Attr.Color(e, "outlineColor") ?? theme.Color("ink"),
                Shadow = Attr.Float(e, "shadow") ?? 0,
                Align = Align(Attr.Str(e, "align")),
                VerticalAlign = Attr.Str(e, "valign") switch
                {
                    "top" => VerticalAlign.Top,
                    "bottom" => VerticalAlign.Bottom,
                    _ => VerticalAlign.Middle,
                },
                Leading = Attr.Float(e, "leading") ?? 0,
            }
        );
        field.Markup = Attr.Bool(e, "markup") ?? true;
        field.TemplateVars = Attr.Bool(e, "vars") ?? false;
        field.SingleLine = Attr.Bool(e, "singleLine") ?? false;
        // An absent or unknown mode keeps the value the field's own type started with.
        field.AutoSize = Attr.Str(e, "autoSize") switch
        {
            "both" => TextAutoSize.Both,
            "height" => TextAutoSize.Height,
            "shrink" => TextAutoSize.Shrink,
            "none" => TextAutoSize.None,
            _ => field.AutoSize,
        };
        // Set last, so the setter already sees the format, markup and sizing mode.
        field.Text = Attr.Str(e, "text") ?? "";
        return field;
    }

    private static TextAlign Align(string? align) =>
        align switch
        {
            "center" => TextAlign.Center,
            "right" => TextAlign.Right,
            _ => TextAlign.Left,
        };

    /// <summary>
    /// Changes only what the element names, so the component's own design stands for the rest.
    /// </summary>
    private static void ApplyOverrides(GComponent com, XElement e)
    {
        if (com is GButton button)
        {
            if (Attr.Str(e, "title") is { } title)
                button.Title = title;
            // The icon is resolved against the button's own package item, not the one that places
            // the button; a button without a package item ignores it.
            if (Attr.Str(e, "icon") is { } icon && button.PackageItem != null)
                button.Icon = ToUrl(button.PackageItem, icon);
            if (Attr.Bool(e, "selected") is { } selected)
                button.Selected = selected;
            if (Attr.Color(e, "titleColor") is { } color && button.TitleField != null)
                button.TitleField.Color = color;
        }
        if (com is GProgressBar bar)
        {
            // Max goes first so that the value is set against the new range.
            if (Attr.Float(e, "max") is { } max)
                bar.Max = max;
            if (Attr.Float(e, "value") is { } value)
                bar.Value = value;
        }
        // The "text" child is tried only when there is no "title" child; a title that is not a
        // text field means the attribute has no effect.
        if (
            Attr.Str(e, "text") is { } text
            && (com.GetChild("title") ?? com.GetChild("text")) is GTextField field
        )
            field.Text = text;
        // "state:on; size:big" selects page "on" of controller "state" and "big" of "size".
        // Entries that don't split into exactly two parts, or that name an unknown controller, are
        // skipped.
        foreach (
            var preset in (Attr.Str(e, "page") ?? "").Split(
                ';',
                StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
            )
        )
            if (
                preset.Split(':') is [var controller, var page]
                && com.GetController(controller.Trim()) is { } c
            )
                c.SelectedPage = page.Trim();
    }
}
