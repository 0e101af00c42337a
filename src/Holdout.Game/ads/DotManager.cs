namespace Holdout.Game.Ads;

/// <summary>
/// The one analytics entry: passes every event unchanged to each sink that is switched on. With the default
/// setting no sink exists and no event goes anywhere.
/// </summary>
public sealed partial class DotManager : Singleton<DotManager>
{
    private const string DiamondName = "金块";
    private const string GoldName = "钞票";

    // The sinks the next instance makes; null reads them from the settings.
    private static DotType? chosen;
    private readonly List<DotBase> dots = [];

    /// <summary>The manager, made on first use with the sinks the settings switch on.</summary>
    public static DotManager Instance
    {
        get
        {
            CreateInstance();
            return instance!;
        }
    }

    public DotType DotType { get; private set; }

    /// <summary>Starts over with <paramref name="dotType"/>; tests and tools choose their sinks here.</summary>
    public static DotManager Use(DotType dotType)
    {
        DestroyInstance();
        chosen = dotType;
        CreateInstance();
        chosen = null;
        return instance!;
    }

    public static void Reset() => DestroyInstance();

    public IReadOnlyList<DotBase> Sinks => dots;

    /// <summary>Makes a sink for each bit that is set and names one; unknown bits are skipped.</summary>
    public override void Init()
    {
        DotType = chosen ?? AdSettings.Load().Analytics;
        for (var bit = 1; bit <= 128; bit <<= 1)
        {
            if (((int)DotType & bit) == 0 || SinkFor((DotType)bit) is not { } sink)
                continue;
            sink.Init();
            dots.Add(sink);
        }
    }

    private static DotBase? SinkFor(DotType bit) =>
        bit switch
        {
            DotType.DotAttribution => new DotAttribution(),
            _ => null,
        };

    public void OnInit(uint id, string path, uint result) => Each(d => d.OnInit(id, path, result));

    public void Login(string username) => Each(d => d.Login(username));

    public void SetCustomerUserId(string userId) => Each(d => d.SetCustomerUserId(userId));

    public void Guide(uint id, string step) => Each(d => d.Guide(id, step));

    public void BattleMap(int levelid, int result, int passed, int costtime, string type) =>
        Each(d => d.BattleMap(levelid, result, passed, costtime, type));

    /// <summary>One finished roguelike run: the line-up, the result against the best, and what the run used.</summary>
    public void Roguelike(
        uint role,
        uint roleLevel,
        uint role2,
        uint roleLevel2,
        uint mainWeapon,
        uint mainWeaponLevel,
        uint secondaryWeapon,
        uint secondaryWeaponLevel,
        uint mainWeapon2,
        uint mainWeaponLevel2,
        uint secondaryWeapon2,
        uint secondaryWeaponLevel2,
        uint supportRole,
        uint result,
        uint bestResult,
        uint coins,
        uint times,
        uint isReborned,
        uint change,
        uint split
    )
    {
        uint[] values =
        [
            role,
            roleLevel,
            role2,
            roleLevel2,
            mainWeapon,
            mainWeaponLevel,
            secondaryWeapon,
            secondaryWeaponLevel,
            mainWeapon2,
            mainWeaponLevel2,
            secondaryWeapon2,
            secondaryWeaponLevel2,
            supportRole,
            result,
            bestResult,
            coins,
            times,
            isReborned,
            change,
            split,
        ];
        Each(d => d.Roguelike(values));
    }

    /// <summary>The ad code id every ad event carries: none on this platform.</summary>
    public string GetADCodeID() => "";

    public void ADRequest(string id, string result, string type) =>
        Each(d => d.ADRequest(GetADCodeID(), result, type));

    public void ADSend(string id, string result, string code, string type) =>
        Each(d => d.ADSend(GetADCodeID(), result, code, type));

    public void ADButtonShow(string id, string position, string position_type, string type) =>
        Each(d => d.ADButtonShow(GetADCodeID(), position, position_type, type));

    public void ADButtonClick(string id, string position, string position_type, string type) =>
        Each(d => d.ADButtonClick(GetADCodeID(), position, position_type, type));

    public void ADShow(
        string id,
        string position,
        string position_type,
        string scene,
        string scene_desc,
        string type
    ) => Each(d => d.ADShow(GetADCodeID(), position, position_type, scene, scene_desc, type));

    public void ADShowEnd(
        string id,
        string position,
        string position_type,
        string result,
        string type
    ) => Each(d => d.ADShowEnd(GetADCodeID(), position, position_type, result, type));

    /// <summary>A currency flow: type 3 diamonds, 4 gold; direction 0 spent, 1 gained; the balance after it.</summary>
    public void MoneyFlow(int type, int addorreduce, int change, int left, string reason)
    {
        var name = type switch
        {
            3 => DiamondName,
            4 => GoldName,
            _ => null,
        };
        Each(d => d.MoneyFlow(type, name, addorreduce, change, left, reason));
    }

    private void Each(Action<DotBase> report)
    {
        foreach (var dot in dots)
            report(dot);
    }
}
