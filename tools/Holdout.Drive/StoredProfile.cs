using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Drive;

/// <summary>An account of a server folder's store as it was last written, read without writing beside it.</summary>
public static class StoredProfile
{
    /// <summary>
    /// The account of <paramref name="uniqueId"/>, or the first one when none is named; null when there is no
    /// store or no such account in it yet.
    /// </summary>
    public static AvatarInfoNtf? Read(string serverFolder, string? uniqueId = null)
    {
        var path = Path.Combine(serverFolder, Server.Storage.AccountStore.FileName);
        if (!File.Exists(path))
            return null;
        using var connection = Server.Storage.AccountStore.ReadOnlyConnection(path);
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = uniqueId is null
            ? "SELECT profile FROM accounts ORDER BY avatar_id LIMIT 1"
            : "SELECT profile FROM accounts WHERE unique_id = $unique";
        if (uniqueId is not null)
            select.Parameters.AddWithValue("$unique", uniqueId);
        return select.ExecuteScalar() is byte[] blob
            ? ProtoWire.Deserialize<AvatarInfoNtf>(blob)
            : null;
    }
}
