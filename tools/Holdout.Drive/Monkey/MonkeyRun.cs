using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// One monkey run: the hand plays for so many minutes of game time (unscaled, so a pause counts). Fails when a
/// frame throws, and when the screen has not changed for <see cref="StuckSeconds"/>: whatever the hand tapped
/// there, no way out was found. An error logged on the way fails the run as every drive run does.
/// </summary>
public sealed class MonkeyRun(int seed, double minutes, Action frame)
{
    private const double StuckSeconds = 300;

    public string Line { get; private set; } = "";

    public int Run()
    {
        var hand = new MonkeyHand(new Random(seed));
        var end = GameTime.RealTime + minutes * 60;
        var screen = Screens.Top();
        var key = Screens.Key();
        var since = GameTime.RealTime;
        var seen = new HashSet<string>(StringComparer.Ordinal) { screen };
        var frames = 0L;
        try
        {
            while (GameTime.RealTime < end)
            {
                hand.Act();
                frame();
                frames++;
                screen = Screens.Top();
                seen.Add(screen);
                if (Screens.Key() is var now && now != key)
                {
                    key = now;
                    since = GameTime.RealTime;
                }
                else if (GameTime.RealTime - since > StuckSeconds)
                {
                    Line =
                        $"monkey: seed {seed} found no way out of {screen} in {StuckSeconds:F0} s (last: {hand.Last})";
                    return 1;
                }
            }
        }
        catch (Exception e)
        {
            Line = $"monkey: seed {seed} threw on {screen} after {hand.Last}: {e}";
            return 1;
        }
        finally
        {
            hand.Release();
        }
        Line =
            $"monkey: seed {seed}, {minutes:0.#} min, {frames} frames, {seen.Count} screens: {string.Join(", ", seen.Order(StringComparer.Ordinal))}";
        return 0;
    }
}

/// <summary>What is on screen, by name: the top window, else the scene.</summary>
public static class Screens
{
    /// <summary>The screen with the windows open over it: a window opening or closing changes it too.</summary>
    public static string Key() =>
        UIManager.Instance is { } ui
            ? $"{Top()}+{string.Join("+", ui.DictNormalForm.Keys.Order(StringComparer.Ordinal))}"
            : Top();

    public static string Top() =>
        UIManager.Instance is { } ui && ui.UICtrlStack.Count > 0
            ? ui.UICtrlStack[^1].GetType().Name.Replace("UI_", "").Replace("_Ctrl", "")
            : World.ActiveScene.Name;
}
