/*
 * Feeds the frame-rate watcher simulated seconds of a chosen frame count and checks when it turns
 * quality off, then checks an object that shows or hides by the same setting. The constructor
 * builds a fresh profile at level 102 and gathers the payload of each DeviceSetting message in
 * _settings, so a test can count the switches. Battles begin and stop through messages, as they
 * would for any other listener.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Ui;

public sealed class DeviceTests : UiTest
{
    private readonly List<object> _settings = new();

    public DeviceTests()
    {
        Texts.Load(61);
        ProfileManager.Reset();
        Singleton<ProfileManager>.CreateInstance();
        ProfileManager.Instance.MyPlayerData.ParseData(new AvatarBaseInfo { CurLevelId = 102 });
        MsgDispatcher.RegisterLogicMsg(
            new Listener(),
            MsgType.DeviceSetting,
            p => _settings.AddRange(p)
        );
    }

    public override void Dispose()
    {
        ProfileManager.Reset();
        base.Dispose();
    }

    private static void Send(MsgType type) =>
        MsgDispatcher.SendLogicMsg(null, type, new List<object>());

    /// <summary>One real second of <paramref name="frames"/> frames.</summary>
    private static void Second(int frames) => Frames(frames, 1f / frames);

    [Fact]
    public void Five_slow_seconds_spread_over_a_battle_switch_quality_off_once()
    {
        var fps = new SceneObject("FPS").AddComponent<FPS>();
        Frames(1);
        Send(MsgType.BeginGameCheckFPS);
        Seconds(5.1f);
        Assert.True(fps.checkFPS);
        // Slow seconds of 20 frames alternate with seconds of 30, so the five slow ones add up
        // without ever following each other directly.
        for (var i = 0; i < 5; i++)
        {
            Second(20);
            Second(30);
        }
        Assert.Equal(new object[] { 0 }, _settings);
        Assert.True(IsOpen("ReminderWindow"));
        Assert.False(fps.checkFPS);
        // Six more slow seconds would be enough for another switch if the watcher still counted;
        // the single recorded setting proves that it stopped.
        for (var i = 0; i < 6; i++)
            Second(20);
        Assert.Single(_settings);
    }

    [Fact]
    public void A_battle_left_before_the_check_is_armed_leaves_it_unarmed()
    {
        var fps = new SceneObject("FPS").AddComponent<FPS>();
        Frames(1);
        Send(MsgType.BeginGameCheckFPS);
        Seconds(2f);
        Send(MsgType.StopGameCheckFPS);
        // Eight slow seconds carry the clock well past the 5.1 that arm the check in the test
        // above, so a wait that outlived the stop message would show here.
        for (var i = 0; i < 8; i++)
            Second(20);
        Assert.False(fps.beginGame);
        Assert.False(fps.checkFPS);
        Assert.Empty(_settings);
    }

    [Fact]
    public void A_player_past_the_first_levels_loses_the_watcher_when_a_battle_begins()
    {
        var fps = new SceneObject("FPS").AddComponent<FPS>();
        // Replaces the constructor's level 102 before the battle begins, since the watcher stays
        // for 102 and goes for 104.
        ProfileManager.Instance.MyPlayerData.ParseData(new AvatarBaseInfo { CurLevelId = 104 });
        Send(MsgType.BeginGameCheckFPS);
        Frames(1);
        Assert.False(fps.Alive());
    }

    [Fact]
    public void A_quality_object_follows_the_setting_at_once_and_keeps_listening_while_hidden()
    {
        var obj = new SceneObject("Props");
        obj.AddComponent<DeviceSetting>();
        Assert.True(obj.ActiveSelf);
        MsgDispatcher.SendLogicMsg(null, MsgType.DeviceSetting, new List<object> { 0 });
        Assert.False(obj.ActiveSelf);
        Assert.Equal(0, LocalSaveManager.Load(SaveType.DeviceSetting));
        // The object is inactive by now, so its return proves that hiding did not end its
        // registration.
        MsgDispatcher.SendLogicMsg(null, MsgType.DeviceSetting, new List<object> { 1 });
        Assert.True(obj.ActiveSelf);
    }
}
