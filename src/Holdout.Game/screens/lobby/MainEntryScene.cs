using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>
/// The lobby's 3D backdrop: the scenery under <see cref="Root"/> and one menu hero model standing at
/// <see cref="heroPos"/>, holding the gun the lobby shows. The lobby scene carries the object with the
/// references set; screens that cover the lobby hide and show it.
/// </summary>
public sealed class MainEntryScene : PersistentSingleton<MainEntryScene>
{
    /// <summary>Seconds after which a new model is shown and given its gun again, once its parts have started.</summary>
    private const float SettleDelay = 0.03f;

    public UIHero? uiHero;
    public Material? heroMat;
    public Transform? heroPos;
    public object? profile;
    public SceneObject? Root;

    /// <summary>The gun the lobby shows: the main one while <see cref="PlayerData.CurWeapon"/> is not 0.</summary>
    public static uint CurrentGun(PlayerData data) =>
        data.CurWeapon != 0
            ? data.BaseInfo?.CurMainWeaponId ?? 0
            : data.BaseInfo?.CurSecondaryWeaponId ?? 0;

    public override void Dispose()
    {
        Root = null;
        uiHero = null;
        heroMat = null;
        heroPos = null;
        profile = null;
    }

    /// <summary>Replaces the model by the one of <paramref name="heroId"/> holding <paramref name="gunId"/>.</summary>
    public void CreateHero(uint heroId, uint gunId)
    {
        if (uiHero.Alive())
            EngineObject.DestroyNow(uiHero!.Owner);
        uiHero = null;
        if (
            MenuHeroModel.Place(heroId, heroPos, heroPos?.Parent, nameof(MainEntryScene))
            is not { } hero
        )
            return;
        uiHero = hero;
        uiHero.SetGun(gunId, false, false);
        var placed = uiHero;
        Delay(
            SettleDelay,
            () =>
            {
                if (!placed.Alive() || placed != uiHero)
                    return;
                placed.Owner.SetActive(true);
                placed.SetGun(gunId, false, false);
            }
        );
    }

    /// <summary>Shows the scenery and the model, which takes the player's current gun again.</summary>
    public void Show()
    {
        Root?.SetActive(true);
        if (!uiHero.Alive() || !ProfileManager.Exists)
            return;
        uiHero!.Owner.SetActive(true);
        uiHero.SetGun(CurrentGun(ProfileManager.Instance.MyPlayerData), false, false);
    }

    public void Hide()
    {
        Root?.SetActive(false);
        if (uiHero.Alive())
            uiHero!.Owner.SetActive(false);
    }

    /// <summary>Depth of field is not drawn; kept for the screens that would ask.</summary>
    public void SetDepthOfFieldFocusEnable(bool enabled) { }
}
