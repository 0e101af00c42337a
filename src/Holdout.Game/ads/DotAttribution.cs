/*
 * Writes analytics events as tab-separated lines and keeps the last one in memory. Most event
 * methods hand their name and pairs to Send, which refills the shared tempDic and calls Write;
 * MoneyFlow fills the dictionary itself because one of its pairs is optional. Write builds the
 * line from tempDic, stores it in LastEvent and appends it to the file. As the events share that
 * one dictionary, each must be filled and written before the next begins.
 */
using System.Globalization;
using System.Text;
using Holdout.Engine;
using Holdout.Engine.Storage;
using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Game.Ads;

/// <summary>
/// The attribution sink: each event becomes a name with a dictionary of text parameters. Nothing leaves the
/// machine: events are appended to "attribution.txt" in the data folder, and the player's identity is never
/// written there.
/// </summary>
public sealed class DotAttribution : DotBase
{
    public const string FileName = "attribution.txt";

    /// <summary>
    /// LastParameters returns this same dictionary, so a reference kept by a reader shows the next
    /// event's pairs once one is sent.
    /// </summary>
    private readonly Dictionary<string, string> tempDic = new(StringComparer.Ordinal);

    /// <summary>
    /// Read once when the sink is built; a later change to the settings reaches only a new sink.
    /// </summary>
    public string devKey { get; } = AdSettings.Load().DevKey;

    public string appId { get; } = AdSettings.Load().AppId;

    /// <summary>The last event written, for inspection.</summary>
    public string LastEvent { get; private set; } = "";

    public override void OnInit(uint id, string path, uint result) =>
        Send("OnInit", ("initid", N(id)), ("initname", path), ("initresult", N(result)));

    // The username is the login identity: only its presence is recorded.
    public override void Login(string username) =>
        Send("Login", ("username", username.Length > 0 ? "set" : ""));

    /// <summary>The player the installation is credited to; held for the sink, never written to the file.</summary>
    public string CustomerUserId { get; private set; } = "";

    /// <summary>
    /// Sends no event, so LastEvent and LastParameters stay as they were.
    /// </summary>
    public override void SetCustomerUserId(string userId) => CustomerUserId = userId;

    public override void Guide(uint id, string step) =>
        Send("GuideEvent", ("guideid", N(id)), ("guidedesc", step));

    public override void BattleMap(int levelid, int result, int passed, int costtime, string type)
    {
        // The loadout is not passed in but read now, so the event must be reported while the
        // director still holds the one the battle used.
        var (hero, main, secondary) = BattleDirector.Current.CurrentLoadout;
        Send(
            "BattleMap",
            ("battletype", type),
            ("mapid", N(levelid)),
            ("battleresult", N(result)),
            ("passed", N(passed)),
            ("costtime", N(costtime)),
            ("rolename", N(hero)),
            ("mainweapon", N(main)),
            ("secondaryweapon", N(secondary)),
            ("lowq", LocalSaveManager.Load(SaveType.DeviceSetting) == 0 ? "1" : "0")
        );
    }

    /// <summary>
    /// Matched by position to the array DotManager.Roguelike builds, so a key added, removed or
    /// moved here needs the same change there; index 13, for instance, is the result in both.
    /// </summary>
    private static readonly string[] RoguelikeKeys =
    [
        "rolename",
        "rolelevel",
        "rolename2",
        "rolelevel2",
        "mainweapon",
        "mainweaponlevel",
        "secondweapon",
        "secondweaponlevel",
        "mainweapon2",
        "mainweaponlevel2",
        "secondweapon2",
        "secondweaponlevel2",
        "supportrolename",
        "result",
        "bestresult",
        "coins",
        "times",
        "isreborned",
        "change",
        "split",
    ];

    /// <summary>
    /// A short list is padded with "0" and values past the last key are ignored: given 13 values,
    /// "result" through "split" are written as "0".
    /// </summary>
    public override void Roguelike(IReadOnlyList<uint> values) =>
        Send(
            "Roguelike",
            [.. RoguelikeKeys.Select((key, i) => (key, i < values.Count ? N(values[i]) : "0"))]
        );

    public override void ADRequest(string id, string result, string type) =>
        Send("ADRequest", ("ad_type", type), ("rit_id", id), ("result", result));

    public override void ADSend(string id, string result, string code, string type) =>
        Send("ADSend", ("ad_type", type), ("rit_id", id), ("ad_code", code), ("result", result));

    public override void ADButtonShow(
        string id,
        string position,
        string position_type,
        string type
    ) =>
        Send(
            "ADButtonShow",
            ("ad_type", type),
            ("rit_id", id),
            ("ad_position", position),
            ("ad_position_type", position_type)
        );

    public override void ADButtonClick(
        string id,
        string position,
        string position_type,
        string type
    ) =>
        Send(
            "ADButtonClick",
            ("ad_type", type),
            ("rit_id", id),
            ("ad_position", position),
            ("ad_position_type", position_type)
        );

    public override void ADShow(
        string id,
        string position,
        string position_type,
        string scene,
        string scene_desc,
        string type
    ) =>
        Send(
            "ADShow",
            ("ad_type", type),
            ("rit_id", id),
            ("ad_position", position),
            ("ad_position_type", position_type),
            ("rit_scene", scene),
            ("rit_scene_describe", scene_desc)
        );

    public override void ADShowEnd(
        string id,
        string position,
        string position_type,
        string result,
        string type
    ) =>
        Send(
            "ADShowEnd",
            ("ad_type", type),
            ("rit_id", id),
            ("ad_position", position),
            ("ad_position_type", position_type),
            ("result", result)
        );

    public override void MoneyFlow(
        int type,
        string? name,
        int addorreduce,
        int change,
        int left,
        string reason
    )
    {
        tempDic.Clear();
        tempDic["moneytype"] = N(type);
        // Without a name the pair is left out rather than written empty; DotManager names only
        // types 3 and 4. Spending 50 diamonds with 950 left gives moneytype=3, addorreduce=0,
        // mchange=50 and moneyleft=950.
        if (name is not null)
            tempDic["moneyname"] = name;
        tempDic["addorreduce"] = N(addorreduce);
        tempDic["mchange"] = N(change);
        tempDic["moneyleft"] = N(left);
        tempDic["reason"] = reason;
        Write("MoneyFlow");
    }

    /// <summary>The parameters of the last event, in the order they were added.</summary>
    public IReadOnlyDictionary<string, string> LastParameters => tempDic;

    private void Send(string name, params (string Key, string Value)[] parameters)
    {
        // Clearing first keeps the previous event's pairs out of this one; a key given twice would
        // keep its last value.
        tempDic.Clear();
        foreach (var (key, value) in parameters)
            tempDic[key] = value;
        Write(name);
    }

    private void Write(string name)
    {
        var line = new StringBuilder(name);
        foreach (var (key, value) in tempDic)
            line.Append('\t').Append(key).Append('=').Append(value);
        // Set before the file is touched, so it holds the event even when the append fails.
        LastEvent = line.ToString();
        // An IOException costs only the line in the file: it is logged as a warning and the caller
        // that reported the event carries on.
        try
        {
            File.AppendAllText(Path.Combine(DataFolder.Root, FileName), LastEvent + "\n");
        }
        catch (IOException e)
        {
            Log.Warning($"Attribution event not kept: {e.Message}");
        }
    }

    /// <summary>
    /// Takes long so that both int and uint widen without loss; the invariant culture keeps the
    /// text independent of the machine's locale.
    /// </summary>
    private static string N(long value) => value.ToString(CultureInfo.InvariantCulture);
}
