using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Ads;
using Holdout.Game.Profile;

namespace Holdout.Drive;

// The battle's result screen as the director opens it at the end of level 1-4, with what the server's settle
// reply for that level holds: the win page offering the lucky box, the same page once the lucky box has closed
// (the double-reward ad) and once the doubled rewards came, the first levels' win page (1-3, its lesson
// not shown here), the death page, the revive offer in its countdown, and the rewarded video that the
// offer's free revive plays over it.
public static partial class WindowShots
{
    private const int ResultLevel = 104;

    /// <summary>The last of the first levels, whose win page keeps its own buttons and offers no lucky box.</summary>
    private const int FirstLevelsWin = 103;

    /// <summary>Level 1-4's gold (GoldPay 70), a quarter of it on a loss.</summary>
    private const uint ResultGold = 70;

    private static readonly (string Name, Action<UIManager> Open)[] Results =
    [
        ("settlement-win", ui => Win(ui, afterLuckyBox: false)),
        ("settlement-win-double", ui => Win(ui, afterLuckyBox: true)),
        ("settlement-win-doubled", Doubled),
        ("settlement-win-first", ui => Win(ui, afterLuckyBox: false, FirstLevelsWin)),
        ("settlement-lose", ui => Result(ui, "Death", [Of(CommodityType.Gold, 0, ResultGold / 4)])),
        ("settlement-revive", ui => Result(ui, "Revive", null)),
        ("RewardVideo", ReviveVideo),
    ];

    /// <summary>
    /// A first clear of 1-4: the level's gold with the win pool's gold (1101) and Fuel, the first-clear pool's
    /// diamonds and tickets (1201), and three lucky boxes rolled from pool 1301. After the lucky box the page
    /// offers the double-reward ad instead, as the lucky-box screen leaves it when it closes. Another
    /// <paramref name="level"/> brings the same rewards without lucky boxes.
    /// </summary>
    private static void Win(UIManager ui, bool afterLuckyBox, int level = ResultLevel)
    {
        Result(
            ui,
            "Finish",
            [
                Of(CommodityType.Gold, 0, ResultGold + 40),
                Of(CommodityType.Prop, 11, 2),
                Of(CommodityType.Diamond, 0, 20),
                Of(CommodityType.Prop, 18, 10),
            ],
            level == ResultLevel
                ?
                [
                    Of(CommodityType.Gold, 0, 100),
                    Of(CommodityType.Diamond, 0, 10),
                    Of(CommodityType.Prop, 11, 5),
                ]
                : null,
            level
        );
        if (afterLuckyBox)
            ui.GetUIControl<UI_Settlement_Ctrl>()!.SetLuckyRewardBtn(false);
    }

    /// <summary>
    /// The result screen's <paramref name="page"/> ("Finish", "Death", "Revive") over a player on <paramref name="level"/> with
    /// diamonds enough to revive, in the director's order: the revive offer is pushed and set; a settlement pushes
    /// the screen, sets its failure, its page and then the settle reply's <paramref name="rewards"/>.
    /// </summary>
    private static void Result(
        UIManager ui,
        string page,
        List<CommodityInfo>? rewards,
        List<CommodityInfo>? lucky = null,
        int level = ResultLevel
    )
    {
        PersistentSingleton<LevelManager>.CreateInstance();
        var battle = LevelManager.Instance!;
        battle.CurLevelID = level;
        var player = ProfileManager.Instance.MyPlayerData;
        player.ParseData(new AvatarBaseInfo { CurLevelId = (uint)level });
        // A win's reply moves the newest level on, so the last level is the one just cleared.
        if (page == "Finish")
            player.ParseData(new AvatarBaseInfo { CurLevelId = (uint)level + 1 });
        player.ParseData(new MoneyInfo { Gold = 12480, Diamond = 360 });
        ui.PushUI(UIPackageType.Settlement, "Settlement");
        if (rewards is not null)
            SettlementFront.SetSettlementFailureType(
                page == "Finish" ? GameEndType.Success : GameEndType.Death
            );
        SettlementFront.SetSettlementType(page, false, lucky);
        if (rewards is not null)
            SettlementFront.SetSettlementRewards(rewards, page == "Finish", true);
    }

    /// <summary>
    /// After the lucky box, the double-reward video watched: each grant reply of the doubled entries brings the
    /// doubled list, with the gold line's arrow and the buttons without the offer.
    /// </summary>
    private static void Doubled(UIManager ui)
    {
        Win(ui, afterLuckyBox: true);
        MsgDispatcher.SendLogicMsg(null, MsgType.AddCommoditySuccess, []);
    }

    /// <summary>
    /// The revive offer a second into its countdown, its free revive tapped: the rewarded video's card opens over
    /// it, a second into its own countdown, while the offer's bar waits.
    /// </summary>
    private static void ReviveVideo(UIManager ui)
    {
        ADManager.Instance.Init();
        Result(ui, "Revive", null);
        ShotFrames.Step(60);
        var finger = new ScreenPilot();
        if (!finger.Tap("ReviveADButton"))
            throw new InvalidOperationException(
                "the revive offer's free revive is not there to tap"
            );
        World.Step(1f / 60f);
        finger.Lift();
        World.Step(1f / 60f);
    }
}
