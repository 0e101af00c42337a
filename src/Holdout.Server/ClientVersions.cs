namespace Holdout.Server;

/// <summary>
/// Which clients may play: below <see cref="Required"/> a client must update before it logs in; below
/// <see cref="Latest"/> it is offered an update once a connection. Either may be absent. They come from
/// "versions.txt" in the server's data folder, lines "required = 1.2.0" and "latest = 1.3.0"; without the file
/// every client plays.
/// </summary>
public sealed record ClientVersions(Version? Required, Version? Latest)
{
    public const string FileName = "versions.txt";

    public static ClientVersions Any { get; } = new(null, null);

    /// <summary>Reads the folder's file; a line it cannot read is skipped and named to <paramref name="warn"/>.</summary>
    public static ClientVersions Load(string dataDir, Action<string> warn)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path))
            return Any;
        Version? required = null,
            latest = null;
        var lines = File.ReadAllLines(path);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var parts = line.Split('=', 2, StringSplitOptions.TrimEntries);
            if (parts.Length != 2 || !Version.TryParse(parts[1], out var version))
                warn($"{FileName}:{i + 1}: expected 'name = 1.2.3'");
            else if (parts[0] == "required")
                required = version;
            else if (parts[0] == "latest")
                latest = version;
            else
                warn($"{FileName}:{i + 1}: unknown name '{parts[0]}'");
        }
        return new ClientVersions(required, latest);
    }

    /// <summary>A client that sends no readable version is taken as older than any version named.</summary>
    public bool MustUpdate(string clientVersion) => IsBelow(clientVersion, Required);

    public bool MayUpdate(string clientVersion) => IsBelow(clientVersion, Latest);

    private static bool IsBelow(string clientVersion, Version? bound) =>
        bound is not null
        && (!Version.TryParse(clientVersion, out var version) || Normal(version) < Normal(bound));

    // "1.2" and "1.2.0" are one version: missing parts count as 0.
    private static Version Normal(Version v) =>
        new(v.Major, v.Minor, Math.Max(v.Build, 0), Math.Max(v.Revision, 0));
}
