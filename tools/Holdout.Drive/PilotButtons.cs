using System.Numerics;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// The thumb on the battle buttons, which taps only what the touch controller shows and takes a touch: a
/// grenade at a crowd or a shield, the super item (charge, drone, rocket) at a crowd, a shield or a big one,
/// the barrel button when a zombie stands by a barrel and the hero does not, and the gun switch when the
/// ammunition counter reads empty, or to take up the main gun at the start and after a crate.
/// </summary>
public sealed class PilotButtons
{
    /// <summary>Within this share of the screen height of the hero, zombies make a crowd.</summary>
    private const float CrowdReach = 0.2f;

    /// <summary>Within this of a barrel, a zombie is caught by it; the hero keeps further than this.</summary>
    private const float BarrelReach = 0.08f;

    /// <summary>Seconds between taps, as a thumb needs to move between buttons.</summary>
    private const float Between = 0.6f;

    private float _wait;
    private readonly Fingertip _finger = new(9);

    public void Press(PilotSight sight, float dt, PilotTraps? traps = null)
    {
        // a crate drawn at the hero's feet at the last look and gone now was taken
        var atHand = sight.Crate is { } crate && Share(crate, sight.Me) < CrateReach;
        _wantMain |= _crateAtHand && sight.Crate is null;
        _crateAtHand = atHand;
        Note(sight);
        if (Lift())
            return;
        _wait -= dt;
        if (_wait > 0f || UI_VirtualController_Ctrl.instance?.pCom is not { } pad)
            return;
        // with traps in use, the trap button offered with zombies by the trap comes first
        if (traps is not null && traps.Worth(sight) && Tap(pad.m_TNTBtn))
            return;
        var crowd = sight.Zombies.Count(z => Share(z, sight.Me) < CrowdReach);
        var shield = sight.Shielded.Any(s => Share(s.At, sight.Me) < CrowdReach * 1.3f);
        var grenade = pad.m_BombBtn;
        if ((crowd >= 3 || shield) && grenade.m_type.SelectedPage == "grenade" && Tap(grenade))
            return;
        var super = pad.m_C4Btn;
        if (
            (crowd >= 4 || shield || (crowd >= 2 && sight.Low))
            && super.m_haveCD.SelectedPage != "true"
            && Tap(super)
        )
            return;
        if (
            sight.Barrels.Any(b =>
                Share(b, sight.Me) > BarrelReach * 1.2f
                && sight.Zombies.Any(z => Share(z, b) < BarrelReach)
            )
            && (traps is null || !PilotTraps.Offered())
            && Tap(pad.m_TNTBtn)
        )
            return;
        if (sight.OutOfAmmo && Tap(pad.m_ChangeWeaponBtn))
            _wait = 3f;
        else if (
            _wantMain
            && !KeepSidearm
            && sight.Ammo is not null
            && pad.m_ChangeWeaponBtn.m_Icon.Url is { Length: > 0 } putAway
        )
        {
            if (!SidearmInHand(putAway))
                _wantMain = false;
            else if (Tap(pad.m_ChangeWeaponBtn))
            {
                _wantMain = false;
                _wait = 3f;
            }
        }
    }

    /// <summary>
    /// The main gun was last seen in hand with its counter at "0/0" and put away for the sidearm: it stays dry
    /// until it is back in hand with something in it.
    /// </summary>
    public bool MainDry { get; private set; }

    /// <summary>What the counter says of the main gun while it is in hand (the switch button shows the sidearm).</summary>
    private void Note(PilotSight sight)
    {
        if (
            sight.Ammo is not { } ammo
            || UI_VirtualController_Ctrl.instance?.pCom.m_ChangeWeaponBtn.m_Icon.Url
                is not { Length: > 0 } putAway
            || SidearmInHand(putAway)
        )
            return;
        MainDry = ammo.Magazine <= 0 && ammo.Reserve <= 0;
    }

    /// <summary>Within this share of the screen height of the hero, a crate is at its feet.</summary>
    private const float CrateReach = 0.1f;

    private bool _crateAtHand;

    /// <summary>
    /// The main gun is worth having in hand: at the start of the fight, and once a crate is taken, which fills
    /// the gun put away too.
    /// </summary>
    private bool _wantMain = true;

    /// <summary>
    /// A sidearm chosen to fight with (<c>./drive battle --gun</c>) stays in hand: the main gun is taken up only
    /// when the sidearm is empty.
    /// </summary>
    public static bool KeepSidearm { get; set; }

    /// <summary>
    /// The switch button shows the gun put away (<paramref name="shown"/>, its icon): a main gun's class, so
    /// a sidearm is in hand.
    /// </summary>
    private static bool SidearmInHand(string shown) =>
        ConfigManager.Instance.WeaponConfigModel is { } guns
        && !guns.GetSecondaryWeapon()
            .Any(type => UIPackage.GetItemURL("Common", $"icon_{type}") == shown);

    /// <summary>Lifts the finger of the last tap; true when one was down.</summary>
    public bool Lift() => _finger.Lift();

    private static float Share(Vector2 a, Vector2 b) => Vector2.Distance(a, b) / Screen.Height;

    /// <summary>Puts the finger on a shown button where a touch reaches it; lifted at the next look.</summary>
    private bool Tap(GObject button)
    {
        if (button is not { IsShown: true, OnStage: true, Touchable: true, Grayed: false })
            return false;
        var middle = button.LocalToRoot(button.Size / 2f);
        if (!ScreenPilot.Reaches(button, middle))
            return false;
        _wait = Between;
        _finger.Put(middle);
        return true;
    }
}
