namespace Holdout.Toolkit;

/// <summary>
/// A drop-down: labels with matching values and a selected index. A click opens the labels below it; picking
/// one selects it and fires <see cref="OnChanged"/> when the index changed. Setting the index from code fires nothing.
/// </summary>
public partial class GComboBox : GComponent
{
    private int _index = -1;

    public string[] Items { get; set; } = Array.Empty<string>();

    public string[] Values { get; set; } = Array.Empty<string>();

    public EventListener OnChanged { get; } = new();

    public GTextField? TitleField => GetChild("title") as GTextField;

    public int SelectedIndex
    {
        get => _index;
        set
        {
            value = value < -1 || value >= Items.Length ? -1 : value;
            _index = value;
            if (TitleField != null)
                TitleField.Text = value < 0 ? "" : Items[value];
        }
    }

    public string Text => _index < 0 ? "" : Items[_index];

    /// <summary>The value of the selected label; setting one selects its label.</summary>
    public string Value
    {
        get => _index >= 0 && _index < Values.Length ? Values[_index] : "";
        set => SelectedIndex = Array.IndexOf(Values, value);
    }

    internal override void OnClickInternal(EventContext context)
    {
        if (Items.Length > 0 && Root is { } root)
            OpenPopup(root);
    }
}
