/*
 * Each test sets a language, opens windows with sample content, lets their opening animations run
 * and then passes them to Draw. Speak has to come first, because T looks up a text at the moment
 * it is called. The rows and the texts come from the constructor, so the pictures do not depend on
 * the game's own configuration. Windows are hidden or popped between two pictures, so that one
 * does not show up in the next.
 */
using Holdout.ContentBuild;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Profile;
using Holdout.Toolkit;
using Run.Res;
using SkiaSharp;

namespace Holdout.Game.Tests.Ui;

/// <summary>
/// Draws the shared windows in each language into PNG files (a folder under the temporary directory) for a
/// person to look at, and checks that every shown text field of a picture has something in it.
/// </summary>
public sealed class PictureTests : UiTest
{
    // A folder of this run's own, deleted when it ends, so two runs at once do not write over each other.
    private static readonly string Folder = ScratchFolder.Make("holdout-ui-pictures-");

    /// <summary>
    /// Pairs the suffix of a picture's file name with the language number given to Speak. Each test
    /// runs once for each pair, and the suffix keeps the files of the four runs apart.
    /// </summary>
    public static TheoryData<string, int> Languages =>
        new()
        {
            { "en", 10 },
            { "zh", 41 },
            { "ja", 22 },
            { "ko", 23 },
        };

    /// <summary>
    /// Maps a text id to its wording in English, Chinese, Japanese and Korean, in that order. The
    /// constructor reads the entries by position, so a new one needs all four in the same order; a
    /// shorter array would throw there.
    /// </summary>
    private static readonly Dictionary<uint, string[]> Words = new()
    {
        [1] = ["Notice", "提示", "お知らせ", "알림"],
        [2] =
        [
            "The download failed. Check the connection and try again.",
            "下載失敗，請檢查網路後重試。",
            "ダウンロードに失敗しました。接続を確認して再試行してください。",
            "다운로드에 실패했습니다. 연결을 확인하고 다시 시도하세요.",
        ],
        [9] =
        [
            "Gold buys upgrades for your guns.",
            "金幣可用於升級武器。",
            "ゴールドで銃を強化できます。",
            "골드로 총을 강화할 수 있습니다.",
        ],
        [26] = ["Gold", "金幣", "ゴールド", "골드"],
        [111] = ["Not enough energy", "體力不足", "エネルギー不足", "에너지가 부족합니다"],
        [1001] = ["Sidearm", "手槍", "ハンドガン", "권총"],
        [1002] =
        [
            "Light and quick to draw; every survivor starts with one.",
            "輕巧好上手，每位倖存者的起手武器。",
            "軽くて扱いやすい、生存者の最初の一丁。",
            "가볍고 다루기 쉬운 생존자의 첫 총.",
        ],
    };

    public PictureTests()
    {
        // A fixed window size, set before anything opens, gives all pictures the same layout.
        GRoot.Instance.SetWindowSize(540, 960);
        Rows.Load();
        var texts = new TextConfigARRAY();
        foreach (var (id, w) in Words)
            texts.Items.Add(
                new TextConfig
                {
                    Id = id,
                    textEn = w[0],
                    textCnt = w[1],
                    textJpn = w[2],
                    textKr = w[3],
                }
            );
        ConfigManager.Instance.TextConfigModel.AddConfig(texts);
    }

    public override void Dispose()
    {
        // The hook is static and would carry the last test's language into the next one, so it
        // goes back to 10, English.
        TextUtils.SavedLanguage = static () => 10;
        base.Dispose();
    }

    /// <summary>
    /// The language is kept in three places, the save, the hook that TextUtils reads and the UI,
    /// and all three have to agree or one picture could mix languages.
    /// </summary>
    private void Speak(int language)
    {
        LocalSaveManager.Save(SaveType.Language, language);
        TextUtils.SavedLanguage = () => language;
        Ui.UpdateLanguage(language);
    }

    private static string T(uint id) => TextUtils.GetTextByID(id);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_dialog_the_toast_and_the_overlay(string code, int language)
    {
        Speak(language);
        // The handlers do nothing, but a cancel handler has to be there for the dialog to show
        // both of its buttons.
        var dialog = Ui.ShowPopWindow(T(1), T(2), () => { }, () => { });
        Ui.ShowReminderWindow(T(111), 1.5f);
        // Half a second is long enough for the windows to come in and well short of the toast's
        // 1.5 seconds, so both are still open when the picture is taken.
        Seconds(0.5f);
        Draw($"dialog-{code}", dialog.rootCom!);
        Ui.HideUI("PopupWindow");
        Ui.HideUI("ReminderWindow");
        var overlay = Ui.ShowUI(UIPackageType.Common, "NetworkLoading");
        Seconds(0.5f);
        Draw($"overlay-{code}", overlay.rootCom!);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_reward_list_and_the_single_reward(string code, int language)
    {
        Speak(language);
        var list = (UI_Congratulation_Ctrl)Ui.PushUI(UIPackageType.OutGameCommon, "Congratulation");
        list.SetReward(
            [
                new CommodityInfo { Type = (uint)CommodityType.Gold, Count = 1200 },
                new CommodityInfo { Type = (uint)CommodityType.Energy, Count = 5 },
                new CommodityInfo { Type = (uint)CommodityType.Diamond, Count = 20 },
                new CommodityInfo
                {
                    Type = (uint)CommodityType.Prop,
                    Id = Rows.Piece,
                    Count = 3,
                },
                new CommodityInfo
                {
                    Type = (uint)CommodityType.Weapon,
                    Id = Rows.Pistol,
                    Count = 1,
                },
            ],
            null
        );
        // Without the animation all five rewards are out at once. With it, the weapon would open
        // its own big window over the list before it could be drawn.
        list.hasAnim = false;
        Seconds(1);
        Draw($"rewards-{code}", list.rootCom!);
        // Clears the stack so that the single reward is drawn without the list behind it.
        Ui.PopAllUI();
        var single = (UI_SmallCongratulation_Ctrl)
            Ui.PushUI(UIPackageType.OutGameCommon, "SmallCongratulation");
        single.SetReward(
            new CommodityInfo { Type = (uint)CommodityType.Gold, Count = 12480 },
            null
        );
        single.SetTitle("chapter");
        // The single reward hides its item at first and needs this time to reveal it.
        Seconds(1.5f);
        Draw($"single-{code}", single.rootCom!);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_item_details_and_the_box(string code, int language)
    {
        Speak(language);
        // Gold is identified by its type alone, so the id is 0; the weapon below needs the id of
        // its row as well.
        var info = Ui.ShowGoodInfo(0, (int)CommodityType.Gold);
        Seconds(0.5f);
        Draw($"detail-gold-{code}", info.rootCom!);
        Ui.HideUI("GoodInfo");
        info = Ui.ShowGoodInfo(Rows.Pistol, (int)CommodityType.Weapon);
        Seconds(0.5f);
        Draw($"detail-weapon-{code}", info.rootCom!);
        Ui.HideUI("GoodInfo");
        var box = (UI_OpenBox_Ctrl)Ui.PushUI(UIPackageType.OutGameCommon, "OpenBox");
        box.SetReward(
            200,
            7,
            [
                new CommodityInfo { Type = (uint)CommodityType.Diamond, Count = 60 },
                new CommodityInfo { Type = (uint)CommodityType.Gold, Count = 500 },
            ]
        );
        Seconds(1.5f);
        Draw($"box-{code}", box.rootCom!);
    }

    private static void Draw(string name, GComponent window)
    {
        // The check runs before the save, so a blank field that fails the test leaves no picture
        // under that name. Save itself is given no window, which is why callers close what should
        // not be seen.
        Pictures.NoBlankText(name, Pictures.ShownTexts(window));
        Pictures.Save(Folder, name, new SKColor(34, 40, 62));
    }
}
