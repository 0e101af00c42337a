using Holdout.Engine;

namespace Holdout.Game.Tests.Lobby;

/// <summary>The countdown clock the lobby, the level select and the pre-battle roll keep for themselves.</summary>
public sealed class ScreenClockTests : LobbyTest
{
    private const long Now = 1_900_000_000_000;

    [Theory]
    [InlineData("MainUI")]
    [InlineData("LevelSelect")]
    [InlineData("Gacha")]
    public void The_clock_waits_for_the_server_then_counts_whole_frame_milliseconds_of_its_own(
        string screen
    )
    {
        Player(205);
        PersistentSingleton<SystemManager>.CreateInstance();
        Func<long> clock = Open(screen);
        Frames(3);
        Assert.Equal(0, clock()); // no frame from the server yet

        SystemManager.Instance!.CurServerTime = Now;
        Frames(1);
        var first = clock();
        Assert.InRange(first, Now, Now + 16); // taken from the server clock, this frame's or the last

        SystemManager.Instance.CurServerTime = Now + 3_600_000; // a frame head moves the server clock
        Frames(60);
        Assert.Equal(first + 60 * 16, clock()); // the fraction is dropped every frame
    }

    private Func<long> Open(string screen)
    {
        switch (screen)
        {
            case "MainUI":
                var lobby = Lobby();
                return () => lobby.curTime;
            case "LevelSelect":
                var select = LevelSelect();
                return () => select.curTime;
            default:
                var roll = (UI_Gacha_Ctrl)Ui.PushUI(UIPackageType.LevelSelect, "Gacha");
                roll.CurLevelId = 205;
                return () => roll.curTime;
        }
    }
}
