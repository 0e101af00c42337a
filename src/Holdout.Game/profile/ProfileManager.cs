namespace Holdout.Game.Profile;

/// <summary>
/// Owns the one client copy of the player's profile. Made by the first full profile push; from then on the same
/// <see cref="PlayerData"/> is refilled by every later one, for the whole run.
/// </summary>
public sealed class ProfileManager : Singleton<ProfileManager>
{
    /// <summary>The manager, made on first use.</summary>
    public static ProfileManager Instance
    {
        get
        {
            CreateInstance();
            return instance!;
        }
    }

    /// <summary>False until the first full profile push of the run.</summary>
    public static bool Exists => HasInstance;

    public PlayerData MyPlayerData { get; } = new();

    /// <summary>Forgets the profile; the one reset point for tests and tools.</summary>
    public static void Reset() => DestroyInstance();
}
