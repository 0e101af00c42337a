using System.Globalization;
using System.Text;

namespace Holdout.Engine;

/// <summary>
/// Log lines to a file, each with a local time stamp to the millisecond. The file of the previous run is
/// kept beside as <c>.1</c>. Every line is flushed at once, so a crash loses nothing before it.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    private readonly object gate = new();
    private readonly StreamWriter writer;
    private readonly Action<LogLevel, string> sink;

    public FileLogSink(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        if (File.Exists(Path))
            File.Move(Path, Path + ".1", overwrite: true);
        writer = new StreamWriter(
            new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read),
            new UTF8Encoding(false)
        )
        {
            AutoFlush = true,
        };
        sink = Write;
        Log.AddSink(sink);
    }

    public string Path { get; }

    private void Write(LogLevel level, string message)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (gate)
            writer.WriteLine($"{stamp} {ConsoleLogSink.Tag(level)} {message}");
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        lock (gate)
            writer.Dispose();
    }
}
