/*
 * Checks how asset groups are measured, copied from a "remote" folder to a "cache" folder, and
 * loaded by key. Work runs in the background, but an operation becomes done and calls its
 * Completed handlers only inside Pump, so a test that does not pump sees nothing finish. Source
 * makes the remote files and Wait pumps until an operation ends. Each test has its own temporary
 * folder, removed by Dispose.
 */
using System.Runtime.InteropServices;
using Holdout.Engine.Remote;

namespace Holdout.Engine.Tests.Storage;

public sealed class AssetGroupTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this folder exists when the groups
    /// are built on it.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("holdout-assets-").FullName;
    private readonly AssetGroups groups;

    public AssetGroupTests() =>
        groups = new AssetGroups(Path.Combine(root, "remote"), Path.Combine(root, "cache"));

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// Fills the file with 0, 1, 2 and so on, starting again at 0 after 255, and replaces a file of
    /// the same name. The name may include a subfolder, which is made first.
    /// </summary>
    private void Source(string name, int bytes)
    {
        var path = Path.Combine(root, "remote", "config", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Enumerable.Range(0, bytes).Select(i => (byte)i).ToArray());
    }

    /// <summary>Pumps like the host's frames until the operation is done.</summary>
    private AssetGroupOperation<T> Wait<T>(AssetGroupOperation<T> op)
    {
        // Gives up after 500 rounds of at least 5 ms, about 2.5 seconds, so a stuck operation
        // fails the test instead of hanging it.
        for (var frame = 0; frame < 500 && !op.IsDone; frame++)
        {
            Thread.Sleep(5);
            groups.Pump();
        }
        Assert.True(op.IsDone, "did not complete");
        return op;
    }

    [Fact]
    public void The_size_is_what_is_not_yet_copied_and_the_download_copies_it_with_progress()
    {
        Source("ItemARRAY.bytes", 200_000);
        Source("sub/LevelARRAY.bytes", 1000);
        var config = groups.Get("config");
        Assert.Equal(201_000, Wait(config.GetDownloadSizeAsync()).Result);

        var download = config.DownloadAsync();
        var seen = new List<long>();
        var completedOnPump = false;
        // Adding the handler after the start loses nothing, because completion waits for a pump.
        download.Completed += op => completedOnPump = op.Succeeded;
        while (!download.IsDone)
        {
            seen.Add(download.DownloadedBytes);
            Thread.Sleep(1);
            groups.Pump();
        }
        Assert.True(completedOnPump);
        Assert.Equal(201_000, download.TotalBytes);
        Assert.Equal(201_000, download.DownloadedBytes);
        // Equal to its own sorted copy, so the progress never went backwards.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(0, Wait(config.GetDownloadSizeAsync()).Result);

        // The copy in the cache no longer matches this file, so it counts again with its new 10
        // bytes. The untouched file of 1000 adds nothing.
        Source("ItemARRAY.bytes", 10);
        Assert.Equal(10, Wait(config.GetDownloadSizeAsync()).Result);
    }

    [Fact]
    public void A_failed_download_is_reported_and_a_retry_succeeds()
    {
        var config = groups.Get("config");
        // No remote folder exists yet, so both operations must end as failed rather than throw or
        // stay open.
        var size = Wait(config.GetDownloadSizeAsync());
        Assert.False(size.Succeeded);
        var failed = Wait(config.DownloadAsync());
        Assert.False(failed.Succeeded);
        Assert.Contains("config", failed.Error);

        Source("TextConfigARRAY.bytes", 64);
        var retry = Wait(config.DownloadAsync());
        Assert.True(retry.Succeeded, retry.Error);
        Assert.True(File.Exists(Path.Combine(root, "cache", "config", "TextConfigARRAY.bytes")));
    }

    [Fact]
    public void Loads_by_key_complete_only_on_the_pump_from_source_or_cache()
    {
        Source("TextConfigARRAY.bytes", 5);
        var config = groups.Get("config");
        var early = config.LoadAsync("TextConfigARRAY");
        // Leaves the read time to finish in the background; without a pump the operation must
        // still not be done.
        Thread.Sleep(50);
        Assert.False(early.IsDone);
        Assert.Equal([0, 1, 2, 3, 4], Wait(early).Result);

        Wait(config.DownloadAsync());
        // With the source gone the bytes can come only from the cache. The key now carries its
        // extension, and both forms must find the file.
        Directory.Delete(Path.Combine(root, "remote"), true);
        var cached = Wait(config.LoadAsync("TextConfigARRAY.bytes"));
        Assert.Equal(5, cached.Result!.Length);
        cached.Release();
        Assert.Null(cached.Result);

        var missing = Wait(config.LoadAsync("NoSuchARRAY"));
        Assert.False(missing.Succeeded);
        // A key that climbs out of the group's folder ends as a failed operation, not as an
        // exception.
        Assert.False(Wait(config.LoadAsync("../../escape")).Succeeded);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    [Fact]
    public async Task Work_finished_by_the_same_pump_is_delivered_in_the_order_it_was_started()
    {
        // On other systems the test ends here and counts as passed.
        if (!OperatingSystem.IsLinux())
            return;
        Source("FastARRAY.bytes", 3);
        // a pipe's bytes can be read only once something writes them: the load started first finishes last
        var slow = Path.Combine(root, "remote", "config", "SlowARRAY.bytes");
        Assert.Equal(0, mkfifo(slow, 0b110_000_000));
        var config = groups.Get("config");
        var delivered = new List<string>();
        config.LoadAsync("SlowARRAY").Completed += op => delivered.Add($"slow {op.Result?.Length}");
        config.LoadAsync("FastARRAY").Completed += op => delivered.Add($"fast {op.Result?.Length}");
        // One piece of work still running means the fast read has ended while the slow one waits
        // on its pipe. Nothing has been pumped so far.
        Assert.True(
            SpinWait.SpinUntil(() => groups.Running == 1, 5000),
            "the fast load never ended"
        );
        var writer = Task.Run(() => File.WriteAllBytes(slow, [1, 2, 3, 4, 5]));
        Assert.True(
            SpinWait.SpinUntil(() => groups.Running == 0, 5000),
            "the slow load never ended"
        );
        await writer.WaitAsync(TimeSpan.FromSeconds(5));
        // Both reads are over, the fast one first, yet no handler has run. The single pump below
        // must deliver them in starting order.
        Assert.Empty(delivered);
        groups.Pump();
        Assert.Equal(["slow 5", "fast 3"], delivered);
    }
}
