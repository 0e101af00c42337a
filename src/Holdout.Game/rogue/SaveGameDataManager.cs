using Holdout.Engine.Storage;
using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>
/// Keeper of the unfinished roguelike run's snapshot file, "{data folder}/{player id}_savedata.bin". The run
/// that writes it comes with the roguelike mode; until then the lobby only asks whether one is there, and the
/// first login on a device deletes any that an earlier install left.
/// </summary>
public sealed class SaveGameDataManager
{
    public static SaveGameDataManager inst { get; } = new();

    private string? _path;

    /// <summary>A saved run was loaded and is being resumed.</summary>
    public bool HasLoaded { get; private set; }

    /// <summary>Points the snapshot at the logged-in player's file; the profile must exist.</summary>
    public void Init()
    {
        var id = ProfileManager.Instance.MyPlayerData.BaseInfo?.AvatarId ?? 0;
        _path = string.Format("{0}/{1}_{2}", DataFolder.Root, id, "savedata.bin");
    }

    /// <summary>True when an unfinished run's snapshot file is there.</summary>
    public bool CheckSaveData() => _path is not null && File.Exists(_path);

    /// <summary>Deletes the snapshot file when there is one and forgets the loaded run; reports nothing.</summary>
    public void DeleteBin()
    {
        try
        {
            if (_path is not null && File.Exists(_path))
                File.Delete(_path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        HasLoaded = false;
    }
}
