using Holdout.Contracts;

namespace Holdout.Client.Tests.Net;

/// <summary>
/// A reply without a handler would leave its request pending, to be retried for ever; a push without one
/// would never reach the profile. So every command the server answers or pushes is handled, and nothing else.
/// </summary>
public sealed class HandlerCatalogueTests
{
    private static readonly CMD_CS_ID[] Unhandled =
    [
        CMD_CS_ID.DEF_CMD_CS_AVATAR_CREATE_ACK,
        CMD_CS_ID.DEF_CMD_CS_AVATAR_UPDATE_BIRTHDAY_ACK,
        CMD_CS_ID.DEF_CMD_CS_AVATAR_CHEAT_ACK,
        CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_SHOP_BOX_EXTRA_REWARD_ACK,
        CMD_CS_ID.DEF_CMD_CS_SERVER_COMMON_INFO_NTF,
        CMD_CS_ID.DEF_CMD_CS_AVATAR_QUEST_INFO_NTF,
        CMD_CS_ID.DEF_CMD_CS_AVATAR_SEASON_QUEST_INFO_NTF,
    ];

    [Fact]
    public void Every_reply_and_push_has_a_handler_and_nothing_else_has()
    {
        using var f = new ClientFixture(withServer: false);
        var client = ClientFixture.Client;

        foreach (var cmd in Enum.GetValues<CMD_CS_ID>())
        {
            var name = cmd.ToString();
            var answered =
                (
                    name.EndsWith("_ACK", StringComparison.Ordinal)
                    || name.EndsWith("_NTF", StringComparison.Ordinal)
                ) && !Unhandled.Contains(cmd);
            Assert.True(answered == client.Handles(cmd), name);
        }
    }

    [Fact]
    public void A_frame_without_a_handler_is_dropped_with_its_name()
    {
        using var f = new ClientFixture(withServer: false);

        ClientFixture.Client.OnReceiveData(
            ClientFixture.Client.MainSocket,
            Frame.Plain(CMD_CS_ID.DEF_CMD_CS_AVATAR_QUEST_INFO_NTF, 0, [])
        );

        Assert.True(f.HasLine("Can not handle message:DEF_CMD_CS_AVATAR_QUEST_INFO_NTF"));
    }
}
