using Holdout.ContentBuild;
using Holdout.Toolkit;
using SkiaSharp;

namespace Holdout.Game.Tests.Lobby;

/// <summary>Draws the lobby and level select into PNG files under the temporary directory for a person to look at.</summary>
public sealed class LobbyPictureTests : LobbyTest
{
    // A folder of this run's own, deleted when it ends, so two runs at once do not write over each other.
    private static readonly string Folder = ScratchFolder.Make("holdout-lobby-pictures-");

    public LobbyPictureTests()
    {
        GRoot.Instance.SetWindowSize(540, 960);
    }

    [Fact]
    public void The_lobby_and_level_select()
    {
        Player(205);
        var lobby = Lobby();
        Seconds(1);
        Draw("lobby", lobby.pCom);
        lobby.GoToLevelSelect();
        Seconds(1.5f);
        Ui.HideUI("NetworkLoading");
        Frames(1);
        Draw("levelselect", Ui.Top!.rootCom!);
    }

    private static void Draw(string name, GComponent window)
    {
        Assert.True(window.IsShown, name);
        Pictures.Save(Folder, name, new SKColor(46, 52, 80));
    }
}
