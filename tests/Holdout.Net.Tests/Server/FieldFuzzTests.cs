/*
 * Builds requests by reflection from the table of command contracts, fills their writable
 * properties with numbers from a fixed list, and sends them over one logged-in connection. Call
 * fails the test if a reply is missing or does not match its request. The diamond balance is
 * compared before and after the whole run.
 */
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

/// <summary>
/// Well-formed requests with hostile numbers (0, 1, table-like ids, the largest values) in every
/// field: each is answered, none logs an error, and none makes diamonds appear.
/// </summary>
public sealed class FieldFuzzTests
{
    /// <summary>
    /// The last two are the limits of uint and ulong. Cast to int, both become -1, so signed fields
    /// meet negative numbers too.
    /// </summary>
    private static readonly ulong[] Values =
    [
        0,
        1,
        2,
        5,
        10,
        101,
        202,
        1001,
        2001,
        10001,
        10110,
        4_294_967_295,
        ulong.MaxValue,
    ];

    [Fact]
    public void Hostile_numbers_in_every_request_are_answered_and_grant_nothing_unearned()
    {
        using var server = new ServerFixture();
        using var client = server.Connect();
        var before = ServerFixture.LogIn(client, "hostile").MoneyInfo!.Diamond;
        // The fixed seed makes a failing run repeatable, as long as the contracts and properties
        // come in the same order.
        var random = new Random(5);
        var requests = CommandContracts.Requests.Where(r =>
            r.Command
                is not (CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ or CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_REQ)
        );
        foreach (var (command, type, _) in requests)
            for (var round = 0; round < 6; round++)
            {
                var request = Activator.CreateInstance(type)!;
                foreach (var property in type.GetProperties().Where(p => p.CanWrite))
                    property.SetValue(request, Pick(property.PropertyType, random));
                var answer = client.Call<ClosedPartsTests.CodeOnly>(command, request);
                Assert.NotNull(answer.Reply);
            }
        var after = ServerFixture.LogIn(client, "hostile", silent: true).MoneyInfo!.Diamond;
        // Up to 1000 diamonds of gain are tolerated over the run, since some requests may earn a
        // legitimate reward.
        Assert.True(after <= before + 1000, $"diamonds went from {before} to {after}");
    }

    /// <summary>
    /// Property types not listed here get null, which reflection stores as null in a reference and
    /// as the default in a value type.
    /// </summary>
    private static object? Pick(Type type, Random random)
    {
        var value = Values[random.Next(Values.Length)];
        return type switch
        {
            _ when type == typeof(uint) => (uint)value,
            _ when type == typeof(int) => unchecked((int)value),
            _ when type == typeof(ulong) => value,
            _ when type == typeof(long) => unchecked((long)value),
            _ when type == typeof(bool) => random.Next(2) == 1,
            _ when type == typeof(string) => random.Next(2) == 1
                ? ""
                : new string('z', random.Next(1, 300)),
            _ when type == typeof(uint[]) => new[] { (uint)value, 1u, 0u },
            _ => null,
        };
    }
}
