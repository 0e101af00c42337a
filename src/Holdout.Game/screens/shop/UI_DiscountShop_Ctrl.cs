using System.Collections;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Net;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// The discount shop: free goods of the day, the week and the month on three tabs, each with its purchases left
/// and a countdown to the end of its period. A claim is sent at once.
/// </summary>
public sealed class UI_DiscountShop_Ctrl : UI_Base_Ctrl, IMsgReceiver
{
    public enum EShopType
    {
        Day,
        Week,
        Month,
    }

    public const string Daily = "Daily",
        Weekly = "Weekly",
        Monthly = "Monthly";

    /// <summary>The tabs' pages, in the order of <see cref="EShopType"/>.</summary>
    private static readonly string[] TabPages = [Daily, Weekly, Monthly];

    private const uint DailyPlace = (uint)ShopLocation.DiscountShopDaily,
        WeeklyPlace = (uint)ShopLocation.DiscountShopWeekly,
        MonthlyPlace = (uint)ShopLocation.DiscountShopMonthly;

    /// <summary>The picture every good's cell shows, its count hidden.</summary>
    private const uint GiftPicture = 9033;

    public DiscountShop.UI_DiscountShop pCom = null!;

    private readonly List<ShopConfig> dailyConfigLs = new();
    private readonly List<ShopConfig> weeklyConfigLs = new();
    private readonly List<ShopConfig> monthlyConfigLs = new();
    private List<ShopConfig> curConfigLs = new();
    private EShopType shopType = EShopType.Day;
    public int onTimerID = -1;

    public EShopType ShopType
    {
        get => shopType;
        set
        {
            shopType = value;
            UpdateTimer();
            UpdateList();
        }
    }

    /// <summary>The rows of the shown tab.</summary>
    public IReadOnlyList<ShopConfig> Shown => curConfigLs;

    protected override void OnCreate()
    {
        pCom = Create(DiscountShop.UI_DiscountShop.CreateInstance)!;
        Listen(MsgType.PurchaseGoodSuccess, _ => UpdateList());
        // Drawn on creation, not on start: the screen it covers is hidden at once, so the frame it opens in
        // shows the tabs, the day's goods and the countdown.
        InitData();
        var panel = pCom.m_Panel;
        for (var i = 0; i < panel.m_TagList.NumChildren && i < TabPages.Length; i++)
            ((DiscountShop.UI_TagButton)panel.m_TagList.GetChildAt(i)).m_Type.SelectedPage =
                TabPages[i];
        panel.m_TagList.SelectedIndex = 0;
        UpdateList();
        UpdateTimer();
    }

    protected override void OnStart()
    {
        var panel = pCom.m_Panel;
        for (var i = 0; i < panel.m_TagList.NumChildren && i < TabPages.Length; i++)
        {
            var tab = (DiscountShop.UI_TagButton)panel.m_TagList.GetChildAt(i);
            var type = (EShopType)i;
            tab.OnClick.Add(() =>
            {
                ShopType = type;
                PlaySound("ui_btn_click");
            });
        }
        panel.m_CloseBtn.OnClick.Add(() =>
        {
            UIManager.Instance?.UIBack();
            PlaySound("ui_btn_back");
        });
        onTimerID =
            TaskManager.Instance?.CreateTask(TimerLoop(), (_, _) => onTimerID = -1, true) ?? -1;
    }

    protected override void OnDestroyed()
    {
        if (onTimerID != -1)
            TaskManager.Instance?.StopTask(onTimerID);
        base.OnDestroyed();
    }

    private void InitData()
    {
        Fill(dailyConfigLs, DailyPlace);
        Fill(weeklyConfigLs, WeeklyPlace);
        Fill(monthlyConfigLs, MonthlyPlace);
    }

    private static void Fill(List<ShopConfig> list, uint place)
    {
        list.Clear();
        var rows = ConfigManager.Instance.ShopConfigModel.GetCurrentLocationAllConfig(place) ?? [];
        list.AddRange(rows.Where(r => r.IsOpen == 1));
    }

    /// <summary>Draws the countdown of the shown tab; false, drawing nothing, once under 2 s are left.</summary>
    public bool UpdateTimer()
    {
        var left = shopType switch
        {
            EShopType.Day => TimeUtils.GetNextDayZeroTime(),
            EShopType.Week => TimeUtils.GetNextWeekZeroTime(),
            _ => TimeUtils.GetNextMonthZeroTime(),
        };
        if (left < 2)
            return false;
        var text =
            shopType == EShopType.Day
                ? TimeUtils.GetTimeStrHSM(left)
                : TimeUtils.GetTimeStrDHSM(left);
        pCom.m_Panel.m_Timer.SetVar("time", text).FlushVars();
        return true;
    }

    // Draws the countdown once a second until its period has under 2 s left.
    private IEnumerator TimerLoop()
    {
        var gap = 0f;
        while (true)
        {
            gap -= GameTime.DeltaTime;
            if (gap <= 0)
            {
                if (!UpdateTimer())
                    yield break;
                gap = 1;
            }
            yield return null;
        }
    }

    public void UpdateList()
    {
        curConfigLs = shopType switch
        {
            EShopType.Day => dailyConfigLs,
            EShopType.Week => weeklyConfigLs,
            _ => monthlyConfigLs,
        };
        var list = pCom.m_Panel.m_ItemList;
        list.ItemRenderer = (i, obj) => DrawItem(curConfigLs[i], (DiscountShop.UI_ShopItem)obj);
        list.ItemCount = curConfigLs.Count;
        FitToRows();
    }

    /// <summary>The designed length of the list, beyond which it scrolls, and the panel's top and length.</summary>
    private (float ListHeight, float PanelY, float PanelHeight)? designed;

    /// <summary>
    /// Fits the list to the shown tab's rows, up to its designed length, and closes the panel under the last
    /// row, kept centred: a tab of one free good is not drawn in a panel built for three.
    /// </summary>
    private void FitToRows()
    {
        var panel = pCom.m_Panel;
        var list = panel.m_ItemList;
        var d = designed ??= (list.Height, panel.Y, panel.Height);
        var spare = list.FitRowsWithin(d.ListHeight);
        panel.Height = d.PanelHeight - spare;
        panel.Y = d.PanelY + spare / 2;
    }

    private static void DrawItem(ShopConfig row, DiscountShop.UI_ShopItem item)
    {
        var button = item.m_PurchaseButton;
        button.m_RedPoint.SelectedPage = "no";
        item.m_Type.SelectedPage = row.ItemLocation switch
        {
            MonthlyPlace => Monthly,
            WeeklyPlace => Weekly,
            _ => Daily,
        };
        var left = ShopCost.PurchasesLeft(row.Id);
        item.m_LimitText.SetVar("count", left.ToString())
            .SetVar("limit", row.LimitTimes.ToString())
            .FlushVars();
        button.Touchable = left != 0;
        button.Grayed = left == 0;
        button.m_Type.SelectedPage = "Free";
        if (left != 0)
            button.m_RedPoint.SelectedPage = "yes";
        var id = row.Id;
        button.OnClick.Set(() =>
        {
            NetworkManager.Instance.PurchaseGood(id, 0, 1);
            UISound.Play("ui_btn_click");
        });
        var box = ConfigManager.Instance.BoxConfigModel.GetConfig(row.GoodID);
        item.m_Title.Text = box is null ? "" : TextUtils.GetTextByID(box.NameID);
        var cells = item.m_RewardItem;
        cells.ItemRenderer = (_, obj) =>
        {
            var cell = (OutGameCommon.UI_MaterialItem)obj;
            cell.RenderItem(
                new CommodityInfo
                {
                    Type = (uint)CommodityType.Prop,
                    Id = GiftPicture,
                    Count = 1,
                },
                true,
                false,
                0
            );
            cell.m_ShowNum.SelectedPage = "false";
        };
        cells.ItemCount = 1;
    }
}
