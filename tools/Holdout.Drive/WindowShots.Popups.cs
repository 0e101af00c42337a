using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Profile;

namespace Holdout.Drive;

// The start-up and lobby popups: the update notice, the intro comic, the rating prompt, the chapter
// information of every chapter, the pre-battle roll, turning and holding a buff, and the season notice.
public static partial class WindowShots
{
    private static readonly (string Name, Action<UIManager> Open)[] Popups =
    [
        ("update-forced", ui => UpdateNotice(ui, true)),
        ("update-optional", ui => UpdateNotice(ui, false)),
        ("comic-start", Comic),
        ("comic", Comic),
        ("rate-us", RateUs),
        ("chapter-info1", ui => ChapterInfo(ui, 1)),
        ("chapter-info2", ui => ChapterInfo(ui, 2)),
        ("chapter-info3", ui => ChapterInfo(ui, 3)),
        ("chapter-info4", ui => ChapterInfo(ui, 4)),
        ("chapter-info5", ui => ChapterInfo(ui, 5)),
        ("chapter-info6", ui => ChapterInfo(ui, 6)),
        ("roll-turning", ui => Roll(ui, 0)),
        ("roll-held", ui => Roll(ui, 7)),
        ("season-notice", SeasonNotice),
    ];

    /// <summary>
    /// Server time of the pictures: a roll made 100 s ago, so the countdown reads 00:28:20. It is three days and a
    /// few hours after today's midnight (UTC), as the tables' dates count from the day of the build.
    /// </summary>
    private static readonly long Now =
        new DateTimeOffset(DateTime.UtcNow.Date, TimeSpan.Zero).ToUnixTimeSeconds()
        + 3 * 86400
        + 5 * 3600;

    private static void UpdateNotice(UIManager ui, bool forced) =>
        ui.ShowUI<UI_UpdateWindow_Ctrl>(UIPackageType.UpdateWindow, "UpdateWindow").SetType(forced);

    /// <summary>The prompt opened by name, as the hook never opens it; the flag it stores goes to a server there is none of here.</summary>
    private static void RateUs(UIManager ui)
    {
        ui.ShowUI(UIPackageType.HighOpinion, "HighOpinion");
        ui.HideUI("NetworkLoading");
    }

    /// <summary>The roguelike's first season announced, as the lobby shows it once at level 201.</summary>
    private static void SeasonNotice(UIManager ui)
    {
        ProfileManager.Instance.MyPlayerData.ParseData(new RogueInfo { SeasonId = 1 });
        ui.ShowUI(UIPackageType.RogueTips, "RogueTips");
    }

    private static void Comic(UIManager ui) => ui.PushUI(UIPackageType.Comic, "Comic");

    /// <summary>Chapter 1's reward claimed, chapter 2's claimable, the others not earned yet.</summary>
    private static void ChapterInfo(UIManager ui, uint chapter)
    {
        ProfileManager.Instance.MyPlayerData.ParseData(
            false,
            [
                new ShopInfo { Id = 7501, PurchaseTimes = 0 },
                new ShopInfo { Id = 7502, PurchaseTimes = 1 },
            ]
        );
        ((UI_ChapterInfo_Ctrl)ui.PushUI(UIPackageType.ChapterInfo, "ChapterInfo")).SetContent(
            chapter
        );
    }

    /// <summary>The roll window over a player whose last free roll was 100 s ago, holding roll <paramref name="held"/>.</summary>
    private static void Roll(UIManager ui, uint held)
    {
        PersistentSingleton<SystemManager>.CreateInstance();
        SystemManager.Instance!.CurServerTime = Now * 1000;
        ProfileManager.Instance.MyPlayerData.ParseData(
            new AvatarBaseInfo
            {
                CurLevelId = 205,
                CurPreBattleGachaId = held,
                LastFreePreBattleGachaTimestamp = Now - 100,
            }
        );
        ui.PushUI(UIPackageType.LevelSelect, "Gacha");
    }
}
