namespace Holdout.Contracts.Tables;

/// <summary>One rolled reward: a commodity type, an item id, a level and a count.</summary>
public readonly record struct RewardItem(uint Type, uint Id, uint Level, uint Count);
