using System.Globalization;

namespace Holdout.Drive.Crash;

/// <summary>
/// One report of the child on stdout: <c>@pause|@state LEVEL GOLD DIAMONDS PLACE...</c>. A pause waits for
/// the parent's "go"; a state line (a request on the wire) does not.
/// </summary>
public readonly record struct CrashLine(bool Pause, string Where, CrashAccount Seen)
{
    public static string Format(string kind, string where, CrashAccount seen) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"@{kind} {seen.Level} {seen.Gold} {seen.Diamond} {where}"
        );

    public static CrashLine? Parse(string line)
    {
        if (!line.StartsWith('@'))
            return null;
        var f = line[1..].Split(' ', 5);
        if (
            f.Length < 5
            || !int.TryParse(f[1], CultureInfo.InvariantCulture, out var level)
            || !uint.TryParse(f[2], CultureInfo.InvariantCulture, out var gold)
            || !uint.TryParse(f[3], CultureInfo.InvariantCulture, out var diamond)
        )
            return null;
        return new CrashLine(f[0] == "pause", f[4], new CrashAccount(level, gold, diamond));
    }
}
