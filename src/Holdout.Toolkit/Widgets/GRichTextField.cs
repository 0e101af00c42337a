namespace Holdout.Toolkit;

/// <summary>A text field that grows to its text's height at once, so a scroll pane around it sees the new size.</summary>
public class GRichTextField : GTextField
{
    public GRichTextField() => AutoSize = TextAutoSize.Height;
}
