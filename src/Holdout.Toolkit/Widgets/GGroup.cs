namespace Holdout.Toolkit;

/// <summary>Members shown and hidden together. A group takes a child index of its own but draws nothing.</summary>
public class GGroup : GObject
{
    public IEnumerable<GObject> Members =>
        Parent?.Children.Where(c => c.Group == this) ?? Enumerable.Empty<GObject>();
}
