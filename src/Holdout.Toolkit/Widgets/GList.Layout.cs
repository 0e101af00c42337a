namespace Holdout.Toolkit;

public partial class GList
{
    /// <summary>Places items in a column, a row or a grid; hidden items keep their slots.</summary>
    public void ArrangeItems()
    {
        float x = 0,
            y = 0,
            lineSize = 0;
        var column = 0;
        var wrapAt = Layout switch
        {
            ListLayout.Grid => Math.Max(1, Columns),
            ListLayout.Row => int.MaxValue,
            _ => 1,
        };
        // By index: a foreach over the read-only view would box its enumerator at every layout.
        if (Layout == ListLayout.Row)
        {
            x = AlignOffset(LineWidth(0, NumChildren, LineGap));
            for (var i = 0; i < NumChildren; i++)
            {
                var item = GetChildAt(i);
                item.SetXY(x, 0);
                x += item.Width + LineGap;
            }
            ScrollPane?.OnContentChanged();
            return;
        }
        for (var i = 0; i < NumChildren; i++)
        {
            var item = GetChildAt(i);
            if (column == 0 && Layout == ListLayout.Grid)
                x = AlignOffset(LineWidth(i, Math.Min(wrapAt, NumChildren - i), ColumnGap));
            var offset = Layout == ListLayout.Column ? AlignOffset(item.Width) : 0;
            item.SetXY(
                x + offset + (item.PivotAsAnchor ? item.Pivot.X * item.Width : 0),
                y + (item.PivotAsAnchor ? item.Pivot.Y * item.Height : 0)
            );
            lineSize = Math.Max(lineSize, item.Height);
            if (++column < wrapAt)
            {
                x += item.Width + ColumnGap;
                continue;
            }
            column = 0;
            y += lineSize + LineGap;
            lineSize = 0;
        }
        ScrollPane?.OnContentChanged();
    }

    /// <summary>The width of <paramref name="count"/> items from <paramref name="first"/> on, side by side.</summary>
    private float LineWidth(int first, int count, float gap)
    {
        var width = 0f;
        for (var i = first; i < first + count; i++)
            width += GetChildAt(i).Width;
        return count > 0 ? width + gap * (count - 1) : 0;
    }

    /// <summary>Where a line or item that wide starts under the list's alignment; never before the left edge.</summary>
    private float AlignOffset(float itemWidth) =>
        Align switch
        {
            TextAlign.Center => Math.Max(0, (Width - itemWidth) / 2),
            TextAlign.Right => Math.Max(0, Width - itemWidth),
            _ => 0,
        };
}
