using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

internal static class Rewards
{
    /// <summary>All the gold a settlement paid.</summary>
    public static uint Gold(this PveSettleAck ack) =>
        (uint)ack.RewardInfoes.Where(r => r.Type == (uint)CommodityType.Gold).Sum(r => r.Count);
}
