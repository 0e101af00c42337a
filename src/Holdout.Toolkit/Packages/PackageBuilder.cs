/*
 * Builds a live object from a package item. Create returns a sized GImage for a picture; for a
 * component it gets the class from UIClassRegistry, applies the XML attributes, and then adds
 * parts in an order where later steps look up earlier ones by name or index. CreateReferenced
 * resolves a child's source through ToUrl and calls Create again, so nested components are built
 * whole. A source that cannot be resolved throws PackageError out through the enclosing Create
 * calls.
 */
using System.Xml.Linq;
using Holdout.Engine;
using Holdout.Toolkit.Schema;

namespace Holdout.Toolkit;

/// <summary>Makes objects from package items: children in listed order, then controllers' gears, layouts, transitions, member binding.</summary>
internal static partial class PackageBuilder
{
    public static GObject Create(PackageItem item)
    {
        if (item.Kind == PackageItemKind.Image)
        {
            var image = new GImage
            {
                Image = item,
                Name = item.Name,
                PackageItem = item,
            };
            image.SetSize(item.Size.X, item.Size.Y);
            return image;
        }
        var com = UIClassRegistry.Create(item);
        com.PackageItem = item;
        com.Name = item.Name;
        var e = item.Doc.Element;
        com.SetSize(item.Size.X, item.Size.Y);
        ApplyComponentAttributes(com, e);
        // Controllers go in before LinkChild looks them up by name; a gear whose controller is
        // missing at that point is skipped.
        foreach (var c in item.Doc.Controllers)
            com.AddController(new Controller(c.Name, c.Pages, c.Selected));
        foreach (var childDoc in item.Doc.Children)
            com.AddChild(BuildChild(item, childDoc, com));
        // Design and object are paired by index, so the loop above must add one child per entry,
        // in order.
        for (var i = 0; i < item.Doc.Children.Count; i++)
            LinkChild(item, item.Doc.Children[i], com, com.GetChildAt(i));
        foreach (var layout in item.Doc.Layouts)
            PlaceLayout(com, item.Doc, layout);
        foreach (var t in item.Doc.Transitions)
            com.AddTransition(BuildTransition(item, com, t));
        if (Attr.Str(e, "mask") is { } mask)
        {
            com.Mask = com.GetChild(mask);
            com.ReversedMask = Attr.Bool(e, "reversed") == true;
        }
        // Gears are applied after Construct, and automatic transitions start last, when the
        // selected pages have already set the children's values.
        com.Construct();
        foreach (var child in com.Children)
            child.ApplyAllGears();
        foreach (var t in com.Transitions)
            if (t.AutoPlay)
                t.Play(null, t.AutoTimes, t.AutoDelay);
        return com;
    }

    private static void ApplyComponentAttributes(GComponent com, XElement e)
    {
        if (Attr.Vec(e, "pivot") is { } pivot)
            com.Pivot = pivot;
        if (Attr.Bool(e, "clip") == true)
            com.Clip = true;
        // Unlike clip, which can only be switched on here, opaque is written for "false" too; the
        // class's own value survives only when the attribute is absent.
        if (Attr.Bool(e, "opaque") is { } opaque)
            com.Opaque = opaque;
        if (Attr.Str(e, "scroll") is { } scroll)
            _ = new ScrollPane(com, Enum.Parse<ScrollAxis>(scroll, true));
        // The cases match subclasses as well, so a class registered for the item that derives from
        // GButton still gets its button attributes.
        switch (com)
        {
            case GButton button:
                button.Mode = Attr.Str(e, "mode") switch
                {
                    "check" => ButtonMode.Check,
                    "radio" => ButtonMode.Radio,
                    _ => ButtonMode.Common,
                };
                button.SinkDepth = Attr.Float(e, "sink") ?? UITheme.Current.Lip;
                button.SoundEnabled = Attr.Bool(e, "sound") ?? true;
                break;
            case GProgressBar bar:
                bar.Max = Attr.Float(e, "max") ?? 100;
                bar.Value = Attr.Float(e, "value") ?? 0;
                bar.TitleType = Enum.TryParse<ProgressTitle>(
                    Attr.Str(e, "titleType") ?? "",
                    true,
                    out var tt
                )
                    ? tt
                    : ProgressTitle.Percent;
                break;
            case GComboBox combo:
                combo.Items = Attr.Str(e, "items")?.Split(',') ?? Array.Empty<string>();
                // Without a `values` list the items double as the values.
                combo.Values = Attr.Str(e, "values")?.Split(',') ?? combo.Items;
                break;
        }
    }

    /// <summary>"ui://…" stays; "Item" or "Package:Item" becomes the item's URL ("" when unknown).</summary>
    internal static string ToUrl(PackageItem owner, string src)
    {
        if (src.StartsWith("ui://", StringComparison.Ordinal) || src.Length == 0)
            return src;
        var colon = src.IndexOf(':');
        var package = colon < 0 ? owner.Owner : UIPackage.GetByName(src[..colon]);
        var item = package?.GetItem(colon < 0 ? src : src[(colon + 1)..]);
        return item?.Url
            ?? (
                colon < 0 ? "ui://" + owner.Owner.Name + "/" + src : "ui://" + src.Replace(':', '/')
            );
    }

    /// <summary>
    /// The source is resolved at build time, so its package must be added before the object is
    /// made. CreateObjectFromItem catches the error, logs it and returns null.
    /// </summary>
    private static GObject CreateReferenced(PackageItem owner, ChildDoc doc)
    {
        var url = ToUrl(owner, doc.Src!);
        var item = UIPackage.GetItemByURL(url);
        if (item != null)
            return Create(item);
        // The whole object cannot be made: its class would bind a member that is not there.
        throw new PackageError(
            owner.Owner.File,
            doc.Line,
            doc.Src!,
            "the component's package is not loaded"
        );
    }
}
