namespace Holdout.Game;

/// <summary>The battle camera's follow component as the hero uses it; set by the camera when it starts.</summary>
public interface IHeroCamera
{
    /// <summary>Starts following the hero (its activation).</summary>
    void Follow(Player hero) { }

    /// <summary>Turns to a new hero after a hand-over.</summary>
    void LookAt(Player hero) { }
}

public static class HeroCamera
{
    public static IHeroCamera Current { get; set; } = new Absent();

    private sealed class Absent : IHeroCamera;
}
