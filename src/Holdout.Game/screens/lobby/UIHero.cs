using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The hero model of the menu screens: the gun in its hand and the stance that fits the gun. The plain path
/// (lobby) swaps the gun at once; the weapon-screen path plays a reload or stance change first and swaps
/// after it, a newer choice cancelling a pending swap.
/// </summary>
public sealed class UIHero : Behaviour
{
    private const string GunTemplate = "Prefab/Weapon/Weapon{0}";

    /// <summary>Seconds before the gun is swapped on the weapon-screen path.</summary>
    private const float PistolSwap = 0.1f,
        RifleSwap = 0.5f;

    public SceneObject? gunParent;
    public SceneObject? gun;
    public Animator? animator;
    public int curType = -1;
    public uint curGunId;
    public int aniId;
    public Transform? tpos;

    /// <summary>The hero id in the model's name "UIhero101": the three characters from position 6.</summary>
    private string HeroDigits => Owner.Name.Length >= 9 ? Owner.Name.Substring(6, 3) : "";

    protected override void OnStart() => tpos = Owner.Transform.Find("TPos" + HeroDigits);

    public void SetGun(uint gunId, bool weaponUI, bool first)
    {
        var type = (WeaponType)(
            ConfigManager.Instance.WeaponConfigModel.GetConfig(gunId)?.WeaponType ?? 0
        );
        if (!weaponUI)
        {
            if (type == WeaponType.Pistol)
                animator?.SetTrigger("Pistol");
            else if (type is >= WeaponType.AssaultRifle and <= WeaponType.Other)
                animator?.SetTrigger("Rifle");
            ChangeGun(gunId, weaponUI);
            return;
        }
        if (gunId == curGunId)
            return;
        curGunId = gunId;
        float delay;
        if (type == WeaponType.Pistol)
        {
            if (curType == (int)WeaponType.Pistol)
                Reload("ReloadPistol");
            else
                Stance(pistol: true);
            delay = PistolSwap;
        }
        else
        {
            if (first || curType == (int)WeaponType.Pistol)
                Stance(pistol: false);
            else
                Reload("ReloadRifle");
            delay = RifleSwap;
        }
        var tasks = Tasks;
        tasks.StopTask(aniId);
        aniId = tasks.CreateTask(
            delay,
            (stopped, _) =>
            {
                if (!stopped && this.Alive())
                    ChangeGun(gunId, weaponUI);
            },
            true
        );
        curType = (int)type;
    }

    /// <summary>The hero screen's idle pose of <paramref name="heroId"/>.</summary>
    public void SetRoleIdlePos(uint heroId)
    {
        animator?.SetFloat("RoleId", heroId);
        animator?.SetTrigger("RoleSelect");
    }

    private static TaskManager Tasks
    {
        get
        {
            TaskManager.CreateInstance();
            return TaskManager.Instance!;
        }
    }

    private void Reload(string trigger)
    {
        animator?.ResetTrigger(trigger);
        animator?.SetTrigger(trigger);
    }

    private void Stance(bool pistol)
    {
        animator?.SetBool(pistol ? "WeaponRifle" : "WeaponPistol", false);
        animator?.SetBool(pistol ? "WeaponPistol" : "WeaponRifle", true);
    }

    private void ChangeGun(uint gunId, bool weaponUI)
    {
        _ = weaponUI;
        if (gun.Alive())
            EngineObject.DestroyNow(gun);
        gun = null;
        if (HeroAssets.Current.LoadTemplate(string.Format(GunTemplate, gunId)) is not { } template)
            return;
        gun = SceneObject.Instantiate(template, parent: gunParent?.Transform);
        var pos = ConfigManager.Instance.WeaponConfigModel.GetGunPos(gunId);
        var t = gun.Transform;
        if (pos.Length >= 3)
        {
            t.LocalPosition = pos[0];
            t.LocalEulerAngles = pos[1];
            t.LocalScale = pos[2];
        }
        tpos ??= Owner.Transform.Find("TPose" + HeroDigits);
        var normal = tpos?.LocalScale.X ?? 1f;
        if (normal != 0f)
            t.LocalScale /= normal;
        gun.SetActive(true);
    }
}
