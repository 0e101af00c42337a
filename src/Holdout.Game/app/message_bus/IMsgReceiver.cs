namespace Holdout.Game;

/// <summary>The identity under which message handlers are registered and removed.</summary>
public interface IMsgReceiver { }
