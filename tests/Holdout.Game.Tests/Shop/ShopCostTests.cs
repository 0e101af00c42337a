using Run.Res;

namespace Holdout.Game.Tests.Shop;

public sealed class ShopCostTests : ShopTest
{
    private const uint Box = 700,
        KeyItem = 21;

    private static void Setup(uint[] costs, uint[] prices, long lastPurchase, uint keys)
    {
        Goods(Good(Box, costs, prices));
        var props = new PropConfigARRAY();
        props.Items.Add(
            new PropConfig
            {
                Id = KeyItem,
                Type = 4,
                EffectValues = [Box],
            }
        );
        ConfigManager.Instance.PropConfigModel.AddConfig(props);
        States((Box, 1, lastPurchase));
        Hold((KeyItem, keys));
    }

    [Theory]
    // Free entry with a day's cool-down, then diamonds: free once cooled, else the diamonds.
    [InlineData(new uint[] { 4, 1 }, new uint[] { 86400, 50 }, 0L, 0u, false, 4u, 0)]
    [InlineData(new uint[] { 4, 1 }, new uint[] { 86400, 50 }, Now - 1000, 0u, false, 1u, 1)]
    // Diamonds, then a key: the key while one is held.
    [InlineData(new uint[] { 1, 8 }, new uint[] { 50, 1 }, 0L, 1u, false, 8u, 1)]
    [InlineData(new uint[] { 1, 8 }, new uint[] { 50, 1 }, 0L, 0u, false, 1u, 0)]
    // An ad entry alone still cooling down is answered, with its cool-down.
    [InlineData(new uint[] { 2 }, new uint[] { 600 }, Now - 1000, 0u, false, 2u, 0)]
    // Ten at once: free entries never count and a key needs ten held.
    [InlineData(new uint[] { 4, 1, 8 }, new uint[] { 0, 300, 1 }, 0L, 9u, true, 1u, 1)]
    [InlineData(new uint[] { 4, 1, 8 }, new uint[] { 0, 300, 1 }, 0L, 10u, true, 8u, 2)]
    public void The_cost_entry_follows_cool_downs_and_keys_in_list_order(
        uint[] costs,
        uint[] prices,
        long lastPurchase,
        uint keys,
        bool ten,
        uint cost,
        int index
    )
    {
        Setup(costs, prices, lastPurchase, keys);

        var chosen = ten ? ShopCost.GetTenPriceType(Box) : ShopCost.GetPriceType(Box);

        Assert.Equal((cost, index), chosen);
    }

    [Fact]
    public void A_cool_down_ends_on_its_millisecond_and_never_reads_below_zero()
    {
        Setup([4], [3600], Now - 3_599_999, 0);
        var row = ConfigManager.Instance.ShopConfigModel.GetConfig(Box)!;

        Assert.False(ShopCost.IsCooled(row, 0));
        Assert.Equal("00:00:00", ShopCost.CoolDownText(ShopCost.CoolDownLeft(row, 0)));
        SystemManager.Instance!.CurServerTime = Now + 1;
        Assert.True(ShopCost.IsCooled(row, 0));
        SystemManager.Instance.CurServerTime = Now + 7_200_000;
        Assert.Equal("00:00:00", ShopCost.CoolDownText(ShopCost.CoolDownLeft(row, 0)));
        Assert.Equal("100:00:00", ShopCost.CoolDownText(360_000_000));
    }

    [Theory]
    // Each key cost counts its own key item, whichever key names the good.
    [InlineData(6u, "3/1")]
    [InlineData(7u, "4/1")]
    [InlineData(8u, "12/1")]
    public void A_key_price_reads_held_over_price(uint keyCost, string text)
    {
        Setup([1, keyCost], [300, 1], 0, 12);
        Hold((19, 3), (20, 4), (KeyItem, 12));
        var row = ConfigManager.Instance.ShopConfigModel.GetConfig(Box)!;

        Assert.Equal(text, ShopCost.PriceText(row, 1));
        Assert.Equal("300", ShopCost.PriceText(row, 0));
    }
}
