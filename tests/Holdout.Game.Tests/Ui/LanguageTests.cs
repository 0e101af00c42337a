/*
 * Checks what a language change does to open windows, loaded packages and the saved setting. The
 * constructor prepares what the lobby's return needs: a controller class for the main screen, a
 * scene source that builds nothing and a task manager. It also records each UpdateLanguage message
 * in _announced.
 */
using Holdout.Engine;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Ui;

public sealed class LanguageTests : UiTest
{
    private readonly List<object> _announced = new();

    public LanguageTests()
    {
        UIManager.RegisterControllerClass(typeof(UI_MainUI_Ctrl));
        SceneLoader.Source = new EmptyScenes();
        PersistentSingleton<TaskManager>.CreateInstance();
        MsgDispatcher.RegisterLogicMsg(
            new Listener(),
            MsgType.UpdateLanguage,
            _ => _announced.Add("language")
        );
    }

    [Fact]
    public void Choosing_the_same_chinese_again_does_nothing()
    {
        LocalSaveManager.Save(SaveType.Language, 40);
        var window = Ui.ShowUI(UIPackageType.Common, "NetworkLoading");
        // 40 and 41 count as the same Chinese: the new number is saved, but nothing is announced
        // and the open window survives.
        Ui.ChangeLanguage(41);
        Assert.Equal(41, LocalSaveManager.Load(SaveType.Language));
        Assert.Empty(_announced);
        Assert.True(window.Alive());
    }

    [Fact]
    public void A_new_language_closes_everything_reloads_the_lobby_scene_and_opens_the_lobby_in_it()
    {
        LocalSaveManager.Save(SaveType.Language, 22);
        var window = Ui.ShowUI(UIPackageType.Common, "NetworkLoading");
        var screen = Ui.PushCommonBg();

        Ui.ChangeLanguage(10);

        Assert.Equal(10, LocalSaveManager.Load(SaveType.Language));
        Assert.Equal(new object[] { "language" }, _announced);
        Assert.False(window.Alive());
        Assert.False(screen.Alive());
        // The package is unloaded within the call itself; it is back only after the frames below
        // have let the scene load and the lobby open.
        Assert.Null(UIPackage.GetByName("Common"));
        Frames(5);
        Assert.IsType<UI_MainUI_Ctrl>(Assert.Single(Ui.UICtrlStack));
        Assert.NotNull(UIPackage.GetByName("Common"));
        Assert.NotNull(UIPackage.GetByName("OutGameCommon"));
    }

    private sealed class EmptyScenes : ISceneSource
    {
        /// <summary>
        /// Knows a single scene, so the reload has to ask for it by this name.
        /// </summary>
        public bool Exists(string name) => name == "EntryScene";

        public IEnumerable<float> Build(string name)
        {
            yield return 1f;
        }
    }
}

/// <summary>Stands in for the lobby screen.</summary>
public sealed class UI_MainUI_Ctrl : UI_TestScreen_Ctrl { }
