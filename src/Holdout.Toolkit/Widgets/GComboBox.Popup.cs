/*
 * Builds the drop-down on demand as a layer the size of the root, holding a panel and one
 * clickable row per item. A row's click goes through Pick, which closes the layer, stores the
 * index and then notifies listeners. Popup tracks the open layer, and opening, picking and
 * disposing all clear it through ClosePopup.
 */
using System.Numerics;

namespace Holdout.Toolkit;

public partial class GComboBox
{
    /// <summary>Height of one label row in the popup, UI units (a touch target).</summary>
    public const float RowHeight = 100;

    /// <summary>The open popup, if any: a full-screen layer that closes on a touch outside the labels.</summary>
    public GComponent? Popup { get; private set; }

    private void OpenPopup(GRoot root)
    {
        ClosePopup();
        var layer = new GComponent { Name = "ComboPopup" };
        layer.SetSize(root.Width, root.Height);
        layer.OnClick.Add(ClosePopup);
        var at = LocalToRoot(new Vector2(0, Height));
        var panel = new GImage { Style = "panel" };
        // The 24 leaves 12 units above and below the rows: three items give 324.
        panel.SetSize(Width, RowHeight * Items.Length + 24);
        // Slides up when the space below is too short: a 324 panel under a 1000 root starts at 676
        // or higher.
        panel.SetXY(at.X, Math.Min(at.Y, root.Height - panel.Height));
        layer.AddChild(panel);
        for (var i = 0; i < Items.Length; i++)
            layer.AddChild(Row(i, panel.Position + new Vector2(0, 12 + i * RowHeight)));
        root.AddChild(layer);
        Popup = layer;
    }

    private GComponent Row(int index, Vector2 at)
    {
        var row = new GComponent { Name = Items[index] };
        row.SetSize(Width, RowHeight);
        row.SetXY(at.X, at.Y);
        var label = new GTextField { Text = Items[index], Markup = false };
        label.SetFormat(
            new TextFormat
            {
                FontSize = 34,
                Align = TextAlign.Center,
                Color = index == SelectedIndex ? UITheme.Current.Color("gold") : UiColor.White,
            }
        );
        label.SetSize(Width, RowHeight);
        row.AddChild(label);
        row.OnClick.Add(context =>
        {
            context.StopPropagation();
            Pick(index);
        });
        return row;
    }

    private void Pick(int index)
    {
        ClosePopup();
        if (index == SelectedIndex)
            return;
        // Set before the event, so handlers read the new selection.
        SelectedIndex = index;
        OnChanged.Call(new EventContext { Sender = this });
    }

    public void ClosePopup()
    {
        Popup?.Dispose();
        Popup = null;
    }

    public override void Dispose()
    {
        // The layer is a child of the root, not of this control, so it is disposed separately.
        ClosePopup();
        base.Dispose();
    }
}
