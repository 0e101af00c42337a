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
        {
            var keep = MaxLength;
            // A cut between the two halves of one character would leave half a character behind.
            if (char.IsHighSurrogate(text[keep - 1]))
                keep--;
            text = text[..keep];
        }
        if (text == Text)
            return;
        Text = text;
        OnChanged.Call(new EventContext { Sender = this });
    }

    internal void Backspace()
    {
        if (Text.Length == 0)
            return;
        var text = Text;
        var cut = text.Length >= 2 && char.IsSurrogatePair(text[^2], text[^1]) ? 2 : 1;
        Text = text[..^cut];
        OnChanged.Call(new EventContext { Sender = this });
    }

    internal void Submit() => OnSubmit.Call(new EventContext { Sender = this });
}
