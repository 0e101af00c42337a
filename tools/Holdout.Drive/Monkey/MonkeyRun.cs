using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// One monkey run: the hand plays for so many minutes of game time (unscaled, so a pause counts). Fails when a
/// frame throws, and when the screen has not changed for <see cref="StuckWatch.Seconds"/>: whatever the hand
/// tapped there, no way out was found. An error logged on the way fails the run as every drive run does.
/// </summary>
public sealed class MonkeyRun(int seed, double minutes, Action frame)
{
    public string Line { get; private set; } = "";

    public int Run()
    {
        var hand = new MonkeyHand(new Random(seed));
        var end = GameTime.RealTime + minutes * 60;
        var screen = Screens.Top();
        var stuck = new StuckWatch(Screens.Place(), GameTime.RealTime);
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
                if (stuck.Stuck(Screens.Place(), GameTime.RealTime))
                {
                    Line =
                        $"monkey: seed {seed} found no way out of {screen} in {StuckWatch.Seconds:F0} s (last: {hand.Last})";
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

    /// <summary>
    /// Where the player is: <see cref="Key"/> without the windows that come and go by themselves over any
    /// screen (a toast, the overlay of a request under way). A screen whose every button only shows one of
    /// those still has no way out.
    /// </summary>
    public static string Place() =>
        UIManager.Instance is { } ui ? Place(Top(), ui.DictNormalForm.Keys) : Top();

    /// <summary>The top screen and the open windows that mark a place, in a fixed order.</summary>
    public static string Place(string top, IEnumerable<string> windows) =>
        string.Join(
            "+",
            windows.Where(w => !Passing.Contains(w)).Order(StringComparer.Ordinal).Prepend(top)
        );

    /// <summary>Windows that open and close by themselves, and so lead nowhere.</summary>
    private static readonly HashSet<string> Passing = ["ReminderWindow", "NetworkLoading"];

    public static string Top() =>
        UIManager.Instance is { } ui && ui.UICtrlStack.Count > 0
            ? ui.UICtrlStack[^1].GetType().Name.Replace("UI_", "").Replace("_Ctrl", "")
            : World.ActiveScene.Name;
}

/// <summary>
/// Whether the player has stood in one place for longer than <see cref="Seconds"/>: the clock starts again
/// only when the place changes.
/// </summary>
public sealed class StuckWatch(string place, double now)
{
    public const double Seconds = 300;

    private string _place = place;
    private double _since = now;

    public bool Stuck(string place, double now)
    {
        if (place != _place)
        {
            (_place, _since) = (place, now);
            return false;
        }
        return now - _since > Seconds;
    }
}
