using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The weapon screen's scene object: the menu hero holding the equipped gun, one gun on a display stand out
/// from everything else, the camera that draws that gun on demand into the tile texture (400 × 280) or the
/// detail texture (1000 × 700), and the upgrade effect. The scene "Arsenal" carries it with its references set.
/// </summary>
public sealed class ArsenalScene : PersistentSingleton<ArsenalScene>
{
    public const string WeaponTemplate = "Prefab/Weapon/UI/UIWeapon{0}";

    /// <summary>The render layer "UIRT", which only the weapon camera and its light see.</summary>
    public const int WeaponLayer = 29;

    /// <summary>Seconds before a new hero is shown and handed its gun, once its parts have started.</summary>
    private const float SettleDelay = 0.03f;

    public Transform? uiHeroPos;

    /// <summary>Where the display model stands in front of the weapon camera.</summary>
    public Transform? uiWeaponPos;
    public Camera? uiWeaponCamera;
    public ParticleSystem? reformPs;
    public UIHero? uiHero;
    public SceneObject? uiWeapon;

    private RenderTexture? _weaponrt;
    private RenderTexture? _detailRt;

    /// <summary>The tile texture as the UI shows it.</summary>
    public RenderTexture? weaponNT { get; private set; }

    /// <summary>The detail texture as the UI shows it.</summary>
    public RenderTexture? detailWeaponRt { get; private set; }

    public override void Init()
    {
        _weaponrt ??= new RenderTexture(400, 280);
        weaponNT = _weaponrt;
        _detailRt ??= new RenderTexture(1000, 700);
        detailWeaponRt = _detailRt;
    }

    public void CreateHero(uint heroId, uint gunId)
    {
        if (
            MenuHeroModel.Place(heroId, uiHeroPos, uiHeroPos?.Parent, nameof(ArsenalScene))
            is not { } placed
        )
            return;
        uiHero = placed;
        Delay(
            SettleDelay,
            () =>
            {
                if (!placed.Alive())
                    return;
                placed.Owner.SetActive(true);
                placed.SetGun(gunId, true, true);
            }
        );
    }

    /// <summary>Replaces the display model by a new one of <paramref name="weaponId"/>; 0 leaves none.</summary>
    public void SetUIWeapon(uint weaponId)
    {
        if (uiWeapon.Alive())
            EngineObject.DestroyNow(uiWeapon);
        uiWeapon = null;
        if (weaponId == 0)
            return;
        var path = string.Format(WeaponTemplate, weaponId);
        if (HeroAssets.Current.LoadTemplate(path) is not { } template)
        {
            Log.Warning($"ArsenalScene: no weapon model '{path}'");
            return;
        }
        uiWeapon = SceneObject.Instantiate(template, parent: uiWeaponPos);
        uiWeapon.SetActive(true);
        SetLayer(uiWeapon.Transform);
        uiWeapon.Transform.LocalScale = DisplayScale(weaponId);
    }

    /// <summary>
    /// The weapon row's display scale: its first three numbers. A row that gives one number scales evenly;
    /// one that gives none keeps the model's size.
    /// </summary>
    public static Vector3 DisplayScale(uint weaponId)
    {
        var row = ConfigManager.Instance.WeaponConfigModel.GetConfig(weaponId);
        var n = Utils.Split(row?.WeaponUIGunScale ?? "");
        return n.Count switch
        {
            0 => Vector3.One,
            < 3 => new Vector3(n[0]),
            _ => new Vector3(n[0], n[1], n[2]),
        };
    }

    public void SetItemActive() => RenderInto(_weaponrt);

    public void SetDetailActive() => RenderInto(_detailRt);

    public void PlayReformPs() => reformPs?.Play(true);

    public override void Dispose()
    {
        _weaponrt?.Release();
        _detailRt?.Release();
        _weaponrt = null;
        _detailRt = null;
        weaponNT = null;
        detailWeaponRt = null;
        uiWeapon = null;
        reformPs = null;
        uiHeroPos = null;
        uiWeaponPos = null;
        uiHero = null;
        uiWeaponCamera = null;
    }

    private void RenderInto(RenderTexture? target)
    {
        if (uiWeaponCamera is null || target is null)
            return;
        uiWeaponCamera.Target = target;
        uiWeaponCamera.RenderOnce();
    }

    private static void SetLayer(Transform t)
    {
        t.Owner.Layer = WeaponLayer;
        foreach (var child in t.Children)
            SetLayer(child);
    }
}
