namespace Holdout.Game;

/// <summary>A screen the server client opens by name takes the reply's values through this.</summary>
public interface IWindowArgs
{
    void SetArgs(object?[] args);
}
