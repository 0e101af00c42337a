namespace Holdout.Toolkit;

public sealed partial class GRoot
{
    /// <summary>The input field that typed characters go to, if any.</summary>
    public GTextInput? FocusedInput { get; set; }

    /// <summary>Characters typed on the keyboard; '\b' deletes, '\n' submits.</summary>
    public void HandleText(string chars)
    {
        if (FocusedInput is not { IsDisposed: false } input)
            return;
        // A field put away (hidden, or off the stage) keeps nothing typed after it went: those keys move a
        // hero or belong to another window, and would come back as text the next time the field shows.
        if (!ShownOnStage(input))
        {
            FocusedInput = null;
            return;
        }
        // By character, not by UTF-16 unit: the two halves of one character go in together or not at all.
        foreach (var rune in chars.EnumerateRunes())
            switch (rune.Value)
            {
                case '\b':
                    input.Backspace();
                    break;
                case '\n' or '\r':
                    input.Submit();
                    FocusedInput = null;
                    break;
                default:
                    input.Type(rune.ToString());
                    break;
            }
    }

    private static bool ShownOnStage(GObject field)
    {
        GObject o = field;
        for (; o.Parent != null; o = o.Parent)
            if (!o.IsShown)
                return false;
        return o is GRoot;
    }
}
