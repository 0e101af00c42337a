namespace Holdout.Game.Ads;

/// <summary>Which analytics sinks run, one bit each.</summary>
[Flags]
public enum DotType
{
    None = 0,
    DotAttribution = 1,
}
