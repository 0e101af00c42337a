/*
 * Positions the children of a component according to row, column and grid layouts, which may be
 * nested. PlaceLayout first measures the layout bottom-up, fixes its origin, then lets Arrange
 * walk down and set each child's position; no child is resized. Layouts are not objects
 * themselves, only offsets passed down the recursion. The children must already be in the
 * component, at the same indexes as in the item's document, because sizes and objects are looked
 * up by that index.
 */
using System.Numerics;
using Holdout.Toolkit.Schema;

namespace Holdout.Toolkit;

internal static partial class PackageBuilder
{
    /// <summary>Rows, columns and grids: entries one after another with a gap, aligned across, then docked or placed at xy.</summary>
    private static void PlaceLayout(GComponent com, ItemDoc item, LayoutDoc layout)
    {
        var e = layout.Element;
        var extent = Measure(com, item, layout);
        var origin = Attr.Vec(e, "xy") ?? Vector2.Zero;
        // Dock works on an object, so an empty one of the layout's extent is docked in its place
        // and its position read back. This replaces xy.
        if (Attr.Str(e, "dock") is { } dock)
        {
            var probe = new GObject();
            probe.SetSize(extent.X, extent.Y);
            Dock(probe, com, dock, Attr.Vec(e, "margin") ?? Vector2.Zero);
            origin = probe.Position;
        }
        Arrange(com, item, layout, origin, extent);
    }

    /// <summary>
    /// Children count with their scale applied, while a nested layout counts as one block of its
    /// measured size.
    /// </summary>
    private static Vector2 SizeOf(GComponent com, ItemDoc item, object entry) =>
        entry switch
        {
            ChildDoc child => com.GetChildAt(item.Children.IndexOf(child)) is { } o
                ? o.Size * o.Scale
                : Vector2.Zero,
            LayoutDoc nested => Measure(com, item, nested),
            _ => Vector2.Zero,
        };

    private static Vector2 Measure(GComponent com, ItemDoc item, LayoutDoc layout)
    {
        var gap = Attr.Float(layout.Element, "gap") ?? 0;
        var sizes = layout.Entries.Where(IsPlaced).Select(x => SizeOf(com, item, x)).ToList();
        // Leaves early because Max throws on an empty list.
        if (sizes.Count == 0)
            return Attr.Vec(layout.Element, "size") ?? Vector2.Zero;
        // Gaps lie only between entries: widths 100 and 50 with gap 10 make a row 160 wide.
        var measured = layout.Kind switch
        {
            "row" => new Vector2(
                sizes.Sum(s => s.X) + gap * (sizes.Count - 1),
                sizes.Max(s => s.Y)
            ),
            "column" => new Vector2(
                sizes.Max(s => s.X),
                sizes.Sum(s => s.Y) + gap * (sizes.Count - 1)
            ),
            _ => MeasureGrid(layout, sizes, gap),
        };
        // The size attribute is a minimum on each axis: 200 by 50 against a measured 160 by 80
        // gives 200 by 80.
        return Attr.Vec(layout.Element, "size") is { } fixedSize
            ? Vector2.Max(fixedSize, measured)
            : measured;
    }

    private static Vector2 MeasureGrid(LayoutDoc layout, List<Vector2> sizes, float gap)
    {
        var cols = Math.Max(1, (int)(Attr.Float(layout.Element, "cols") ?? 1));
        var colGap = Attr.Float(layout.Element, "colGap") ?? gap;
        var cell = new Vector2(sizes.Max(s => s.X), sizes.Max(s => s.Y));
        // Rounds up: 7 entries in 3 columns need (7 + 2) / 3 = 3 rows.
        var rows = (sizes.Count + cols - 1) / cols;
        // Columns that stay empty take no width, so 2 entries in 3 columns measure two cells.
        var used = Math.Min(cols, sizes.Count);
        return new Vector2(cell.X * used + colGap * (used - 1), cell.Y * rows + gap * (rows - 1));
    }

    private static void Arrange(
        GComponent com,
        ItemDoc item,
        LayoutDoc layout,
        Vector2 origin,
        Vector2 extent
    )
    {
        var e = layout.Element;
        var gap = Attr.Float(e, "gap") ?? 0;
        var colGap = Attr.Float(e, "colGap") ?? gap;
        var cols = Math.Max(1, (int)(Attr.Float(e, "cols") ?? 1));
        var align = Attr.Str(e, "align") ?? "center";
        var entries = layout.Entries.Where(IsPlaced).ToList();
        // All grid cells share the largest width and the largest height; rows and columns don't
        // use this.
        var cell =
            entries.Count == 0
                ? Vector2.Zero
                : new Vector2(
                    entries.Max(x => SizeOf(com, item, x).X),
                    entries.Max(x => SizeOf(com, item, x).Y)
                );
        var sizes = entries.Select(x => SizeOf(com, item, x)).ToList();
        var inner =
            layout.Kind == "row"
                ? sizes.Sum(s => s.X) + gap * (sizes.Count - 1)
                : sizes.Sum(s => s.Y) + gap * (sizes.Count - 1);
        // Centres the run of entries when the extent exceeds it: 160 within 200 starts at 20.
        // Grids ignore the cursor.
        var cursor = layout.Kind == "row" ? (extent.X - inner) / 2 : (extent.Y - inner) / 2;
        for (var i = 0; i < entries.Count; i++)
        {
            var size = sizes[i];
            // In a 3-column grid, entry 4 lands in column 1 of row 1, counted from zero, centred
            // in its cell; align has no effect there.
            Vector2 at = layout.Kind switch
            {
                "row" => new Vector2(cursor, Across(extent.Y, size.Y, align)),
                "column" => new Vector2(Across(extent.X, size.X, align), cursor),
                _ => new Vector2(
                    i % cols * (cell.X + colGap) + (cell.X - size.X) / 2,
                    i / cols * (cell.Y + gap) + (cell.Y - size.Y) / 2
                ),
            };
            cursor += (layout.Kind == "row" ? size.X : size.Y) + gap;
            switch (entries[i])
            {
                case ChildDoc child:
                    var obj = com.GetChildAt(item.Children.IndexOf(child));
                    // SetXY moves the pivot point of an anchored object, so the pivot offset is
                    // added to keep its corner in the slot: an unscaled object 100 wide with pivot
                    // 0.5 in a slot at 20 is set to 70.
                    var pivot = obj.PivotAsAnchor ? obj.Pivot * obj.Size : Vector2.Zero;
                    obj.SetXY(origin.X + at.X + pivot.X, origin.Y + at.Y + pivot.Y);
                    break;
                case LayoutDoc nested:
                    // The nested layout gets its slot as origin and the size measured for it as
                    // extent.
                    Arrange(com, item, nested, origin + at, size);
                    break;
            }
        }
    }

    /// <summary>Groups take a child index but no room in a row.</summary>
    private static bool IsPlaced(object entry) => entry is not ChildDoc { Kind: NodeKind.Group };

    /// <summary>
    /// Offset across the main direction, centred for any other word: 50 within 80 gives 0, 30 or
    /// 15.
    /// </summary>
    private static float Across(float space, float size, string align) =>
        align switch
        {
            "start" => 0,
            "end" => space - size,
            _ => (space - size) / 2,
        };
}
