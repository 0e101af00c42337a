namespace Holdout.Game;

/// <summary>Interface sounds by id, heard without distance; nothing when the sound front is absent.</summary>
public static class UISound
{
    public static void Play(string id) =>
        AudioManager.Instance?.PlayAmbienceSound(id, 1f, 0f, 0f, 1f);
}
