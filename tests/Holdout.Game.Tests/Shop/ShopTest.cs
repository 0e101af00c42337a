using Holdout.Contracts;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Ads;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Lobby;
using Run.Res;

namespace Holdout.Game.Tests.Shop;

/// <summary>A player at a fixed server time, with goods of the test's own and the requests read from the client.</summary>
public abstract class ShopTest : LobbyTest
{
    protected const long Now = 1_900_000_000_000;

    protected ShopTest()
    {
        StartServerClock(Now);
        ADManager.Reset();
        Player(205);
    }

    public override void Dispose()
    {
        ADManager.Reset();
        base.Dispose();
    }

    protected static ShopConfig Good(
        uint id,
        uint[] costs,
        uint[] prices,
        uint location = 0,
        uint goodType = 4,
        uint goodId = 11,
        uint goodNum = 1
    ) =>
        new()
        {
            Id = id,
            ItemLocation = location,
            CostTypes = [.. costs],
            Prices = [.. prices],
            IsOpen = 1,
            GoodType = goodType,
            GoodID = goodId,
            GoodNum = goodNum,
        };

    protected static void Goods(params ShopConfig[] rows)
    {
        var table = new ShopConfigARRAY();
        table.Items.AddRange(rows);
        ConfigManager.Instance.ShopConfigModel.AddConfig(table);
    }

    /// <summary>The shop screen as the lobby opens it, settled.</summary>
    protected UI_ShopUI_Ctrl Open()
    {
        var shop = (UI_ShopUI_Ctrl)Ui.PushUI(UIPackageType.Shop, "ShopUI");
        shop.SetArgs([null]);
        Frames(30);
        return shop;
    }

    /// <summary>Guns of rank 2, enough for a card to name and rank them.</summary>
    protected static void Guns(params uint[] ids)
    {
        var guns = new WeaponConfigARRAY();
        foreach (var id in ids)
            guns.Items.Add(
                new WeaponConfig
                {
                    Id = id,
                    Rank = 2,
                    GunPosition = "0,0,0;0,0,0;1,1,1",
                }
            );
        ConfigManager.Instance.WeaponConfigModel.AddConfig(guns);
    }

    /// <summary>Purchase states: (good, purchases left, last purchase in ms).</summary>
    protected static void States(params (uint Id, uint Left, long Last)[] states) =>
        Data.ParseData(
            true,
            states
                .Select(s => new ShopInfo
                {
                    Id = s.Id,
                    PurchaseTimes = s.Left,
                    LastPurchaseTime = s.Last,
                })
                .ToList()
        );

    protected static void Hold(params (uint Id, uint Count)[] props) =>
        Data.MoneyInfo!.Props = props
            .Select(p => new PropInfo { Id = p.Id, Count = p.Count })
            .ToList();

    /// <summary>The purchases sent, as (good, price index).</summary>
    protected static List<(uint Good, uint Index)> Purchases() =>
        Sent()
            .Where(m => m.cmdId == CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_REQ)
            .Select(m => ((uint)m.Param![0]!, (uint)m.Param![1]!))
            .ToList();

    /// <summary>An ad granted for <paramref name="type"/> with <paramref name="args"/>, as the ad front announces it.</summary>
    protected static void AdGranted(ADType type, params object[] args) =>
        MsgDispatcher.SendLogicMsg(null, MsgType.ReceiveAdReward, [type, args.ToList()]);

    protected static void Bought(params CommodityInfo[] rewards) =>
        MsgDispatcher.SendLogicMsg(null, MsgType.PurchaseGoodSuccess, [rewards.ToList()]);
}
