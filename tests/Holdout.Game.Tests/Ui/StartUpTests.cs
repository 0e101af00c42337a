/*
 * Runs the game's start-up through the Entry component and checks what it leaves behind: managers,
 * loaded texts, the screen stack and the InitFinish message. Start adds Entry to a new scene
 * object, feeds the config loader from memory and steps the frames, while the constructor's
 * listener notes each InitFinish in _finished. The saved Comic value decides the path: with 1
 * start-up runs straight through, without it the comic must be skipped first.
 */
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Config;
using Holdout.Tests.Support;
using Run.Res;

namespace Holdout.Game.Tests.Ui;

public sealed class StartUpTests : UiTest
{
    private readonly List<string> _finished = new();
    private readonly MemoryAssets _assets = new();

    public StartUpTests()
    {
        // Has to be registered before Start, or the message of the first run would be missed.
        MsgDispatcher.RegisterLogicMsg(
            new Listener(),
            MsgType.InitFinish,
            _ => _finished.Add("init")
        );
        var texts = new TextConfigARRAY();
        texts.Items.Add(new TextConfig { Id = 61, textEn = "Slow device" });
        // Stored under the name the loader asks for. Text 61 is later read back through TextUtils
        // to prove the table arrived.
        _assets.Put(ConfigAssets.Names[ConfigType.TextConfig], texts);
    }

    private Entry Start()
    {
        var entry = new SceneObject("Entry").AddComponent<Entry>();
        // Adding Entry comes first because the loader instance is used right after it, and the
        // memory assets must be in place before the first frame runs.
        ConfigLoader.Instance!.Assets = _assets;
        Frames(1);
        // Requests made in the first frame are answered here; the next frame lets start-up go on
        // with the loaded tables.
        _assets.Complete();
        Frames(1);
        return entry;
    }

    [Fact]
    public void Start_up_builds_the_managers_and_leaves_the_black_background_under_the_screens()
    {
        LocalSaveManager.Save(SaveType.Comic, 1);
        Start();
        Assert.NotNull(SystemManager.Instance);
        Assert.NotNull(TaskManager.Instance);
        Assert.Equal(60, GameTime.TargetFrameRate);
        Assert.IsType<UI_BlackBG_Ctrl>(Ui.UICtrlStack[0]);
        Assert.Contains(UIPackageType.Common, Ui.DontDestroyPackages);
        Assert.Contains(UIPackageType.OutGameCommon, Ui.DontDestroyPackages);
        Assert.Equal(new[] { "init" }, _finished);
        // Only the text table may be requested during start-up.
        Assert.Equal(new[] { ConfigAssets.Names[ConfigType.TextConfig] }, _assets.Requested);
        Assert.Equal("Slow device", TextUtils.GetTextByID(61));
        Assert.Contains("Info: Init Valdrin SDK", Lines);
    }

    [Fact]
    public void On_the_first_launch_start_up_waits_for_the_comic_and_goes_on_once_it_is_skipped()
    {
        // The comic screen needs a drawing to play, so a minimal one is put in place before Start.
        UseComicDrawings();
        Start();
        Assert.Collection(
            Ui.UICtrlStack,
            c => Assert.IsType<UI_BlackBG_Ctrl>(c),
            c => Assert.IsType<UI_Splash_Ctrl>(c),
            c => Assert.IsType<UI_Comic_Ctrl>(c)
        );
        // With the comic on top start-up is held, so InitFinish has not been sent yet.
        Assert.Empty(_finished);
        Tap(((UI_Comic_Ctrl)Ui.UICtrlStack[^1]).pCom.m_SkipBtn);
        // Start-up notices the closed comic in a later frame, not inside the tap.
        Frames(1);
        Assert.Equal(new[] { "init" }, _finished);
        Assert.IsType<UI_Splash_Ctrl>(Ui.UICtrlStack[^1]);
    }

    private static void UseComicDrawings()
    {
        var root = Directory.CreateTempSubdirectory("holdout-startup-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "models"));
            Directory.CreateDirectory(Path.Combine(root, "templates"));
            File.WriteAllText(
                Path.Combine(root, "models", "kit.yaml"),
                "palette:\n  grey: \"#808080\"\n"
            );
            File.WriteAllText(
                Path.Combine(root, "templates", "comic.yaml"),
                "- { name: Prefab/UI/Comic_EN, components: [ComicAnimation: { Strip: Strip_EN }] }\n"
            );
            Assets.Use(CleanContent.Read(root));
        }
        finally
        {
            // The folder goes as soon as the content is read, also when reading throws, so the
            // test works from what was loaded and not from the files.
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void A_second_start_up_after_a_logout_finds_its_managers_and_never_stacks_the_background_twice()
    {
        LocalSaveManager.Save(SaveType.Comic, 1);
        Start();
        var ui = UIManager.Instance;
        // The second run makes another Entry in the same session, without resetting the managers
        // or the stack.
        Start();
        Assert.Same(ui, UIManager.Instance);
        // The background once, and the start-up screen once above it.
        Assert.Collection(
            Ui.UICtrlStack,
            c => Assert.IsType<UI_BlackBG_Ctrl>(c),
            c => Assert.IsType<UI_Splash_Ctrl>(c)
        );
        // Each run sends its own InitFinish, so two starts give two entries.
        Assert.Equal(2, _finished.Count);
    }
}
