using Holdout.Server.Tables;

namespace Holdout.Server.Rules;

internal static partial class NewProfile
{
    /// <summary>
    /// Fails the start, naming the table, when a row a new player is given is missing; otherwise
    /// every first login would fail instead.
    /// </summary>
    public static void Check(GameTables tables)
    {
        Need("PlayerBasicAttribute", tables.Heroes.ContainsKey(StartHero), $"hero {StartHero}");
        Need("WeaponConfig", tables.Weapons.ContainsKey(StartMainWeapon), $"gun {StartMainWeapon}");
        Need("WeaponConfig", tables.Weapons.ContainsKey(StartPistol), $"gun {StartPistol}");
        foreach (var head in StartHeadIcons)
            Need("HeadIconConfig", tables.HeadIcons.ContainsKey(head), $"head {head}");
        foreach (var frame in StartHeadFrames)
            Need("HeadFrameConfig", tables.HeadFrames.ContainsKey(frame), $"frame {frame}");
        Need("LevelConfig", tables.FirstLevel != 0, "a first level");
        Need("ChapterConfig", tables.ChapterIds.Count > 0, "a chapter");
        Need("SystemConfig", tables.MaxEnergy > 0, "the energy cap (row 3)");
    }

    private static void Need(string table, bool present, string what)
    {
        if (!present)
            throw new TableLoadException(table, $"{what} is missing");
    }
}
