namespace Holdout.Game;

/// <summary>Marks an object that sends logic messages; the sender is passed along and read by nobody.</summary>
public interface IMsgSender { }
