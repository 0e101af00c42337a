/*
 * Fills the dice-board button and opens the board's scene. InitRollGameBtn does the whole refresh
 * from the player data and runs from InitView, from Display and on the QueryRollGameInfo message,
 * so it has to cope with being called repeatedly. It stores the reset time in rollCountdowntime
 * and the countdown task in rollCountdownId, which OnDestroyed also stops. When the countdown
 * ends, a transition hook queries the server.
 */
using System.Collections;
using System.Globalization;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;

namespace Holdout.Game;

// The dice-board button: from level 108, the board's best reward, the time to its weekly reset and a red
// point while a die can be thrown.
public sealed partial class UI_MainUI_Ctrl
{
    private const uint RollGameOpensAt = 108;
    private const uint DiceProp = 14;
    private const uint DiceForAdGood = 6;
    private const int RollPreviewWidth = 200,
        RollPreviewHeight = 138,
        RollPreviewDepth = 32;
    private const string RollMusic = "bgm_tollgrid";

    public void InitRollGameBtn()
    {
        var button = pCom.m_rollGameBtn;
        if (Base.CurLevelId < RollGameOpensAt)
        {
            button.Visible = false;
            return;
        }
        button.Visible = true;
        // Set before the task is created, because SetRollCountdown reads this field when it
        // starts.
        rollCountdowntime = Data.GetRollGameNextRereshTime();
        ShowRollReward();
        var tasks = TaskManager.Instance;
        // An id of 0 means no countdown is running. Without the stop, each return to the lobby
        // would add another task writing the same label.
        if (rollCountdownId != 0)
        {
            tasks?.StopTask(rollCountdownId);
            rollCountdownId = 0;
        }
        rollCountdownId = tasks?.CreateTask(SetRollCountdown(), null, true) ?? 0;
        button.m_redPoint.Visible = Data.GetPropNum(DiceProp) != 0 || AdDieReady();
    }

    public void QueryRollGameInfo(List<object> paramList) => InitRollGameBtn();

    /// <summary>Once a second the time to the reset; once past it, the refresh transition asks for the new board.</summary>
    public IEnumerator SetRollCountdown()
    {
        // The moment is a long made of the digits yyyyMMddHHmmss, passed on as text. It is read
        // once, so a new reset time needs a new task.
        var target = rollCountdowntime.ToString(CultureInfo.InvariantCulture);
        while (true)
        {
            var left = TimeUtils.GetTimeSpanFromNow(target);
            // Exactly zero seconds left is still shown; the first negative value ends the loop.
            if (left < 0)
                break;
            pCom.m_rollGameBtn.m_rewardCountdown.Text = TimeUtils.GetTimeStrDHSM(left);
            yield return waitTime;
        }
        // The hook is set before Play, so the query goes out when the transition reaches
        // "refresh".
        pCom.m_rollRefresh.SetHook("refresh", Net.QueryRollGameInfo);
        pCom.m_rollRefresh.Play();
        yield return waitTime;
    }

    public void SetNotWeapon(CommodityInfo info)
    {
        var button = pCom.m_rollGameBtn;
        // Page 1 goes with the plain icon and count, page 0 with the weapon preview.
        button.m_RewardType.SelectedIndex = 1;
        button.m_otherLoader.Url = Item("OutGameCommon", RewardIcon(info));
        button.m_rewardNum.Text = string.Format("x{0}", info.Count);
    }

    /// <summary>Leaves the lobby for the dice board in its own scene.</summary>
    public void GoToRoll()
    {
        Ui?.PopUI();
        Ui?.HideUI("GuideUI");
        Ui?.PushUI(UIPackageType.RollGame, "RollGame", false);
        // The lobby's music stops here, and the board's starts only once its scene has loaded.
        AudioManager.Instance?.StopMusic();
        MainEntryScene.Instance?.DestroySelf();
        Director.Load(
            "Diceway",
            true,
            () =>
            {
                AudioManager.Instance?.PlayMusic(RollMusic, null, 1f, 0f, 0f);
                Ui?.HideUI("Loading");
            },
            null
        );
    }

    /// <summary>The best lap reward of the board: its stand-in item, else the first thing its pool yields.</summary>
    private void ShowRollReward()
    {
        var best = Tables.RoundConfigModel.GetBestConfig((int)Data.RollGameInfo.MapId);
        if (best is null)
            return;
        if (best.FakeItemID != 0)
        {
            SetNotWeapon(
                new CommodityInfo
                {
                    Type = (uint)CommodityType.Prop,
                    Id = best.FakeItemID,
                    Level = 1,
                    Count = best.FakeNumber,
                }
            );
            return;
        }
        Tables.RewardPoolConfigModel.GetReward(best.RewardID, out var rewards);
        // With no reward to show, the button keeps its previous picture.
        if (rewards is not [var first, ..])
            return;
        if (first.Type == (uint)CommodityType.Weapon)
            ShowRollWeapon(first.Id);
        else
            SetNotWeapon(first);
    }

    private void ShowRollWeapon(uint weaponId)
    {
        var button = pCom.m_rollGameBtn;
        button.m_RewardType.SelectedIndex = 0;
        // The render texture of an earlier call is given back before another is requested.
        ModelPreviews.ReturnRT();
        var row = Tables.WeaponConfigModel.GetConfig(weaponId);
        var scales = Utils.Split(row?.WeaponUIGunScale ?? "");
        var id = row?.Id ?? weaponId;
        ModelPreviews.GetRTByPath(
            string.Format(ModelPreviews.WeaponPath, id),
            out var texture,
            RollPreviewWidth,
            RollPreviewHeight,
            RollPreviewDepth,
            scales.Count > 0 ? scales[0] : 1f
        );
        // The preview uses the first scale listed in the weapon's row, or 1 when there is none.
        button.m_weaponLoader.SetRenderTexture(texture);
    }

    /// <summary>The die for an ad is off its cool-down (the good's first price, in seconds).</summary>
    private static bool AdDieReady()
    {
        var good = Tables.ShopConfigModel.GetConfig(DiceForAdGood);
        var info = Data.GetShopInfo(DiceForAdGood);
        if (good is null || info is null)
            return false;
        var coolDown = good.Prices.Count > 0 ? good.Prices[0] : 0;
        // Both times are in milliseconds: a price of 60 makes the die ready 60,000 ms after the
        // last purchase. A good without prices has no cool-down.
        return ServerNow() >= info.LastPurchaseTime + coolDown * 1000L;
    }

    /// <summary>
    /// Gold changes icon at 10,000: 9,999 gives icon_m_01. A box row may list several icons split
    /// by ';', of which the first is taken. Types not listed give an empty name.
    /// </summary>
    private static string RewardIcon(CommodityInfo info) =>
        (CommodityType)info.Type switch
        {
            CommodityType.Gold => info.Count < 10000 ? "icon_m_01" : "icon_m_04",
            CommodityType.Diamond => "icon_m_03",
            CommodityType.Role => "icon_Hero_" + info.Id,
            CommodityType.Prop => Tables.PropConfigModel.GetConfig(info.Id)?.Icon ?? "",
            CommodityType.Box => (Tables.BoxConfigModel.GetConfig(info.Id)?.BoxIcon ?? "").Split(
                ';'
            )[0],
            CommodityType.Energy => "icon_m_05",
            _ => "",
        };

    /// <summary>
    /// The namespace is written in full because Net alone means this class's NetworkManager
    /// property.
    /// </summary>
    private static long ServerNow() => Holdout.Game.Net.ServerClock.Now();
}
