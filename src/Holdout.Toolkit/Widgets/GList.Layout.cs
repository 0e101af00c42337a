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
        for (var i = 0; i < NumChildren; i++)
        {
            var item = GetChildAt(i);
            if (Layout == ListLayout.Row)
            {
                item.SetXY(x, 0);
                x += item.Width + LineGap;
                continue;
            }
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
            x = 0;
            y += lineSize + LineGap;
            lineSize = 0;
        }
        ScrollPane?.OnContentChanged();
    }

    private float AlignOffset(float itemWidth) =>
        Align switch
        {
            TextAlign.Center => (Width - itemWidth) / 2,
            TextAlign.Right => Width - itemWidth,
            _ => 0,
        };
}
