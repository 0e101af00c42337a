/*
 * Holds the message catalogue to its conventions by walking the command enum and the contract
 * classes through reflection, so new entries are checked without a new test. The command tests go
 * from an id to its class through CommandContracts. The contract tests go through the Contracts
 * array and check message names, field names and the keeping of unknown fields.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using ProtoBuf;

namespace Holdout.Net.Tests.Wire;

public sealed partial class CatalogueTests
{
    // The wire contracts only; table rows share the assembly and follow the table files' own naming.
    private static readonly Type[] Contracts = typeof(CMD_CS_ID)
        .Assembly.GetTypes()
        .Where(t => t.GetCustomAttribute<ProtoContractAttribute>() is not null)
        .Where(t => t.Namespace?.StartsWith("Holdout.Contracts", StringComparison.Ordinal) == true)
        .ToArray();

    [Fact]
    public void Every_request_but_the_four_unused_ids_has_its_contracts()
    {
        // These requests are left out of the check below; any other id ending in _REQ must have
        // both its contracts.
        CMD_CS_ID[] without =
        [
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CREATE_REQ,
            CMD_CS_ID.DEF_CMD_CS_AVATAR_UPDATE_BIRTHDAY_REQ,
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHEAT_REQ,
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GET_SHOP_BOX_EXTRA_REWARD_REQ,
        ];
        var requests = Enum.GetValues<CMD_CS_ID>()
            .Where(c => c.ToString().EndsWith("_REQ", StringComparison.Ordinal))
            .Except(without);

        foreach (var request in requests)
        {
            var asked = CommandContracts.ContractOf(request);
            // A reply's id is its request's id plus one, so the enum must keep each such pair
            // adjacent.
            var answered = CommandContracts.ContractOf(request + 1);
            Assert.NotNull(asked);
            Assert.NotNull(answered);
            // IReply marks answers only, so a request and a reply registered the wrong way round
            // fail here.
            Assert.False(typeof(IReply).IsAssignableFrom(asked), request.ToString());
            Assert.True(typeof(IReply).IsAssignableFrom(answered), request.ToString());
        }
        // The enum spells BATTLR where the class says Battle, so matching the two names alone
        // would not pair them.
        Assert.Equal(
            typeof(QueryBattlePassInfoAck),
            CommandContracts.ContractOf(CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_BATTLR_PASS_INFO_ACK)
        );
    }

    [Fact]
    public void Every_push_id_has_its_contract()
    {
        var pushes = Enum.GetValues<CMD_CS_ID>()
            .Where(c => c.ToString().EndsWith("_NTF", StringComparison.Ordinal));

        foreach (var push in pushes)
            Assert.NotNull(CommandContracts.ContractOf(push));
        Assert.Equal(
            typeof(AvatarInfoNtf),
            CommandContracts.ContractOf(CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF)
        );
        Assert.Equal(
            typeof(CommodityInfoNtf),
            CommandContracts.ContractOf(CMD_CS_ID.DEF_CMD_CS_AVATAR_COMMODITY_INFO_NTF)
        );
    }

    [Fact]
    public void Message_names_are_the_class_names_in_snake_case()
    {
        // The loop below would pass on an empty array, so this floor catches a filter that no
        // longer finds the contracts.
        Assert.True(Contracts.Length > 200);
        foreach (var type in Contracts)
        {
            var name = type.GetCustomAttribute<ProtoContractAttribute>()!.Name;
            // PveStartGameReq, for example, must be named pve_start_game_req.
            Assert.Equal(Snake().Replace(type.Name, "_$1").ToLowerInvariant(), name);
        }
    }

    [Fact]
    public void Every_contract_keeps_unknown_fields_and_names_each_field()
    {
        foreach (var type in Contracts)
        {
            // In protobuf-net, IExtensible gives a message a place to keep fields it does not
            // declare, so they can be written out again.
            Assert.True(typeof(IExtensible).IsAssignableFrom(type), type.Name);
            // This covers each public property, so even a computed helper property on a contract
            // would fail without a ProtoMember name.
            foreach (var property in type.GetProperties())
            {
                var member = property.GetCustomAttribute<ProtoMemberAttribute>();
                Assert.True(member is not null, $"{type.Name}.{property.Name}");
                Assert.False(string.IsNullOrEmpty(member.Name), $"{type.Name}.{property.Name}");
            }
        }
    }

    /// <summary>
    /// An underscore goes only before a capital that follows a lower-case letter or digit. A run of
    /// capitals stays together: PVEStart would become pvestart.
    /// </summary>
    [GeneratedRegex("(?<=[a-z0-9])([A-Z])")]
    private static partial Regex Snake();
}
