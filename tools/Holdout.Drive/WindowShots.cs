/*
 * Builds the gallery's list of window pictures, and the world each one is taken in. `All` pairs
 * the entries of the shot tables with the languages and yields shots whose setup runs only when
 * the shot is invoked. That setup loads the tables, prepares a scene and a fresh `UIManager`,
 * calls the entry's open action, steps the world until the window has settled, and returns the
 * camera to shoot with. The baked table folder and the flag for replaced tables are static, so
 * they are shared by all shots, and an open action that swaps table rows must raise that flag.
 */
using Holdout.ContentBuild;
using Holdout.ContentBuild.Tables;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Engine.Storage;
using Holdout.Game;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// The UI manager's shared windows, each opened the way the game opens it, over the street of the first level,
/// in every language: "window/dialog-en" … "window/currency-ko".
/// </summary>
public static partial class WindowShots
{
    /// <summary>
    /// The code ends the shot's name; the number is what the UI manager, the saved settings and the
    /// text lookup are given.
    /// </summary>
    private static readonly (string Code, int Language)[] Languages = DriveOptions.Languages;

    /// <summary>
    /// The name serves twice: as the middle of the shot's name and as the key into `Settle`, so
    /// renaming an entry here without its `Settle` key drops it to the default time. The actions
    /// are lambdas or methods so that `T` and the tables are read when the shot opens, not when
    /// this array is initialized, at which point neither tables nor language are set.
    /// </summary>
    private static readonly (string Name, Action<UIManager> Open)[] Windows =
    [
        ("dialog", ui => ui.ShowPopWindow(T(3), T(31), () => { }, () => { })),
        ("dialog-one-button", OneButtonDialog),
        ("toast", ui => ui.ShowReminderWindow(T(5), 5)),
        (
            "tip",
            ui =>
                ui.ShowUI<UI_PopUpTips_Ctrl>(UIPackageType.OutGameCommon, "PopUpTips")
                    .SetContent(T(38), "endless", 5)
        ),
        (
            "explanation",
            ui =>
                ui.ShowUI<UI_Explain_Ctrl>(UIPackageType.OutGameCommon, "Explain")
                    .SetContent($"{T(29)}<br>{T(20)}")
        ),
        ("network", ui => ui.ShowUI(UIPackageType.Common, "NetworkLoading")),
        ("loading-chapter1", ui => Loading(ui, 0, 101)),
        ("loading-chapter2", ui => Loading(ui, 0, 201)),
        ("loading-chapter3", ui => Loading(ui, 0, 301)),
        ("loading-chapter4", ui => Loading(ui, 0, 401)),
        ("loading-chapter5", ui => Loading(ui, 0, 501)),
        ("loading-chapter6", ui => Loading(ui, 0, 601)),
        ("loading-roguelike", ui => Loading(ui, 1, 0)),
        ("rewards", RewardList),
        ("rewards-ten", TenRewards),
        ("reward-single", SingleReward),
        ("reward-big", BigReward),
        (
            "currency-toast",
            ui =>
                ui.ShowUI<UI_GetCurrency_Ctrl>(UIPackageType.OutGameCommon, "GetCurrency")
                    .SetType("money", 1200)
        ),
        ("box", OpenBox),
        ("lucky-box", LuckyBox),
        ("detail-gold", ui => ui.ShowGoodInfo(0, (int)CommodityType.Gold)),
        ("detail-weapon", ui => ui.ShowGoodInfo(Rifle, (int)CommodityType.Weapon)),
        ("currency-bar", CurrencyBar),
        ("video-card", VideoCard),
        ("GuideUI", GuideStep),
    ];

    /// <summary>
    /// One gun id shared by the detail, reward list and big reward shots, so that they show the
    /// same gun.
    /// </summary>
    private const uint Rifle = 2002;

    /// <summary>Seconds each window runs before its picture: openings and reveals are over, toasts still up.</summary>
    private static readonly Dictionary<string, float> Settle = new()
    {
        ["currency-toast"] = 0.5f,
        ["WeaponResolve-two"] = 2,
        ["WeaponResolve-many"] = 4,
        ["rewards"] = 3,
        ["rewards-ten"] = 3,
        ["box"] = 2,
        ["comic"] = 10,
        ["roll-turning"] = 1.5f,
        ["roll-held"] = 2,
        ["GuideUI"] = 2,
        ["settlement-win"] = 2,
        ["settlement-win-double"] = 2,
        ["settlement-win-doubled"] = 2,
        ["settlement-win-first"] = 2,
        ["settlement-lose"] = 2,
        ["settlement-revive"] = 2,
    };

    /// <summary>
    /// Folder of the baked tables; null until the first `LoadTables`, then kept so that a reload
    /// does not bake again.
    /// </summary>
    private static string? _tables;

    // Set by a shot that loads rows of its own over a table, which replaces the whole table: the next shot
    // reads the repository's tables again rather than see only those rows.
    private static bool _tablesReplaced;

    /// <summary>
    /// An iterator: the names come out as the caller enumerates, and no window is opened until a
    /// shot's function is called. The card levels come last and do need the tables during
    /// enumeration, which `CardLevels` loads for itself.
    /// </summary>
    public static IEnumerable<GalleryShot> All(ContentLibrary lib)
    {
        // These windows stand over the street, so they go through `Setup`, which takes the bare
        // name, without "window/" or the language code, to look up the settling time.
        foreach (
            var (name, open) in Windows
                .Concat(Popups)
                .Concat(Results)
                .Concat(WeaponPopups)
                .Concat(Shops)
                .Concat(CataloguePages)
                .Concat(SettingShots.All)
        )
        foreach (var (code, language) in Languages)
            yield return new($"window/{name}-{code}", () => Setup(lib, name, open, language));
        // These open actions load a scene of their own, so they use `SceneSetup`, which builds no
        // street.
        foreach (var (name, open) in WeaponWindows)
        foreach (var (code, language) in Languages)
            yield return new($"window/{name}-{code}", () => SceneSetup(lib, open, language));
        foreach (var level in CardLevels())
        foreach (var (code, language) in Languages)
            yield return new(
                $"window/LevelGuide-{level}-{code}",
                () => Setup(lib, "LevelGuide", ui => LevelGuideCard(ui, level), language)
            );
    }

    /// <summary>The campaign levels that open on a lesson card, in order.</summary>
    private static IEnumerable<int> CardLevels()
    {
        // Enumerating the shots may be the first use of the tables, before any setup has run.
        LoadTables();
        var levels = ConfigManager.Instance.LevelConfigModel;
        // Level ids are the chapter times 100 plus the place in it: chapter 2 runs from 201 to its
        // last level. An id without a row gives null, which the pattern below skips just like a
        // row whose `GuidePic` is 0.
        for (var chapter = 1; chapter <= levels.ChapterNum; chapter++)
        for (var id = chapter * 100 + 1; id <= levels.GetLastLevel(chapter); id++)
            if (levels.GetConfig(id) is { GuidePic: not 0 })
                yield return id;
    }

    private static Camera Setup(
        ContentLibrary lib,
        string name,
        Action<UIManager> open,
        int language
    )
    {
        // Comes first because the open action reads texts and table rows, and because a preceding
        // shot may have replaced a table.
        LoadTables();
        var camera = StreetShot.Setup(lib);
        // Set before the window opens, so that a model preview asked for while opening already has
        // its loader.
        ModelPreviews.LoadTemplate = Assets.Load<SceneObject>;
        var ui = OpenManager(language);
        open(ui);
        // A `Settle` entry wins. Without one, the catalogue pages, such as "rewards-items-1", get
        // 3 seconds and other windows 1.
        var seconds = Settle.GetValueOrDefault(
            name,
            name.StartsWith("rewards-", StringComparison.Ordinal) ? 3 : 1
        );
        // Fixed steps of a sixtieth of a second, so the time is counted in frames and not by the
        // clock: 0.5 seconds is 30 steps, 10 seconds is 600.
        for (var i = 0; i < seconds * 60; i++)
            World.Step(1f / 60f);
        return camera;
    }

    /// <summary>A screen with a scene of its own, which <paramref name="open"/> loads; its camera looks.</summary>
    private static Camera SceneSetup(ContentLibrary lib, Action<UIManager> open, int language)
    {
        LoadTables();
        Assets.Use(lib);
        ModelPreviews.LoadTemplate = Assets.Load<SceneObject>;
        open(OpenManager(language));
        // One second for every such screen, on top of the frames the open action stepped itself.
        // `Settle` is not consulted here, so an entry there for one of these names changes
        // nothing.
        ShotFrames.Step(60);
        return Camera.Main
            ?? throw new InvalidOperationException("the screen's scene has no camera");
    }

    private static string T(uint id) => TextUtils.GetTextByID(id);

    /// <summary>The UI manager as start-up leaves it, speaking <paramref name="language"/>.</summary>
    internal static UIManager OpenManager(int language)
    {
        var data = ScratchFolder.Make("holdout-gallery-");
        // Must precede the saves below and those of the open actions, so that they land in the
        // scratch folder's preferences.
        LocalSaveManager.Use(new Preferences(Path.Combine(data, Preferences.FileName)));
        new SceneObject("Sound").AddComponent<AudioManager>();
        PersistentSingleton<UIManager>.CreateInstance();
        var ui = UIManager.Instance!;
        // Portrait size in pixels; positions set by hand, as in `CurrencyBar`, count on this
        // width.
        ui.Init(1080, 1920);
        // The language is set in three places that have to agree: the saved setting, the lookup
        // behind the texts and the manager itself. The lookup is static and captures this call's
        // value, so each shot must set it anew.
        LocalSaveManager.Save(SaveType.Language, language);
        TextUtils.SavedLanguage = () => language;
        ui.UpdateLanguage(language);
        ui.LoadPackage(UIPackageType.Common, true);
        ui.LoadPackage(UIPackageType.OutGameCommon, true);
        return ui;
    }

    /// <summary>The repository's tables, baked once into a temporary folder and read as the game reads them.</summary>
    internal static void LoadTables()
    {
        // Three cases: the first call bakes and loads, a later one returns at once, and one after
        // a shot replaced a table loads again from the folder already baked.
        if (_tables is not null && !_tablesReplaced)
            return;
        _tablesReplaced = false;
        if (_tables is null)
        {
            _tables = ScratchFolder.Make("holdout-gallery-tables-");
            var errors = TableBaker.BakeAll(RepoPaths.Content, _tables);
            // Baking errors stop the shot with the whole list, one per line, rather than let it
            // picture missing data.
            if (errors.Count > 0)
                throw new InvalidOperationException(string.Join('\n', errors));
        }
        PersistentSingleton<ConfigLoader>.CreateInstance();
        var loader = ConfigLoader.Instance!;
        loader.Assets = new FolderTables(_tables);
        loader.Init();
        if (loader.isAnyConfigFailed())
            throw new InvalidOperationException(
                $"tables that do not load: {string.Join(", ", loader.FailedConfigs)}"
            );
    }

    /// <summary>
    /// The currencies are told by their type alone and are given id 0 here; items, guns and heroes
    /// need their id.
    /// </summary>
    private static CommodityInfo Of(CommodityType type, uint id, uint count) =>
        new()
        {
            Type = (uint)type,
            Id = id,
            Count = count,
        };

    private static void OneButtonDialog(UIManager ui) =>
        ui.ShowPopWindow(T(3), T(30), () => { }, null).SetConfirmBtnType("apple");

    /// <summary>The loading screen of a battle of <paramref name="mode"/> (1: roguelike) at <paramref name="level"/>, 60% loaded.</summary>
    private static void Loading(UIManager ui, int mode, int level)
    {
        // Set before the window is shown, so that mode and level are in place when it asks for
        // them.
        UI_Loading_Ctrl.CurrentBattle = () => (mode, level);
        ui.ShowUI(UIPackageType.Loading, "Loading");
        MsgDispatcher.SendLogicMsg(
            null,
            MsgType.UpdateSceneLoadProgress,
            new List<object> { 0.6f }
        );
    }

    /// <summary>A super box's ten-draw: two rows of five.</summary>
    private static void TenRewards(UIManager ui) =>
        ShowList(
            ui,
            [
                Of(CommodityType.Weapon, 1003, 1),
                Of(CommodityType.Prop, 11, 40),
                Of(CommodityType.Weapon, 2006, 1),
                Of(CommodityType.Prop, 13, 2),
                Of(CommodityType.Prop, 1110, 5),
                Of(CommodityType.Weapon, 3002, 1),
                Of(CommodityType.Prop, 11, 40),
                Of(CommodityType.Weapon, 4004, 1),
                Of(CommodityType.Prop, 1112, 5),
                Of(CommodityType.Weapon, 5001, 1),
            ]
        );

    /// <summary>The reward list with <paramref name="rewards"/>, every entry shown at once.</summary>
    private static void ShowList(UIManager ui, List<CommodityInfo> rewards)
    {
        var list = (UI_Congratulation_Ctrl)ui.PushUI(UIPackageType.OutGameCommon, "Congratulation");
        list.SetReward(rewards, null);
        // Turned off before `Setup` steps any frame, so the entries do not wait for a reveal.
        list.hasAnim = false;
    }

    private static void RewardList(UIManager ui) =>
        ShowList(
            ui,
            [
                Of(CommodityType.Gold, 0, 1200),
                Of(CommodityType.Energy, 0, 5),
                Of(CommodityType.Diamond, 0, 20),
                Of(CommodityType.Prop, 13, 3),
                Of(CommodityType.Weapon, Rifle, 1),
            ]
        );

    private static void SingleReward(UIManager ui)
    {
        var single = (UI_SmallCongratulation_Ctrl)
            ui.PushUI(UIPackageType.OutGameCommon, "SmallCongratulation");
        single.SetReward(Of(CommodityType.Gold, 0, 12480), null);
        single.SetTitle("chapter");
    }

    private static void BigReward(UIManager ui)
    {
        var big = (UI_BigCongratulation_Ctrl)
            ui.PushUI(UIPackageType.OutGameCommon, "BigCongratulation");
        big.SetReward(Of(CommodityType.Weapon, Rifle, 1), null);
    }

    private static void OpenBox(UIManager ui)
    {
        var box = (UI_OpenBox_Ctrl)ui.PushUI(UIPackageType.OutGameCommon, "OpenBox");
        box.SetReward(200, 200, [Of(CommodityType.Diamond, 0, 60), Of(CommodityType.Gold, 0, 500)]);
    }

    /// <summary>The lucky boxes as a win's result screen opens them, with a plain, a discount and a precious reward.</summary>
    private static void LuckyBox(UIManager ui)
    {
        var lucky = (UI_StoneSettlement_Ctrl)
            ui.PushUI(UIPackageType.StoneSettlement, "StoneSettlement");
        lucky.ShowReward([
            Of(CommodityType.Gold, 0, 300),
            Of(CommodityType.Diamond, 0, 30),
            Of(CommodityType.Prop, 11, 8),
        ]);
    }

    /// <summary>The three bars of the lobby's top edge, as a screen places them.</summary>
    private static void CurrencyBar(UIManager ui)
    {
        var counts = new[] { ("energy", "28"), ("gold", "12480"), ("diamond", "360") };
        for (var i = 0; i < counts.Length; i++)
        {
            var bar = Common.UI_Currency.CreateInstance()!;
            bar.m_Type.SelectedPage = counts[i].Item1;
            bar.m_Count.Text = counts[i].Item2;
            // Left edges at 36, 376 and 716, a step of 340 across the 1080 wide screen.
            bar.SetXY(36 + i * 340, 60);
            GRoot.Instance.AddChild(bar);
        }
    }

    /// <summary>The stand-in rewarded video one second into its countdown.</summary>
    private static void VideoCard(UIManager ui)
    {
        // Opened without the UI manager. The second on its countdown comes from the default
        // settling time, so a `Settle` entry for "video-card" would change the number pictured.
        var video = new Holdout.Game.Ads.PlaceholderVideoSdk();
        video.Init("");
        video.ShowRewardedVideo();
    }

    /// <summary>
    /// The battle windows as level 1-2 opens them for its lesson, on the step that points at the gun switch.
    /// </summary>
    private static void GuideStep(UIManager ui)
    {
        PersistentSingleton<LevelManager>.CreateInstance();
        // Set before the windows open, so that they find level 1-2 as the current one.
        LevelManager.Instance!.CurLevelID = 102;
        ui.PushUI(UIPackageType.HUD, "HUD");
        var guide = ui.ShowUI<UI_GuideUI_Ctrl>(UIPackageType.GuideUI, "GuideUI");
        var pad = ui.ShowUI<UI_VirtualController_Ctrl>(
            UIPackageType.VirtualController,
            "VirtualController"
        );
        // The pad has to be open by now, as the guide points at the place its gun switch button
        // reports.
        guide.SetGuide(
            (uint)Tutorial.InGame_102_ChangeWeapon,
            new System.Numerics.Vector3(pad.GetChangeWeaponBtnPos(), 0)
        );
    }

    /// <summary>A level's lesson card, as the level opens on it.</summary>
    private static void LevelGuideCard(UIManager ui, int level)
    {
        var card = (UI_LevelGuide_Ctrl)ui.PushUI(UIPackageType.LevelGuide, "LevelGuide");
        // Never null for the levels that `CardLevels` yields, since it passes only ids that have a
        // row.
        card.SetContent(ConfigManager.Instance.LevelConfigModel.GetConfig(level)!);
    }
}
