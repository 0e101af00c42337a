using Holdout.Engine;

namespace Holdout.Game.Ads;

/// <summary>A scene component that asks for tracking consent where a platform needs it; a desktop does not.</summary>
public sealed class TrackingAuthorization : Behaviour;
