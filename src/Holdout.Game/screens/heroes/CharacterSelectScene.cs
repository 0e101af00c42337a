using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The hero screen's scene object in the scene "Role": one menu hero model at <see cref="heroPos"/>, in its
/// idle pose and without a gun, and the effect played at the model when a hero is unlocked.
/// </summary>
public sealed class CharacterSelectScene : PersistentSingleton<CharacterSelectScene>
{
    /// <summary>Seconds before a new model is shown in its pose, once its parts have started.</summary>
    private const float SettleDelay = 0.03f;

    public UIHero? uiHero;
    public Transform? heroPos;
    public ParticleSystem? unLockHero;

    public override void Init() { }

    public override void Dispose()
    {
        uiHero = null;
        heroPos = null;
        unLockHero = null;
    }

    /// <summary>Replaces the model by the one of <paramref name="heroId"/>; the gun is not shown here.</summary>
    public void CreateHero(uint heroId, uint gunId)
    {
        if (uiHero.Alive())
            EngineObject.DestroyNow(uiHero!.Owner);
        uiHero = null;
        if (
            MenuHeroModel.Place(heroId, heroPos, null, nameof(CharacterSelectScene)) is not { } hero
        )
            return;
        uiHero = hero;
        // The pose goes to whichever model is current when the delay ends, so two quick taps end on the second.
        Delay(
            SettleDelay,
            () =>
            {
                if (!uiHero.Alive())
                    return;
                uiHero!.Owner.SetActive(true);
                uiHero.SetRoleIdlePos(heroId);
            }
        );
    }

    /// <summary>The unlock effect where the model stands.</summary>
    public void UnLockHero()
    {
        if (!unLockHero.Alive() || !uiHero.Alive())
            return;
        var fx = unLockHero!.Transform;
        fx.Position = uiHero!.Owner.Transform.Position;
        unLockHero.Play(true);
    }
}
