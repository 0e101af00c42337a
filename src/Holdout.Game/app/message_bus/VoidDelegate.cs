namespace Holdout.Game;

/// <summary>Holder of the message handler type.</summary>
public static class VoidDelegate
{
    /// <summary>A message handler; it reads the parameters by position and does not change the list.</summary>
    public delegate void WithParams(List<object> paramList);
}
