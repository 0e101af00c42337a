namespace Holdout.Drive.Crash;

/// <summary>Where a kill is aimed. The seed picks one a kill, in turn over a shuffled order.</summary>
public enum CrashPlan
{
    /// <summary>While a lesson step shows, paused: the client idle.</summary>
    Lesson,

    /// <summary>Some seconds into a fight, the frame loop running.</summary>
    Battle,

    /// <summary>On the result page, paused, after the settlement was acknowledged.</summary>
    Result,

    /// <summary>Straight after the account file changed on disk: in or next to a server write.</summary>
    Write,
}
