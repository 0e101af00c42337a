using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>Energy: one unit every 300 s up to the cap; the stamp (seconds) marks the last unit.</summary>
internal static class Energy
{
    public const long RecoverSeconds = 300;

    /// <summary>Adds the units earned since the stamp and pushes them. True when energy changed.</summary>
    public static bool Recover(RequestContext context)
    {
        var profile = context.Player.Profile;
        var money = profile.MoneyInfo!;
        var info = profile.BaseInfo!;
        var cap = context.Tables.MaxEnergy;
        var now = context.NowSeconds;
        if (money.Energy >= cap || now <= info.EnergyAddTimestamp)
            return false;
        var units = (now - info.EnergyAddTimestamp) / RecoverSeconds;
        if (units == 0)
            return false;
        money.Energy += (uint)Math.Min(units, cap - money.Energy);
        // The stamp keeps the part of an interval already run, so the countdown does not restart.
        info.EnergyAddTimestamp += units * RecoverSeconds;
        return true;
    }

    /// <summary>Spends <paramref name="cost"/> when held. Spending from full starts the countdown now.</summary>
    public static bool TrySpend(RequestContext context, uint cost)
    {
        var profile = context.Player.Profile;
        var money = profile.MoneyInfo!;
        if (money.Energy < cost)
            return false;
        if (money.Energy >= context.Tables.MaxEnergy)
            profile.BaseInfo!.EnergyAddTimestamp = context.NowSeconds;
        money.Energy -= cost;
        return true;
    }

    /// <summary>When the next unit is earned (milliseconds since 1970); null while energy is full.</summary>
    public static long? DueAt(RequestContext context)
    {
        var profile = context.Player.Profile;
        if (profile.MoneyInfo!.Energy >= context.Tables.MaxEnergy)
            return null;
        return (profile.BaseInfo!.EnergyAddTimestamp + RecoverSeconds) * 1000;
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
