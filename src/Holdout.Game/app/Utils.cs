using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>Small shared operations: weighted picks, percent tests, number lists, ground distance, text ids, icons.</summary>
public static class Utils
{
    /// <summary>What a weighted pick answers when nothing can be chosen (-1 as a signed number).</summary>
    public const uint NoPick = uint.MaxValue;

    /// <summary>The shared generator of game draws; the host may seed it so that a run repeats.</summary>
    public static Random SharedRandom { get; set; } = new();

    public static uint WeightedRandom(uint[] weight) => WeightedRandom((IReadOnlyList<uint>)weight);

    public static uint WeightedRandom(List<uint> weight) =>
        WeightedRandom((IReadOnlyList<uint>)weight);

    /// <summary>Index i with probability weight[i] / sum; zero weights are never chosen.</summary>
    public static uint WeightedRandom(IReadOnlyList<uint> weight) =>
        Holdout.Contracts.Tables.WeightedPick.Pick(weight, SharedRandom);

    /// <summary>A draw of 0 to 99 below <paramref name="percent"/>: 0 never, 100 or more always.</summary>
    public static bool GetChance(uint percent) => SharedRandom.Next(0, 100) < percent;

    /// <summary>A draw between 0 and 1 below <paramref name="percent"/>, which is a fraction.</summary>
    public static bool GetChance(float percent) => SharedRandom.NextSingle() < percent;

    /// <summary>The ';'-separated parts as floats; a part that is not a number is a data error and throws.</summary>
    public static List<float> Split(string str)
    {
        var list = new List<float>();
        if (string.IsNullOrEmpty(str))
            return list;
        foreach (var part in str.Split(';'))
            list.Add(float.Parse(part, NumberStyles.Float, CultureInfo.InvariantCulture));
        return list;
    }

    // Table texts are few and fixed, so each is parsed once; a text that throws is not kept.
    private static readonly ConcurrentDictionary<string, float[]> Parsed = new(
        StringComparer.Ordinal
    );

    /// <summary>The parts of <see cref="Split"/>, parsed once for each text and shared: read them, never write.</summary>
    public static IReadOnlyList<float> SplitShared(string? str) =>
        string.IsNullOrEmpty(str) ? [] : Parsed.GetOrAdd(str, static s => [.. Split(s)]);

    /// <summary>Refills <paramref name="list"/> with the parts of <see cref="Split"/>.</summary>
    public static void SplitInto(List<float> list, string? str)
    {
        list.Clear();
        if (!string.IsNullOrEmpty(str))
            list.AddRange(Parsed.GetOrAdd(str, static s => [.. Split(s)]));
    }

    /// <summary>The squared distance in the ground plane.</summary>
    public static float GetVector3SqrMagnitudeExcludeY(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }

    /// <summary>A decimal 32-bit integer (an absent text counts as 0); otherwise false with -1.</summary>
    public static bool IsNumeric(string? message, out int result)
    {
        if (message is null)
        {
            result = 0;
            return true;
        }
        if (int.TryParse(message, NumberStyles.Integer, CultureInfo.InvariantCulture, out result))
            return true;
        result = -1;
        return false;
    }

    /// <summary>Table and server texts may be a text id or literal text.</summary>
    public static string GetText(string? message) =>
        IsNumeric(message, out var id) ? TextUtils.GetTextByID((uint)id) : message ?? "";

    /// <summary>A weapon commodity's picture, the item "UIWeapon" + id of OutGameCommon; empty for every other kind.</summary>
    public static string GetCommodityIcon(CommodityInfo info) =>
        info.Type == (uint)CommodityType.Weapon
            ? UIPackage.GetItemURL("OutGameCommon", "UIWeapon" + info.Id)
            : "";

    /// <summary>One line to the console.</summary>
    public static void Log(string message) => Console.WriteLine(message);
}
