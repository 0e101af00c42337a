using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The inspect pattern: while a hero stands in this object's trigger the eye button shows, and pressing it
/// finds the mission. Several may listen at once; a press finds every one that holds a hero.
/// </summary>
public abstract class SurpriseInspect : SurpriseBehaviour
{
    public string hostTag = Constant.PlayerTag;

    [NotAuthored]
    public Player? Player;

    /// <summary>Whether a hero's coming and going counts now.</summary>
    protected abstract bool Watching { get; }

    /// <summary>The eye was pressed while a hero was inside.</summary>
    protected abstract void Found();

    protected override void OnCreate() => Listen(MsgType.TriggerSurprise, TriggerSurprise);

    protected override void OnTriggerEnter(Collider other)
    {
        if (Hero(other) is not { } hero)
            return;
        Player = hero;
        Send(MsgType.ShowEyeButton, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Hero(other) is null)
            return;
        Player = null;
        Send(MsgType.ShowEyeButton, false);
    }

    // A behaviour placed without its mission does nothing on contact; the mission is asked only once it is set.
    private Player? Hero(Collider other) =>
        SurpriseSystem is not null && Watching && other.CompareTag(hostTag)
            ? other.GetComponent<Player>()
            : null;

    private void TriggerSurprise(List<object> _)
    {
        if (Player is not null)
            Found();
    }
}
