/*
 * Wires up a component's children once they are built, and docks objects against a parent's edges.
 * LinkChild reads one child's XML: a group takes its members, `show` fills the set of pages the
 * object is visible on, and the `when` elements become gear pages. ReadValues parses what one page
 * sets, and Defaults adds the designed value of those same properties to the gear, so a page that
 * sets nothing has something to go back to. Dock works apart from the gears: it runs DockOn once
 * per axis with the words in DockX and DockY, then places the object and ties it to the parent by
 * the combined relation.
 */
using System.Numerics;
using System.Xml.Linq;
using Holdout.Toolkit.Schema;

namespace Holdout.Toolkit;

internal static partial class PackageBuilder
{
    /// <summary>Group membership and controller gears, once every sibling exists.</summary>
    private static void LinkChild(PackageItem owner, ChildDoc doc, GComponent com, GObject obj)
    {
        var e = doc.Element;
        // A group may name siblings listed after it, which is why this waits until the children
        // are all added. "a, ,b" yields a and b, and a name that matches no child is passed over.
        if (obj is GGroup group)
            foreach (
                var member in (Attr.Str(e, "members") ?? "").Split(
                    ',',
                    StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries
                )
            )
                if (com.GetChild(member) is { } m)
                    m.Group = group;
        if (Attr.Str(e, "show") is { } show)
        {
            // "tab:0,2" splits into the controller "tab" and the pages "0" and "2"; an unknown
            // controller leaves the object without this gear.
            var colon = show.IndexOf(':');
            if (com.GetController(show[..colon]) is { } controller)
                obj.GearFor(controller).ShowPages = show[(colon + 1)..]
                    .Split(',', StringSplitOptions.TrimEntries)
                    .ToHashSet();
        }
        foreach (var when in e.Elements("when"))
        {
            // A missing `ctrl` reads as the empty name. When no controller matches, this element
            // alone is dropped and the next one is still read.
            if (com.GetController(Attr.Str(when, "ctrl") ?? "") is not { } controller)
                continue;
            var gear = obj.GearFor(controller);
            var page = Attr.Str(when, "page") ?? "";
            var values = ReadValues(owner, when);
            // The language table is asked only when the page sets a text. The child's index is
            // passed along because an unnamed child is keyed as "#3", and without a translation
            // the designed text stays.
            if (
                values.Text != null
                && UIStrings.Find(
                    owner,
                    doc.Name,
                    owner.Doc.Children.IndexOf(doc),
                    $"{controller.Name}={page}"
                )
                    is { } translated
            )
                values.Text = translated;
            gear.Pages[page] = values;
            // Defaults grow over the `when` elements: if the first sets xy and the second alpha,
            // the gear ends up with both designed values. The object must still be in its designed
            // state here, which holds because Create applies gears after all linking.
            gear.Default = Defaults(obj, gear.Default, values);
        }
    }

    /// <summary>
    /// An absent attribute stays null, which means the page leaves that property alone. An icon
    /// becomes a URL if it has a colon or names an item of the owner's package; any other string is
    /// kept as written.
    /// </summary>
    private static GearValues ReadValues(PackageItem owner, XElement when) =>
        new()
        {
            XY = Attr.Vec(when, "xy"),
            Size = Attr.Vec(when, "size"),
            Scale = Attr.Vec(when, "scale"),
            Alpha = Attr.Float(when, "alpha"),
            Rotation = Attr.Float(when, "rotation"),
            Color = Attr.Color(when, "color"),
            Text = Attr.Str(when, "text"),
            Icon = Attr.Str(when, "icon") is { } icon
                ? (
                    icon.StartsWith("ui://")
                    || icon.Contains(':')
                    || owner.Owner.GetItem(icon) != null
                        ? ToUrl(owner, icon)
                        : icon
                )
                : null,
            Grayed = Attr.Bool(when, "grayed"),
            Touchable = Attr.Bool(when, "touchable"),
        };

    /// <summary>The designed value of every property some page sets, to restore on the other pages.</summary>
    private static GearValues Defaults(GObject obj, GearValues d, GearValues v) =>
        new()
        {
            XY = d.XY ?? (v.XY != null ? obj.Position : null),
            Size = d.Size ?? (v.Size != null ? obj.Size : null),
            Scale = d.Scale ?? (v.Scale != null ? obj.Scale : null),
            Alpha = d.Alpha ?? (v.Alpha != null ? obj.Alpha : null),
            Rotation = d.Rotation ?? (v.Rotation != null ? obj.Rotation : null),
            Color = d.Color ?? (v.Color != null ? obj.GearColor : null),
            Text = d.Text ?? (v.Text != null ? obj.GearText : null),
            Icon = d.Icon ?? (v.Icon != null ? obj.GearIcon : null),
            Grayed = d.Grayed ?? (v.Grayed != null ? obj.Grayed : null),
            Touchable = d.Touchable ?? (v.Touchable != null ? obj.Touchable : null),
        };

    /// <summary>An axis's words for its two edges and its centre, and the relations that keep each.</summary>
    private readonly record struct DockAxis(
        string Start,
        string Centre,
        string End,
        RelationType KeepCentre,
        RelationType KeepEnd,
        RelationType Stretch
    );

    /// <summary>
    /// Start has no relation of its own, since an object placed from the left or top edge keeps its
    /// position when the parent grows.
    /// </summary>
    private static readonly DockAxis DockX = new(
        "left",
        "center",
        "right",
        RelationType.KeepCenterX,
        RelationType.KeepRight,
        RelationType.Width
    );

    private static readonly DockAxis DockY = new(
        "top",
        "middle",
        "bottom",
        RelationType.KeepCenterY,
        RelationType.KeepBottom,
        RelationType.Height
    );

    /// <summary>Places an object against its parent's edges and keeps it there when the parent resizes.</summary>
    private static void Dock(GObject obj, GObject parent, string dock, Vector2 margin)
    {
        // The first word is horizontal and the second vertical, with "left" and "top" filling in
        // for missing ones, so "right" means right and top. Order matters: in "top left" neither
        // word is known to its axis.
        var parts =
            dock == "fill"
                ? new[] { "stretch", "stretch" }
                : dock.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var size = obj.Size * obj.Scale;
        var h = parts.Length > 0 ? parts[0] : "left";
        var v = parts.Length > 1 ? parts[1] : "top";
        var (x, width, keepX) = DockOn(DockX, h, obj.X, parent.Width, size.X, margin.X);
        var (y, height, keepY) = DockOn(DockY, v, obj.Y, parent.Height, size.Y, margin.Y);
        if (width is { } wide)
            obj.Width = wide;
        if (height is { } tall)
            obj.Height = tall;
        var relation = keepX | keepY;
        // DockOn works out edge positions for the left top corner, while an anchored object is
        // positioned by its pivot. A pivot of 0.5 on a width of 80 moves x by 40.
        if (obj.PivotAsAnchor)
        {
            x += obj.Pivot.X * size.X;
            y += obj.Pivot.Y * size.Y;
        }
        obj.SetXY(x, y);
        if (relation != RelationType.None)
            obj.AddRelation(parent, relation);
    }

    /// <summary>
    /// Where the object stands on one axis for a dock word, the length it stretches to when it does, and the
    /// relation that keeps it there. A word the axis does not know leaves the designed place.
    /// </summary>
    private static (float At, float? Length, RelationType Keep) DockOn(
        in DockAxis axis,
        string where,
        float at,
        float parent,
        float size,
        float margin
    )
    {
        // With a parent of 200, a size of 50 and a margin of 10, start gives 10, centre 85, end
        // 140, and stretch gives 10 with a length of 180. At the centre the margin shifts the
        // object instead of insetting it.
        if (where == axis.Start)
            return (margin, null, RelationType.None);
        if (where == axis.Centre)
            return ((parent - size) / 2 + margin, null, axis.KeepCentre);
        if (where == axis.End)
            return (parent - size - margin, null, axis.KeepEnd);
        if (where == "stretch")
            return (margin, parent - margin * 2, axis.Stretch);
        return (at, null, RelationType.None);
    }
}
