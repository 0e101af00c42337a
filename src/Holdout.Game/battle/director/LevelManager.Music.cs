namespace Holdout.Game;

// The level music: started once a battle, by the first enemy that stirs or, in sausage mode, by the end of loading.
public sealed partial class LevelManager
{
    public void PlayBgMusic(float volume)
    {
        if (BgMusicPlaying || !InGame)
            return;
        BgMusicPlaying = true;
        AudioManager.Instance?.PlayMusic(
            CurBgMusicStr ?? "",
            BattleFront.Current.CurPlayer?.Owner,
            volume,
            0f,
            0f
        );
    }

    public void StopBgMusic()
    {
        BgMusicPlaying = false;
        AudioManager.Instance?.StopMusic();
    }

    public void ChangeBgMusicVolume(float volume)
    {
        if (!BgMusicPlaying)
            return;
        BgMusicPlaying = false;
        AudioManager.Instance?.PlayMusic(CurBgMusicStr ?? "", null, volume, 0f, 0f);
    }
}
