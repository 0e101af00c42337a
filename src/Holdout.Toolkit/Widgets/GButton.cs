namespace Holdout.Toolkit;

public enum ButtonMode
{
    Common,
    Check,
    Radio,
}

/// <summary>
/// A component that clicks. Its own state controller is the one named "button" (at any index), with pages
/// "up", "down" and, for toggles, "selected". A toggle flips before its click handlers run; setting
/// <see cref="Selected"/> from code fires no click. Pressed, it sinks by <see cref="SinkDepth"/>.
/// </summary>
public class GButton : GComponent
{
    private bool _selected,
        _pressed;

    public ButtonMode Mode { get; set; }

    public Controller? ButtonController { get; private set; }

    /// <summary>A controller of the parent whose page follows this button (tabs).</summary>
    public Controller? RelatedController { get; set; }

    public string RelatedPage { get; set; } = "";

    /// <summary>UI units the face moves down while pressed; the theme's lip height.</summary>
    public float SinkDepth { get; set; }

    /// <summary>Plays <see cref="UISettings.ClickSound"/> on click; off per button, or for all in <see cref="UISettings"/>.</summary>
    public bool SoundEnabled { get; set; } = true;

    /// <summary>The child named "title", or else one named "text".</summary>
    public GTextField? TitleField => (GetChild("title") ?? GetChild("text")) as GTextField;

    public GLoader? IconLoader => GetChild("icon") as GLoader;

    public string Title
    {
        get => TitleField?.Text ?? "";
        set
        {
            if (TitleField != null)
                TitleField.Text = value;
        }
    }

    public string Icon
    {
        get => IconLoader?.Url ?? "";
        set
        {
            if (IconLoader != null)
                IconLoader.Url = value;
        }
    }

    public bool Selected
    {
        get => _selected;
        set
        {
            if (Mode == ButtonMode.Common || _selected == value)
                return;
            _selected = value;
            ShowState();
        }
    }

    public bool IsPressed => _pressed;

    /// <summary>A toggle's selection changed by a touch (after its linked controller switched, before click handlers).</summary>
    public EventListener OnChanged { get; } = new();

    protected override void ConstructFromXML()
    {
        base.ConstructFromXML();
        ButtonController = GetController("button");
        ShowState();
    }

    internal void SetPressed(bool pressed)
    {
        if (_pressed == pressed || !Enabled)
            return;
        _pressed = pressed;
        SinkOffset = pressed ? SinkDepth : 0;
        ShowState();
    }

    internal override void OnClickInternal(EventContext context)
    {
        if (SoundEnabled && UISettings.ButtonSounds)
            UISettings.ClickSound?.Invoke();
        var was = _selected;
        switch (Mode)
        {
            case ButtonMode.Check:
                Selected = !_selected;
                break;
            case ButtonMode.Radio:
                Selected = true;
                break;
        }
        if (RelatedController != null && RelatedPage.Length > 0)
            RelatedController.SelectedPage = RelatedPage;
        if (was != _selected)
            OnChanged.Call(new EventContext { Sender = this, Data = _selected });
    }

    private void ShowState()
    {
        if (ButtonController == null)
            return;
        var page =
            _pressed ? "down"
            : _selected ? "selected"
            : "up";
        if (!ButtonController.HasPage(page))
            page = _selected || _pressed ? "down" : "up";
        ButtonController.SelectedPage = page;
    }

    internal override string? GearText => Title;

    internal override void SetGearText(string text) => Title = text;

    internal override string? GearIcon => Icon;

    internal override void SetGearIcon(string icon) => Icon = icon;
}
