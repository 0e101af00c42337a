using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Drive;

/// <summary>The one account of a server folder's store as it was last written, read without writing beside it.</summary>
public static class StoredProfile
{
    /// <summary>Null when there is no store or no account in it yet.</summary>
    public static AvatarInfoNtf? Read(string serverFolder)
    {
        var path = Path.Combine(serverFolder, Server.Storage.AccountStore.FileName);
        if (!File.Exists(path))
            return null;
        using var connection = Server.Storage.AccountStore.ReadOnlyConnection(path);
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT profile FROM accounts ORDER BY avatar_id LIMIT 1";
        return select.ExecuteScalar() is byte[] blob
            ? ProtoWire.Deserialize<AvatarInfoNtf>(blob)
            : null;
    }
}
