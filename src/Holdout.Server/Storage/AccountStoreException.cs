namespace Holdout.Server.Storage;

/// <summary>
/// The account database could not be opened. <see cref="Damaged"/>: the file is no database or fails its
/// integrity check; it has been left exactly as it was, for the player to move aside or restore.
/// </summary>
public sealed class AccountStoreException(string path, bool damaged, string reason)
    : Exception($"{path}: {reason}")
{
    public string FilePath { get; } = path;

    public bool Damaged { get; } = damaged;

    public string Reason { get; } = reason;
}
