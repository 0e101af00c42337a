/*
 * Draws the super-item button from parameter lists and, at the start, from the hero's own item.
 * ShowSuperItemBtn stores the item's row in itemConfig and then picks a look; the other methods
 * draw from that row, so it has to come first. Outside a cool-down, UpdateSuperItem lets the
 * button take touches when m_HasTarget and m_SuperItemCanUse are both true. After a use, ShowUsed
 * blocks touches and the end of the countdown decides whether to allow them again.
 */
using System.Numerics;
using Holdout.Game.Profile;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game;

// The super-item button: the held item's picture and count, its cool-down after a use, the no-target
// picture for items that need a target, and the set-off picture at the barrel button's place once placed.
public sealed partial class UI_VirtualController_Ctrl
{
    private const string Package = "VirtualController";

    /// <summary>[0] item id (uint), [1] count (int), [2] <see cref="SuperItemBtnType"/>.</summary>
    private void ShowSuperItemBtn(List<object> p)
    {
        // A boxed int does not match uint, so an id sent as int is ignored like id 0, and the
        // button and stored row stay as they were.
        if (p.Count < 3 || p[0] is not uint id || id == 0)
            return;
        itemConfig = ConfigManager.Instance.SuperItemConfigModel.GetConfig(id, 1);
        var count = p[1] is int n ? n : 0;
        var state = p[2] switch
        {
            SuperItemBtnType t => t,
            int i => (SuperItemBtnType)i,
            _ => SuperItemBtnType.Init,
        };
        switch (state)
        {
            case SuperItemBtnType.Init:
                UpdateC4Btn(count);
                break;
            case SuperItemBtnType.Trigger:
                ShowSetOff();
                break;
            case SuperItemBtnType.Use:
                ShowUsed(count);
                break;
        }
    }

    private void HideSuperItemBtn(List<object> p) => pCom.m_C4Btn.Visible = false;

    private void ShowSetOff()
    {
        var btn = pCom.m_C4Btn;
        btn.Visible = true;
        SetItemPicture(itemConfig?.AgainImage);
        btn.m_haveNum.SelectedPage = "false";
        btn.Position = new Vector2(initTNTBtnPos.X, initTNTBtnPos.Y);
    }

    private void ShowUsed(int count)
    {
        // This call draws the normal picture, so it must come before the no-target picture below,
        // which would otherwise be overwritten.
        UpdateC4Btn(count);
        var btn = pCom.m_C4Btn;
        btn.Touchable = false;
        SetItemPicture(itemConfig?.NoTargetImage);
        if (!m_SuperItemCanUse || itemConfig is not { } row)
            return;
        btn.m_haveCD.SelectedPage = "true";
        CountDown(
            btn,
            row.Cd,
            () =>
            {
                // Uses the row captured at the use, even if itemConfig has changed since, but
                // looks the target up afresh. With NeedTarget 1 and no target the button stays
                // untouchable.
                if (row.NeedTarget == 0 || (row.NeedTarget == 1 && Hero?.targetEnemy is not null))
                    SetUsable(true);
            }
        );
    }

    public void UpdateC4Btn(int count)
    {
        var btn = pCom.m_C4Btn;
        btn.Visible = true;
        SetItemPicture(itemConfig?.Image);
        btn.m_haveNum.SelectedPage = "true";
        btn.m_num.Text = count.ToString();
        btn.Position = new Vector2(initC4BtnPos.X, initC4BtnPos.Y);
        // Stopping first ends a loop left by an earlier call; it plays again, endlessly, only
        // while the level's guide condition holds.
        btn.m_t0.Stop();
        if (
            Mode == GameMode.PVE
            && Director?.CurLevelConfig is { } level
            && level.Guide == (uint)Guide.SuperItem
            && ProfileManager.Instance.MyPlayerData.BaseInfo?.CurLevelId == level.Id
        )
            btn.m_t0.Play(times: -1);
    }

    /// <summary>Optional [0] the hero has a target; then the super-item and ultimate buttons follow both flags.</summary>
    private void UpdateSuperItem(List<object> p)
    {
        if (p.Count > 0 && p[0] is bool hasTarget)
            m_HasTarget = hasTarget;
        var ready = m_HasTarget && m_SuperItemCanUse;
        // During a cool-down the new flags are stored but the button is left alone, so gaining a
        // target cannot cut the wait short.
        if (itemConfig is not null && pCom.m_C4Btn.m_haveCD.SelectedPage == "false")
            SetUsable(ready);
        var ultimate = pCom.m_UltimateSkillBtn;
        if (ultimate.Visible && ultimate.m_progressCircle.FillAmount >= 1f)
            SetUltimateActive(ready);
    }

    private void SetUsable(bool usable)
    {
        SetItemPicture(usable ? itemConfig?.Image : itemConfig?.NoTargetImage);
        pCom.m_C4Btn.Touchable = usable;
    }

    private void SetItemPicture(string? item)
    {
        // An item without this picture keeps the one already shown.
        if (!string.IsNullOrEmpty(item))
            pCom.m_C4Btn.m_imageLoader.Url = UIPackage.GetItemURL(Package, item);
    }

    private void InitSuperItemBtn(Player hero)
    {
        const int LateButtonLevel = 205;
        var newest = ProfileManager.Instance.MyPlayerData.BaseInfo?.CurLevelId ?? 0;
        // Both numbers must match: a player in level 205 whose CurLevelId is 207 still gets the
        // button here.
        if (Director?.CurLevelID == LateButtonLevel && newest == LateButtonLevel)
            return;
        if (hero.CurSuperItemId == 0)
            return;
        ShowSuperItemBtn([hero.CurSuperItemId, hero.SuperItemNum, SuperItemBtnType.Init]);
        // Read after ShowSuperItemBtn, which loads the row. An item that needs no target passes
        // true below, so having no enemy does not disable it.
        var needsTarget = itemConfig?.NeedTarget == 1;
        UpdateSuperItem([!needsTarget || hero.targetEnemy is not null]);
    }
}
