using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Contracts.Tables;
using Holdout.Server.Net;
using Holdout.Server.Tables;

namespace Holdout.Server.Rules;

internal static partial class Battle
{
    /// <summary>The pre-battle roll is free again this long after the last free one.</summary>
    public const long FreeRollSeconds = 1800;

    /// <summary>A paid revive without a bag costs this many diamonds.</summary>
    public const uint ReviveDiamonds = 20;

    /// <summary>
    /// No index is sent: one of the offered rewards not yet given is granted. The first box is free and the
    /// other two follow an ad, so each of the three can be given once.
    /// </summary>
    private static IReply PickLucky(RequestContext context, LuckySelectReq request)
    {
        var state = context.Player.State;
        Refused.Unless(state.LuckyOffer.Count > 0, RetCode.RetErrAvatarTargetNotExist);
        var at = context.Random.Next(state.LuckyOffer.Count);
        var pick = state.LuckyOffer[at];
        state.LuckyOffer = [.. state.LuckyOffer.Take(at), .. state.LuckyOffer.Skip(at + 1)];
        var shown = Grants.Give(context, [pick]);
        context.Commodity();
        return new LuckySelectAck { Info = shown.FirstOrDefault() ?? pick };
    }

    /// <summary>
    /// The doubled reward after an ad: one request per reward of the last won battle. Only what
    /// that battle paid (its win's and its first clear's rewards) is paid again, each once; anything
    /// else is refused.
    /// </summary>
    private static IReply PayAgain(RequestContext context, AddCommodityReq request)
    {
        var asked = request.Info;
        var state = context.Player.State;
        var owed = asked is null
            ? null
            : state.Doublable.Find(r =>
                r.Type == asked.Type && r.Id == asked.Id && r.Count >= asked.Count
            );
        Refused.Unless(owed is not null && asked!.Count > 0, RetCode.RetErrAvatarTargetNotExist);
        state.Doublable.Remove(owed!);
        Grants.Give(
            context,
            [
                new CommodityInfo
                {
                    Type = asked!.Type,
                    Id = asked.Id,
                    Count = asked.Count,
                    Level = 1,
                },
            ]
        );
        context.Commodity();
        return new AddCommodityAck();
    }

    /// <summary>
    /// A paid revive of the open campaign battle: <c>IsFree</c> is sent true even then, so the
    /// flag is ignored. The campaign's revive button is priced in diamonds, so it costs 20
    /// diamonds whatever revive bags are held (those are the roguelike's); once per battle.
    /// </summary>
    private static IReply Revive(RequestContext context, ReviveReq request)
    {
        var state = context.Player.State;
        Refused.Unless(
            state.OpenBattleLevel != 0 && !state.Revived,
            RetCode.RetErrAvatarTargetNotExist
        );
        Wallet.Pay(context.Player.Profile.MoneyInfo!, Cost.Diamonds(ReviveDiamonds));
        state.Revived = true;
        context.Money();
        return new ReviveAck();
    }

    /// <summary>
    /// Rolls a new buff, weighted by each outcome's <c>Prop</c>. Free and ad rolls look the same,
    /// so both are granted; the free stamp (seconds) moves only when a free roll was due.
    /// </summary>
    private static IReply PreBattleRoll(RequestContext context, GetPreBattleGachaReq request)
    {
        var gacha = context.Tables.Gacha;
        var pick = WeightedPick.Pick(gacha.Select(g => g.Prop).ToList(), context.Random);
        Refused.Unless(pick != WeightedPick.None, RetCode.RetErrConfigNotExist);
        var info = context.Player.Profile.BaseInfo!;
        info.CurPreBattleGachaId = gacha[(int)pick].Id;
        if (context.NowSeconds - info.LastFreePreBattleGachaTimestamp >= FreeRollSeconds)
            info.LastFreePreBattleGachaTimestamp = context.NowSeconds;
        return new GetPreBattleGachaAck
        {
            GachaId = info.CurPreBattleGachaId,
            FreeGachaTimestamp = info.LastFreePreBattleGachaTimestamp,
        };
    }

    /// <summary>Sweeps a passed advanced boss level for an explore ticket and its energy, paying its reward.</summary>
    private static IReply Sweep(RequestContext context, EliteLevelExploreReq request)
    {
        var info = context.Player.Profile.BaseInfo!;
        var id = (int)Math.Min(request.Id, int.MaxValue);
        var passed =
            id > GameTables.AdvancedOffset
            && (id < info.CurEliteLevelId || info.IsAllEliteLevelPassed);
        Refused.Unless(
            context.Tables.Levels.TryGetValue(id, out var level)
                && level.IsBossLevel == 1
                && passed,
            RetCode.RetErrAvatarTargetNotExist
        );
        Energy.Recover(context);
        Wallet.Pay(context.Player.Profile.MoneyInfo!, Cost.Prop(Items.ExploreTickets, 1));
        Refused.Unless(
            Energy.TrySpend(context, level!.EnergyCost),
            RetCode.RetErrAvatarMaterialNotEnough
        );
        var rewards = OneStackEach(
            Grants.Give(context, Earned(context, level, win: true, firstClear: false))
        );
        context.Commodity();
        Energy.Push(context);
        return new EliteLevelExploreAck { Rewards = rewards };
    }
}
