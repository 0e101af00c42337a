using Holdout.Game;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// What a player does with the gold a fight paid, back in the lobby: opens the hero screen and levels the
/// hero up while its button offers it, then the weapon screen, and upgrades every gun whose tile (or its kind's
/// tab) shows the upgrade mark while its upgrade button can be pressed. It reads only what the screens draw (the red points,
/// the marks, a button greyed for a shortage) and taps where a touch reaches.
/// </summary>
public sealed class Spender
{
    /// <summary>Presses of one upgrade button in a row at most; the server's answer comes between them.</summary>
    private const int MostPresses = 12;

    private enum Stage
    {
        Idle,
        Hero,
        Weapons,
    }

    /// <summary>Looks spent waiting for a pressed button to come back before giving up on it.</summary>
    private const int MostWaits = 10;

    private Stage _stage;
    private int _presses;
    private int _waits;

    /// <summary>Taps on the lobby's hero and weapon buttons in one visit: the two screens, and a retry each.</summary>
    private const int MostOpens = 8;

    private int _opens;
    private readonly HashSet<int> _triedTiles = [];
    private readonly HashSet<int> _triedTabs = [];

    /// <summary>A fight has paid out: the next lobby visit spends it.</summary>
    public void Arm()
    {
        if (_stage != Stage.Idle)
            return;
        _stage = Stage.Hero;
        _opens = 0;
    }

    private ScreenPilot _screens = null!;

    /// <summary>One look: true when a tap was made (or a pressed button is awaited), so this look is spent.</summary>
    public bool Act(ScreenPilot screens)
    {
        _screens = screens;
        if (
            _stage == Stage.Idle
            || UI_GuideUI_Ctrl.instance is not null
            || UIManager.Instance is not { } ui
        )
            return false;
        var select = Shown<UI_LevelSelect_Ctrl>(ui, c => c.pCom);
        var hero = Shown<UI_CharacterUI_Ctrl>(ui, c => c.pCom);
        var weapons = Shown<UI_WeaponUI_Ctrl>(ui, c => c.pCom);
        var main = Shown<UI_MainUI_Ctrl>(ui, c => c.pCom);
        switch (_stage)
        {
            case not Stage.Idle when select is not null:
                return Tap(select.pCom.m_BackBtn, "BackBtn"); // the result page leads here: out to the lobby first
            case Stage.Hero when hero is not null:
                return LevelHero(hero);
            case Stage.Weapons when weapons is not null:
                return UpgradeGuns(weapons);
            case not Stage.Idle when main is not null && ++_opens > MostOpens:
                _stage = Stage.Idle; // a screen that will not open is left for the next visit
                return false;
            case Stage.Hero when main is not null:
                return Tap(main.pCom.m_heroBtn, "heroBtn");
            case Stage.Weapons when main is not null:
                return Tap(main.pCom.m_weaponBtn, "weaponBtn");
            default:
                return false;
        }
    }

    /// <summary>The level-up panel is opened when its red point shows, pressed until it shows a shortage, then closed.</summary>
    private bool LevelHero(UI_CharacterUI_Ctrl screen)
    {
        var detail = screen.pCom.m_heroDetail;
        var panel = screen.pCom.m_LevelUpPanel;
        if (panel.Visible)
        {
            var upgrade = panel.m_Panel.m_Upgrade;
            if (
                _presses < MostPresses
                && upgrade.m_Type.SelectedPage != "Unable"
                && upgrade.Touchable
            )
            {
                _presses++;
                return Tap(upgrade, "Upgrade");
            }
            if (!upgrade.Touchable && _presses < MostPresses && _waits++ < MostWaits)
                return true; // the last press is still being answered: wait, touching nothing
            _waits = 0;
            return Tap(panel.m_Panel.m_CloseButton, "CloseButton");
        }
        if (_presses == 0 && detail.m_LevelUpRedPoint.Visible)
            return Tap(detail.m_LevelUpButton, "LevelUpButton");
        _presses = 0;
        _stage = Stage.Weapons;
        return Tap(screen.pCom.m_closeBtn, "closeBtn");
    }

    /// <summary>Every tile with the upgrade mark is opened and its gun upgraded while the button allows; then out.</summary>
    private bool UpgradeGuns(UI_WeaponUI_Ctrl screen)
    {
        var detail = screen.pCom.m_detail;
        if (detail.Visible)
        {
            var reform = detail.m_detail.m_reformBtn;
            if (_presses < MostPresses && reform.Touchable && reform.Visible)
            {
                _presses++;
                return Tap(reform, "reformBtn");
            }
            _presses = 0;
            return Tap(detail.m_closeBtn, "closeBtn");
        }
        var list = screen.pCom.m_weaponList;
        for (var i = 0; i < list.NumChildren; i++)
            if (
                list.GetChildAt(i) is WeaponUI.UI_WeaponItem tile
                && tile.m_IsNew.SelectedIndex == 1
                && _triedTiles.Add(i)
            )
                return Tap(tile, "WeaponItem");
        // then the other kinds of gun whose tab shows the mark
        var tabs = screen.pCom.m_typeList;
        for (var i = 0; i < tabs.NumChildren; i++)
            if (
                tabs.GetChildAt(i) is WeaponUI.UI_WeaponTypeBtn tab
                && tab.m_IsNew.SelectedIndex == 1
                && _triedTabs.Add(i)
            )
            {
                _triedTiles.Clear();
                return Tap(tab, "WeaponTypeBtn");
            }
        _triedTiles.Clear();
        _triedTabs.Clear();
        _stage = Stage.Idle;
        return Tap(screen.pCom.m_close, "close");
    }

    /// <summary>The screen's controller while its page is drawn.</summary>
    private static T? Shown<T>(UIManager ui, Func<T, GComponent> page)
        where T : UI_Base_Ctrl =>
        ui.GetUIControl<T>() is { } c && page(c) is { IsShown: true, IsDisposed: false } ? c : null;

    private bool Tap(GObject target, string what)
    {
        if (!target.Visible || !target.Touchable)
            return false;
        var centre = target.LocalToRoot(target.Size / 2f);
        if (!ScreenPilot.Reaches(target, centre))
            return false;
        _screens.TapAt(centre, what);
        return true;
    }
}
