using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>Energy: one unit every 300 s up to the cap; the stamp (seconds) marks the last unit.</summary>
internal static class Energy
{
    /// <summary>Adds the units earned since the stamp. True when energy changed.</summary>
    public static bool Recover(AvatarInfoNtf profile, long nowSeconds)
    {
        var money = profile.MoneyInfo!;
        var info = profile.BaseInfo!;
        if (money.Energy >= Provisional.MaxEnergy || nowSeconds <= info.EnergyAddTimestamp)
            return false;
        var units = (nowSeconds - info.EnergyAddTimestamp) / Provisional.EnergyRecoverSeconds;
        if (units == 0)
            return false;
        var gained = (uint)Math.Min(units, Provisional.MaxEnergy - money.Energy);
        money.Energy += gained;
        // The stamp keeps the part of an interval already run, so the countdown does not restart.
        info.EnergyAddTimestamp += units * Provisional.EnergyRecoverSeconds;
        return true;
    }

    /// <summary>Spends <paramref name="cost"/> when held. Spending from full starts the countdown now.</summary>
    public static bool TrySpend(AvatarInfoNtf profile, uint cost, long nowSeconds)
    {
        var money = profile.MoneyInfo!;
        if (money.Energy < cost)
            return false;
        if (money.Energy >= Provisional.MaxEnergy)
            profile.BaseInfo!.EnergyAddTimestamp = nowSeconds;
        money.Energy -= cost;
        return true;
    }

    public static void Push(RequestContext context)
    {
        var profile = context.Player.Profile;
        context.Push(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ENERGY_INFO_NTF,
            new EnergyInfoNtf
            {
                Energy = profile.MoneyInfo!.Energy,
                EnergyAddTimestamp = profile.BaseInfo!.EnergyAddTimestamp,
            }
        );
    }
}
