using Holdout.Engine.Storage;

namespace Holdout.Engine.Remote;

public sealed partial class AssetGroup
{
    /// <summary>
    /// Reads one asset's bytes: the cached copy when it is up to date (or the source is out of reach),
    /// else straight from the source, so that a group can be read before its download.
    /// </summary>
    public AssetGroupOperation<byte[]> LoadAsync(string key) =>
        Run(
            new AssetGroupOperation<byte[]>(),
            _ => File.ReadAllBytes(Locate(key)),
            $"Loading '{key}'"
        );

    private string Locate(string key)
    {
        var file = Resolve(key);
        var cached = new Files(CacheFolder).FullPath(file);
        var source = new Files(SourceFolder).FullPath(file);
        if (File.Exists(cached) && (!File.Exists(source) || IsCached(file)))
            return cached;
        if (File.Exists(source))
            return source;
        throw new FileNotFoundException($"no asset '{key}'");
    }

    /// <summary>The key as a file of the group: itself when such a file exists, else the one file it names without extension.</summary>
    private string Resolve(string key)
    {
        if (
            File.Exists(new Files(SourceFolder).FullPath(key))
            || File.Exists(new Files(CacheFolder).FullPath(key))
        )
            return key;
        var matches = Listing().Where(f => WithoutExtension(f) == key).Distinct().Take(2).ToList();
        return matches.Count == 1
            ? matches[0]
            : throw new FileNotFoundException($"no asset '{key}'");
    }

    private IEnumerable<string> Listing() =>
        new[] { SourceFolder, CacheFolder }.Where(Directory.Exists).SelectMany(RelativeFiles);

    private static string WithoutExtension(string file)
    {
        var dot = file.LastIndexOf('.');
        return dot > file.LastIndexOf('/') + 1 ? file[..dot] : file;
    }
}
