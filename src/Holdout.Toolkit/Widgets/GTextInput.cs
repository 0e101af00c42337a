namespace Holdout.Toolkit;

/// <summary>A single-line field the player types into once it is touched.</summary>
public class GTextInput : GTextField
{
    public GTextInput()
    {
        SingleLine = true;
        Markup = false;
    }

    /// <summary>Shown greyed while the field is empty.</summary>
    public string PromptText { get; set; } = "";

    /// <summary>0: no limit.</summary>
    public int MaxLength { get; set; }

    public bool Focused => GRoot.Instance.FocusedInput == this;

    public EventListener OnChanged { get; } = new();

    public EventListener OnSubmit { get; } = new();

    internal override void OnClickInternal(EventContext context)
    {
        if (context.Initiator == this)
            GRoot.Instance.FocusedInput = this;
    }

    internal void Type(string chars)
    {
        var text = Text + chars;
        if (MaxLength > 0 && text.Length > MaxLength)
            text = text[..MaxLength];
        if (text == Text)
            return;
        Text = text;
        OnChanged.Call(new EventContext { Sender = this });
    }

    internal void Backspace()
    {
        if (Text.Length == 0)
            return;
        Text = Text[..^1];
        OnChanged.Call(new EventContext { Sender = this });
    }

    internal void Submit() => OnSubmit.Call(new EventContext { Sender = this });
}
