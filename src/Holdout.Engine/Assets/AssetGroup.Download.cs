namespace Holdout.Engine.Remote;

public sealed partial class AssetGroup
{
    private const string PartSuffix = ".part";
    private const int CopyChunk = 64 * 1024;

    private AssetGroupOperation<long>? download;

    /// <summary>Bytes still to copy: of the source files whose cached copy is missing or out of date.</summary>
    public AssetGroupOperation<long> GetDownloadSizeAsync() =>
        Run(
            new AssetGroupOperation<long>(),
            _ => Pending().Sum(f => new FileInfo(Source(f)).Length),
            "Size query"
        );

    /// <summary>
    /// Copies the pending files into the cache; the result is the bytes copied. A download already running is
    /// shared. A file copies beside its place and is renamed when whole, so a failure keeps what was copied and
    /// a retry goes on from there.
    /// </summary>
    public AssetGroupOperation<long> DownloadAsync()
    {
        if (download is { IsDone: false })
            return download;
        download = new AssetGroupOperation<long>();
        return Run(download, CopyPending, "Download");
    }

    private long CopyPending(AssetGroupOperation<long> op)
    {
        var files = Pending();
        op.SetTotal(files.Sum(f => new FileInfo(Source(f)).Length));
        foreach (var file in files)
            Copy(file, op);
        return op.TotalBytes;
    }

    private List<string> Pending()
    {
        if (!Directory.Exists(SourceFolder))
            throw new DirectoryNotFoundException($"no source folder {SourceFolder}");
        return RelativeFiles(SourceFolder).Where(f => !IsCached(f)).ToList();
    }

    private bool IsCached(string file)
    {
        var cached = new FileInfo(Cached(file));
        var source = new FileInfo(Source(file));
        return cached.Exists
            && cached.Length == source.Length
            && cached.LastWriteTimeUtc == source.LastWriteTimeUtc;
    }

    private void Copy(string file, AssetGroupOperation<long> op)
    {
        var target = Cached(file);
        var part = target + PartSuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var buffer = new byte[CopyChunk];
        using (var from = File.OpenRead(Source(file)))
        using (var to = new FileStream(part, FileMode.Create, FileAccess.Write))
        {
            int n;
            while ((n = from.Read(buffer)) > 0)
            {
                to.Write(buffer, 0, n);
                op.AddDownloaded(n);
            }
            to.Flush(flushToDisk: true);
        }
        File.SetLastWriteTimeUtc(part, File.GetLastWriteTimeUtc(Source(file)));
        File.Move(part, target, overwrite: true);
    }

    private string Source(string file) => Path.Combine(SourceFolder, file);

    private string Cached(string file) => Path.Combine(CacheFolder, file);
}
