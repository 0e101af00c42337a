/*
 * Provides the fixture for tests of what follows the end of a campaign battle. The constructor
 * clears the static managers, puts the doubles Front, Links and Ad in their static slots, fills
 * small level and text tables and places the player in level 104. A test then calls Win, Lose or
 * ReviveOffer, which drive the real LevelManager and step frames until the result screen runs, and
 * reads Screen or the lists the doubles have written. SettleFront hands screen work to the real UI
 * but only records server requests, so a test has to play the server's replies itself. Dispose
 * clears the static state again, because it would otherwise reach the next test.
 */
using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Ads;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Ui;
using Holdout.Toolkit;
using Run.Res;

namespace Holdout.Game.Tests.Settlement;

/// <summary>
/// A campaign battle's end over the real director and UI manager: the front pushes real screens, the server
/// requests and the screens the result screen hands over to are written down, and ads are served by hand.
/// </summary>
public abstract class SettlementTest : UiTest
{
    protected readonly SettleFront Front = new();
    protected readonly RecordingLinks Links = new();
    protected readonly HandAd Ad = new();

    /// <summary>
    /// The resets come first because the managers are static and may still hold another test's
    /// state. The doubles and tables are in place before the director is created and initialised,
    /// so it never sees the real front or links.
    /// </summary>
    protected SettlementTest()
    {
        ProfileManager.Reset();
        ADManager.Reset();
        DotManager.Reset();
        Net.NetworkManager.DestroyInstance();
        SceneLoader.Source = new EmptyScenes();
        BattleFront.Current = Front;
        SettlementLinks.Current = Links;
        ADManager.Instance.Init(Ad);
        Rows.Load();
        var levels = new LevelConfigARRAY();
        // Gives the table levels 101 to 110 plus 201 and 305. They share name id 900, which is why
        // tests look for "en 900" whatever the level.
        foreach (var id in Enumerable.Range(101, 10).Concat([201, 305]))
            levels.Items.Add(new LevelConfig { Id = id, NameID = 900 });
        ConfigManager.Instance.LevelConfigModel.AddConfig(levels);
        Texts.Load(900, 74, 75, 76, 80);
        LevelManager.CreateInstance();
        Director.Init();
        Director.InGame = true;
        Director.CurLevelID = 104;
        Player(104, 104);
        Money(diamonds: 20);
    }

    /// <summary>
    /// Clears this fixture's static slots and managers before the base class does its own cleanup.
    /// </summary>
    public override void Dispose()
    {
        Net.NetworkManager.DestroyInstance();
        BattleFront.Reset();
        SettlementLinks.Reset();
        ADManager.Reset();
        DotManager.Reset();
        ProfileManager.Reset();
        base.Dispose();
    }

    protected static LevelManager Director => LevelManager.Instance!;

    /// <summary>
    /// Looked up anew on each read, and null while there is no UI manager; helpers that have just
    /// opened the screen drop the null with "!".
    /// </summary>
    protected static UI_Settlement_Ctrl? Screen =>
        UIManager.Instance?.GetUIControl<UI_Settlement_Ctrl>();

    /// <summary>The profile's level before the battle's settlement and after it.</summary>
    protected static void Player(uint last, uint newest)
    {
        var data = ProfileManager.Instance.MyPlayerData;
        // Two messages in a row let the profile see a change from one level to the other:
        // Player(104, 105) is a player who moved on, Player(104, 104) one who did not.
        data.ParseData(new AvatarBaseInfo { CurLevelId = last });
        data.ParseData(new AvatarBaseInfo { CurLevelId = newest });
    }

    protected static void Money(uint diamonds = 0, uint tickets = 0)
    {
        // Gold is fixed at 500, the balance the money flow test expects. An amount left out is
        // sent as zero, so Money(tickets: 2) also takes the diamonds away.
        var money = new MoneyInfo { Diamond = diamonds, Gold = 500 };
        if (tickets > 0)
            money.Props.Add(new PropInfo { Id = Constant.ADFreeId, Count = tickets });
        ProfileManager.Instance.MyPlayerData.ParseData(money);
    }

    /// <summary>
    /// One entry for each kind the win page treats differently: gold has its own line, diamonds and
    /// pieces are listed and can be doubled, the weapon is listed but not doubled. Each call builds
    /// a new list, so a screen that changes the counts cannot affect another test.
    /// </summary>
    protected static List<CommodityInfo> Rewards() =>
        [
            Of(CommodityType.Gold, 0, 1200),
            Of(CommodityType.Diamond, 0, 20),
            Of(CommodityType.Prop, Rows.Piece, 3),
            Of(CommodityType.Weapon, Rows.Pistol, 1),
        ];

    /// <summary>The settle reply of a win reaches the director; a frame later the screen runs.</summary>
    protected UI_Settlement_Ctrl Win(
        List<CommodityInfo>? lucky = null,
        List<CommodityInfo>? rewards = null
    )
    {
        // No battle is played here, so the end type is set by hand before the reply. Left-out
        // arguments mean the standard rewards and no lucky ones.
        Director.EndType = GameEndType.Success;
        Director.PVESettle(true, rewards ?? Rewards(), lucky ?? []);
        Frames(1);
        return Screen!;
    }

    /// <summary>The hero's first death: the revive offer opens.</summary>
    protected UI_Settlement_Ctrl ReviveOffer()
    {
        // Enters through End rather than PVESettle, so no settle reply is played and no rewards
        // are handed over.
        Director.End(GameEndType.Death, 0f);
        Frames(2);
        return Screen!;
    }

    /// <summary>
    /// Settles a defeat with 50 gold and no lucky rewards. It returns nothing; a test that wants
    /// the page reads Screen afterwards.
    /// </summary>
    protected void Lose(GameEndType endType = GameEndType.Death)
    {
        Director.EndType = endType;
        Director.PVESettle(false, [Of(CommodityType.Gold, 0, 50)], []);
        Frames(1);
    }

    /// <summary>The server client's announcement of a settlement it could not get.</summary>
    protected static void RefusedSettlement(bool success) =>
        MsgDispatcher.SendLogicMsg(null, MsgType.GameEnd, [success]);

    /// <summary>
    /// Claims that any scene exists and builds it in a single step, so a scene change can run
    /// through without content.
    /// </summary>
    private sealed class EmptyScenes : ISceneSource
    {
        public bool Exists(string name) => true;

        public IEnumerable<float> Build(string name)
        {
            yield return 1f;
        }
    }
}

/// <summary>Opens the director's screens in the real UI manager and writes down its server requests.</summary>
public sealed class SettleFront : IBattleFront
{
    /// <summary>
    /// Keeps the requests in the order they were made, as short lines such as "settle 104 True" or
    /// "add 0 0 1 1200".
    /// </summary>
    public readonly List<string> Requests = new();

    private static UIManager Ui => UIManager.Instance!;

    /// <summary>
    /// Enum.Parse throws on a name the enum lacks, so a wrong package name fails the test at the
    /// push.
    /// </summary>
    private static UIPackageType Type(string package) => Enum.Parse<UIPackageType>(package);

    public void PushUI(string package, string name) => Ui.PushUI(Type(package), name);

    public void LoadPackage(string package) => Ui.LoadPackage(Type(package), false);

    public void HideUI(string name) => Ui.HideUI(name);

    /// <summary>
    /// This and the three setters below go to the real SettlementFront, so the screen under test
    /// gets its data the way it does in play.
    /// </summary>
    public bool HasSettlement => SettlementFront.HasSettlement;

    public void SetSettlementType(string type, bool isSuperLevel, List<CommodityInfo>? lucky) =>
        SettlementFront.SetSettlementType(type, isSuperLevel, lucky);

    public void SetSettlementFailureType(GameEndType endType) =>
        SettlementFront.SetSettlementFailureType(endType);

    public void SetSettlementRewards(List<CommodityInfo> rewards, bool success, bool isFirst) =>
        SettlementFront.SetSettlementRewards(rewards, success, isFirst);

    /// <summary>
    /// Writes down the level and the outcome and drops the killed and found lists. No reply
    /// follows; a test plays one through PVESettle.
    /// </summary>
    public void PveSettleReq(int levelId, bool success, uint[]? killed, uint[]? found) =>
        Requests.Add($"settle {levelId} {success}");

    /// <summary>
    /// The numbers keep the parameter order: type, id, level, count. The grant's reply is the
    /// test's to send, as AddCommoditySuccess.
    /// </summary>
    public void AddCommodity(uint type, uint id, uint level, uint count) =>
        Requests.Add($"add {type} {id} {level} {count}");

    public bool IsSuperLevel { get; set; }

    public readonly List<uint> PurchasedGoods = new();

    /// <summary>
    /// Answers one for a listed good and zero for others; listing an id twice still gives one.
    /// </summary>
    public uint GetShopPurchaseTimes(uint shopId) => PurchasedGoods.Contains(shopId) ? 1u : 0u;
}

/// <summary>
/// Writes down where the result screen wants to go and opens nothing, so that screen stays in place
/// for further checks. A guide line carries its step before the anchor's X and Y, which lets a test
/// compare the step without the layout's coordinates.
/// </summary>
public sealed class RecordingLinks : ISettlementLinks
{
    public readonly List<string> Calls = new();

    public void ShowGuide(uint step, Vector3 anchor) =>
        Calls.Add($"guide {step} {anchor.X} {anchor.Y}");

    public void ShowLuckyBox(List<CommodityInfo> luckyRewards) =>
        Calls.Add($"lucky {luckyRewards.Count}");

    public void OpenLobby(RedirectType redirect) => Calls.Add($"lobby {redirect}");
}

/// <summary>An ad that is always ready and ends only when the test says how.</summary>
public sealed class HandAd : ADBase
{
    public int Shown;

    /// <summary>
    /// Only counts the showing. The ad then stays unfinished until the test calls Succeed or Fail.
    /// </summary>
    public override void ShowRewardAd() => Shown++;

    /// <summary>
    /// Reports the showing before the success, in the order of an ad watched to its end. The ad
    /// must have been given to ADManager first, as the fixture's constructor does.
    /// </summary>
    public void Succeed()
    {
        adManager!.OnRewardedAdShow();
        adManager.OnRewardedAdShowSuccess();
    }

    public void Fail() => adManager!.OnRewardedAdShowFail();
}
