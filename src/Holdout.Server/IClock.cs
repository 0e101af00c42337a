namespace Holdout.Server;

/// <summary>The server's clock. Every frame is stamped with it; tests hand in their own.</summary>
public interface IClock
{
    /// <summary>Milliseconds since 1970-01-01 00:00 UTC.</summary>
    long NowMilliseconds { get; }
}

public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    public long NowMilliseconds => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
}
