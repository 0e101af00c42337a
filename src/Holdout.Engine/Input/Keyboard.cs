namespace Holdout.Engine;

/// <summary>The keys a desktop player can hold; the game may read them as a second finger (a stick).</summary>
public enum Key
{
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    Space,
    Enter,
    Escape,
    Shift,
    Q,
    E,
    R,
}

/// <summary>Keys held right now, as the host last reported them. Losing focus releases them all.</summary>
public static class Keyboard
{
    private static readonly bool[] Held = new bool[Enum.GetValues<Key>().Length];

    public static bool IsHeld(Key key) => Held[(int)key];

    /// <summary>Called by the host once a frame for every key.</summary>
    public static void Set(Key key, bool held) => Held[(int)key] = held;

    public static void ReleaseAll() => Array.Clear(Held);
}
