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

    /// <summary>The bar drawn after the text while the field takes keys.</summary>
    internal GGraph Caret { get; } = new();

    private double _caretSince;

    /// <summary>
    /// While the field has the focus the caret blinks, on for half of each <see cref="CaretBlink"/> seconds,
    /// starting on from the touch and from each key, so it stands still while the player types.
    /// </summary>
    internal bool CaretShown =>
        Focused && (UiTicker.RealTime - _caretSince) % CaretBlink < CaretBlink / 2;

    internal const double CaretBlink = 1.06;

    private void WakeCaret() => _caretSince = UiTicker.RealTime;

    public EventListener OnChanged { get; } = new();

    public EventListener OnSubmit { get; } = new();

    internal override void OnClickInternal(EventContext context)
    {
        if (context.Initiator != this)
            return;
        GRoot.Instance.FocusedInput = this;
        WakeCaret();
    }

    internal void Type(string chars)
    {
        WakeCaret();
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
        WakeCaret();
        if (Text.Length == 0)
            return;
        var text = Text;
        var cut = text.Length >= 2 && char.IsSurrogatePair(text[^2], text[^1]) ? 2 : 1;
        Text = text[..^cut];
        OnChanged.Call(new EventContext { Sender = this });
    }

    internal void Submit() => OnSubmit.Call(new EventContext { Sender = this });

    public override void Dispose()
    {
        Caret.Dispose();
        base.Dispose();
    }
}
