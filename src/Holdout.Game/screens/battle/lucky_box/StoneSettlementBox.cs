using Holdout.Engine;

namespace Holdout.Game;

/// <summary>One lucky box of the box scene: the closed box, and its opening that stays hidden until it opens.</summary>
public sealed class StoneSettlementBox : Behaviour
{
    /// <summary>The closed box.</summary>
    public SceneObject? Idle;

    /// <summary>The opening box; its clip player's default clip is the opening.</summary>
    public SceneObject? Anim;

    public bool IsOpen { get; private set; }

    protected override void OnCreate() => Anim?.SetActive(false);

    public void Open()
    {
        IsOpen = true;
        Idle?.SetActive(false);
        if (Anim is null)
            return;
        Anim.SetActive(true);
        Anim.GetComponentInChildren<ClipPlayer>(true)?.Play();
    }
}
