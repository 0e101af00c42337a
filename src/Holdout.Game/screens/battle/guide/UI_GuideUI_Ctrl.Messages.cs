/*
 * Moves the lesson overlay along as battle messages arrive. OnCreate registers these handlers;
 * most pass one StepEnd to NextOn, which goes on only if the row of the step on screen ends on
 * that value, so unrelated events are ignored. OnGenerateItem instead starts a step whatever is
 * showing, and OnTipVisible only switches the tip box.
 */
using System.Numerics;

namespace Holdout.Game;

// A battle's events end the step on screen according to its row's end value.
public sealed partial class UI_GuideUI_Ctrl
{
    /// <summary>
    /// The numbers are compared with the End column of the guide table, so changing one here breaks
    /// the match with its rows. 10 is absent because ShowGuide handles it with a timer.
    /// </summary>
    private enum StepEnd : uint
    {
        Vault = 2,
        Caisson = 3,
        EnemyDeath = 4,
        Portal = 5,
        ChangeWeapon = 6,
        PassObj = 7,
        Grenade = 8,
        FlameThrower = 9,
        SuperItemPlaced = 11,
        C4Exploded = 12,
        Bottle = 13,
    }

    /// <summary>The step each level shows when its exit portal appears; any other level shows the first one's.</summary>
    private static readonly Dictionary<int, Tutorial> PortalSteps = new()
    {
        [102] = Tutorial.InGame_102_Portal,
        [103] = Tutorial.InGame_103_Portal,
        [104] = Tutorial.InGame_104_Portal,
        [106] = Tutorial.InGame_106_Portal,
        [107] = Tutorial.InGame_107_Portal,
        [201] = Tutorial.InGame_201_Portal,
        [205] = Tutorial.InGame_205_Portal,
        [207] = Tutorial.InGame_207_Portal,
        [301] = Tutorial.InGame_301_Portal,
        [401] = Tutorial.InGame_401_Portal,
        [501] = Tutorial.InGame_501_Portal,
    };

    /// <summary>Whether the step on screen has a row that ends on <paramref name="end"/>.</summary>
    private bool Ends(StepEnd end) =>
        guideID != 0
        && ConfigManager.Instance.GuideConfigModel.GetConfig(guideID) is { } row
        && row.End == (uint)end;

    /// <summary>
    /// With End 8 on screen, a thrown grenade shows the next step, while a C4 explosion (12)
    /// changes nothing.
    /// </summary>
    private void NextOn(StepEnd end)
    {
        if (Ends(end))
            ShowNextGuide();
    }

    private void OnVault(List<object> args) => NextOn(StepEnd.Vault);

    private void OnEnemyDeath(List<object> args) => NextOn(StepEnd.EnemyDeath);

    private void OnChangeWeapon(List<object> args) => NextOn(StepEnd.ChangeWeapon);

    private void OnThrowGrenade(List<object> args) => NextOn(StepEnd.Grenade);

    private void OnInstallSuperItem(List<object> args) => NextOn(StepEnd.SuperItemPlaced);

    private void OnC4Explosion(List<object> args) => NextOn(StepEnd.C4Exploded);

    private void OnThrowBottle(List<object> args) => NextOn(StepEnd.Bottle);

    private void OnGetItem(List<object> args)
    {
        // The item type is read from the second place here, but from the first in OnGenerateItem.
        if (args.Count < 2 || args[1] is not ItemType item)
            return;
        switch (item)
        {
            case ItemType.Caisson:
                NextOn(StepEnd.Caisson);
                break;
            case ItemType.PassObj:
                NextOn(StepEnd.PassObj);
                break;
            case ItemType.FlameThrower:
                NextOn(StepEnd.FlameThrower);
                break;
            // Taking the portal closes the window rather than showing a next step; if the step
            // does not end on it, nothing happens.
            case ItemType.Portal when Ends(StepEnd.Portal):
                UIManager.Instance?.HideUI("GuideUI");
                break;
        }
    }

    /// <summary>The exit portal appearing shows the level's portal step.</summary>
    private void OnGenerateItem(List<object> args)
    {
        if (args.Count < 1 || args[0] is not ItemType.Portal)
            return;
        var level = LevelManager.Instance?.CurLevelID ?? 0;
        // Level 105 has no entry, so it gets InGame_101_Portal, as does level 0 when there is no
        // level manager.
        var step = PortalSteps.GetValueOrDefault(level, Tutorial.InGame_101_Portal);
        // With a zero position the pointer lands on the row's own PosX and PosY.
        SetGuide((uint)step, Vector3.Zero);
    }

    /// <summary>
    /// Holds only until the next step shows, since ShowGuide sets the tip box's visibility again
    /// from the row's text.
    /// </summary>
    private void OnTipVisible(List<object> args)
    {
        if (args.Count > 0 && args[0] is bool visible)
            pCom.m_Tips.Visible = visible;
    }
}
