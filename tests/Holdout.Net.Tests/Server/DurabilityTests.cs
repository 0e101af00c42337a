using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Storage;

namespace Holdout.Net.Tests.Server;

public class DurabilityTests
{
    /// <summary>
    /// Each reply leaves only after its transaction is committed, so what a client saw acknowledged
    /// is on disk even if the process dies at once: read here by a second store while the server
    /// still runs and has shut nothing down.
    /// </summary>
    [Fact]
    public void Everything_acknowledged_is_on_disk_before_the_reply()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        ServerFixture.LogIn(client, "durable");
        Assert.Equal(
            0,
            client
                .Call<PurchaseGoodAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_PURCHASE_GOODS_REQ,
                    new PurchaseGoodReq { Id = 5, Times = 1 }
                )
                .Code
        );
        Assert.Equal(
            0,
            client
                .Call<ChangeWeaponAck>(
                    CMD_CS_ID.DEF_CMD_CS_AVATAR_CHANGE_WEAPON_REQ,
                    new ChangeWeaponReq { Id = 1001 }
                )
                .Code
        );

        using var store = AccountStore.Open(server.DataDir);
        using var read = store.Begin();
        var profile = read.FindByUniqueId("durable")!.Profile;
        Assert.Equal(50u, profile.MoneyInfo!.Diamond);
        Assert.Equal(4u, profile.ShopInfoes.Single(s => s.Id == 5).PurchaseTimes);
    }
}
