/*
 * Shows the details of one commodity in the panel that suits its type. ShowGoodInfo fills the
 * role, weapon or general item panel, and Reveal starts that panel's transition and makes it
 * visible. A click on the window hides it, and OnDestroyed turns the panels off again.
 */
using Holdout.Contracts.ProtocolCs;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>The item detail: one of three panels filled and shown by commodity type; any click closes it.</summary>
public sealed class UI_GoodInfo_Ctrl : UI_Base_Ctrl, IMsgReceiver, IMsgSender
{
    public OutGameCommon.UI_GoodInfo pCom = null!;

    protected override void OnCreate() => pCom = Create(OutGameCommon.UI_GoodInfo.CreateInstance)!;

    protected override void OnStart() =>
        pCom.OnClick.Add(() => UIManager.Instance?.HideUI("GoodInfo"));

    public void ShowGoodInfo(uint id, CommodityType type)
    {
        var item = pCom.m_itemInfo;
        // Heroes and weapons reveal their own panels and return; the other handled types fill the
        // item panel and share the Reveal at the end. Gold, diamonds and energy ignore the id.
        switch (type)
        {
            case CommodityType.Gold:
                item.InitGold();
                break;
            case CommodityType.Diamond:
                item.InitDiamond();
                break;
            case CommodityType.Role:
                pCom.m_roleInfo.Init(id);
                Reveal(pCom.m_roleInfo, pCom.m_roleAni);
                return;
            case CommodityType.Weapon:
                pCom.m_weaponInfo.Init(id);
                Reveal(pCom.m_weaponInfo, pCom.m_weaponAni);
                return;
            case CommodityType.Prop:
                item.Init(id);
                break;
            case CommodityType.Box:
                item.InitBox(id);
                break;
            case CommodityType.Energy:
                item.InitEnergy();
                break;
            // An unlisted type fills nothing and reveals no panel.
            default:
                return;
        }
        Reveal(item, pCom.m_itemAni);
    }

    protected override void OnDestroyed()
    {
        // The pattern also fails on null, so the panels are touched only while the component
        // exists and is not disposed.
        if (pCom is { IsDisposed: false })
        {
            pCom.m_itemInfo.Visible = false;
            pCom.m_roleInfo.Visible = false;
            pCom.m_weaponInfo.Visible = false;
        }
        base.OnDestroyed();
    }

    private static void Reveal(GObject panel, Transition show)
    {
        show.Play();
        panel.Visible = true;
    }
}
