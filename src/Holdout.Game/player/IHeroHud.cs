namespace Holdout.Game;

/// <summary>
/// What the hero and its guns ask of the touch controller and the device directly, beside their messages. The controller
/// sets itself as <see cref="HeroHud.Current"/> when it opens; until then the calls do nothing.
/// </summary>
public interface IHeroHud
{
    /// <summary>Fills the ultimate button to <paramref name="percent"/> (0 to 1).</summary>
    void UpdateUltimateBtn(float percent) { }

    /// <summary>Plays the ammunition pickup animation of the ammunition display.</summary>
    void AddBullet() { }

    /// <summary>A short haptic pulse, when the player allows it.</summary>
    void Vibrate() { }
}

public static class HeroHud
{
    public static IHeroHud Current { get; set; } = new Absent();

    private sealed class Absent : IHeroHud;
}
