/*
 * Starts a level sound in two steps and undoes both in one. A PlayerActive message queues a
 * delayed task, and its callback starts the sound as music or as ambience. GameEnd and destruction
 * both go through Stop, which cancels the queued task and silences a sound only if isPlay says one
 * was started.
 */
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A sound placed in a level: started (after its delay) when the hero becomes active, stopped when the battle ends.</summary>
public sealed class PlayAudioInGame : Behaviour, IMsgReceiver
{
    public string audioStr = "";
    public bool playOnAwake;

    /// <summary>Seconds before playing.</summary>
    public float delay;

    /// <summary>The sound is the background music.</summary>
    public bool isBg;

    /// <summary>Play on the hero, heard without distance.</summary>
    public bool FollowPlayer;

    [NotAuthored]
    public int id;

    [NotAuthored]
    public bool isPlay;

    protected override void OnCreate()
    {
        MsgDispatcher.RegisterLogicMsg(this, MsgType.GameEnd, _ => Stop());
        MsgDispatcher.RegisterLogicMsg(this, MsgType.PlayerActive, _ => OnPlayerActive());
    }

    protected override void OnDestroyed()
    {
        Stop();
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.GameEnd);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.PlayerActive);
    }

    private void OnPlayerActive()
    {
        if (!playOnAwake)
            return;
        TaskManager.CreateInstance();
        // The id is kept so Stop can cancel the wait; a callback reporting stopped must not start
        // the sound.
        id = TaskManager.Instance!.CreateTask(
            delay,
            (stopped, _) =>
            {
                if (!stopped)
                    Play();
            },
            true
        );
    }

    private void Play()
    {
        isPlay = true;
        if (AudioManager.Instance is not { } audio)
            return;
        if (isBg)
        {
            audio.PlayMusic(audioStr, null, 1f, 0f, 0f);
            return;
        }
        // Without a current hero the sound falls back to this object, yet FollowPlayer still turns
        // its distance effect off.
        var anchor = FollowPlayer ? PlayerManager.Instance?.GetCurPlayer()?.Owner : Owner;
        var sound = audio.PlayAmbienceSound(audioStr, anchor ?? Owner, true, 1f, 0f, 0f, 1f);
        if (FollowPlayer)
            sound?.SetSpatial(false);
    }

    private void Stop()
    {
        // Cancelled before the isPlay check, because during the delay isPlay is still false and
        // the sound would otherwise start after the battle ended.
        TaskManager.Instance?.StopTask(id);
        id = 0;
        if (!isPlay)
            return;
        isPlay = false;
        if (AudioManager.Instance is not { } audio)
            return;
        if (isBg)
            audio.StopMusic();
        else
            audio.Stop(audioStr);
    }
}
