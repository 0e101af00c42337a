/*
 * Sends the requests of the dice board, the sausage stages and the lucky draw, and turns their
 * replies into windows, messages or a battle. Values the server does not return, such as the die
 * result, the stage or the score, are recorded with the request and read back by position when the
 * reply comes. The sausage flow runs from the query, which opens the main window, through the
 * start, which enters the battle, to the settlement, which may be followed by an extra one.
 * Exploring is a separate request that pays out without a battle.
 */
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    /// <summary>
    /// Shown by both the start and the explore replies when the stage no longer exists.
    /// </summary>
    private const int TextSausageClosed = 50;
    private const int TextSausageSweepShort = 69;

    public void QueryRollGameInfo() =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_ROLL_GAME_INFO_REQ,
            new QueryRollGameInfoReq(),
            QueryRollGameInfo
        );

    /// <summary>The die value is not sent; it comes back in the success message.</summary>
    public void RollDice(int result, uint grid_id, uint round_id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROLL_DICE_REQ,
            new RollDiceReq { GridId = grid_id, RoundId = round_id },
            () => RollDice(result, grid_id, round_id),
            result,
            grid_id
        );

    /// <summary>
    /// The main window opens from the reply, and only on success, so a refused query leaves the
    /// player where they were.
    /// </summary>
    public void QuerySausageGameInfo() =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SAUSAGE_GAME_INFO_REQ,
            new QuerySausageGameInfoReq(),
            QuerySausageGameInfo
        );

    /// <summary>The run's first super item stays on the client and is handed to the stage by the reply.</summary>
    public void StartSausageGame(uint id, uint[]? initSuperItem)
    {
        // A copy, so that a caller changing its array while the request is pending affects neither
        // the reply nor a repeat. Null stays null and means no item.
        var kept = initSuperItem?.ToArray();
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_START_SAUSAGE_GAME_REQ,
            new StartSausageGameReq { Id = id },
            () => StartSausageGame(id, kept),
            id,
            kept
        );
    }

    /// <summary>
    /// The handler takes stage, score and the extra flag from the recorded arguments in this order;
    /// the ack adds only the rewards.
    /// </summary>
    public void SausageGameSettle(uint id, uint score, bool isExtra) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_SETTLE_REQ,
            new SausageGameSettleReq
            {
                Id = id,
                Score = score,
                IsExtra = isExtra,
            },
            () => SausageGameSettle(id, score, isExtra),
            id,
            score,
            isExtra
        );

    /// <summary>
    /// Records no arguments, since the handler needs only the return code and the rewards in the
    /// ack.
    /// </summary>
    public void SausageGameExplore(uint id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_EXPLORE_REQ,
            new SausageGameExploreReq { Id = id },
            () => SausageGameExplore(id)
        );

    public void NihonLuckyDraw(uint times) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_NIHON_DRAW_REQ,
            new NihonDrawReq { Times = times },
            () => NihonLuckyDraw(times),
            times
        );

    /// <summary>
    /// Replies whose failure codes need their own treatment go through OnReply; the handlers
    /// registered for success alone do not look at the code.
    /// </summary>
    private void RegisterMiniGameHandlers()
    {
        // The lobby rebuilds its board button whatever the code.
        OnReply<QueryRollGameInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_ROLL_GAME_INFO_ACK,
            (_, _) => NetBus.Send(MsgType.QueryRollGameInfo)
        );
        // p[0] is the die result and p[1] the grid id, as RollDice recorded them. Listeners unpack
        // the message by position too, so a change of order has to be made in all three places.
        OnSuccessWithParam<RollDiceAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROLL_DICE_ACK,
            (ack, p) =>
                NetBus.Send(MsgType.RollDiceAck, p[0]!, p[1]!, ack.Rewards, ack.RoundRewards)
        );
        OnSuccess<QuerySausageGameInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_SAUSAGE_GAME_INFO_ACK,
            (_, _) => Ui.OpenWindow("SausageGameMainUI")
        );
        OnReply<StartSausageGameAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_START_SAUSAGE_GAME_ACK,
            HandleMsg_StartSausageGameAck
        );
        OnReply<SausageGameSettleAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_SETTLE_ACK,
            HandleMsg_SausageGameSettleAck
        );
        OnReply<SausageGameExploreAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_EXPLORE_ACK,
            HandleMsg_SausageGameExploreAck
        );
        OnSuccess<NihonDrawAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_NIHON_DRAW_ACK,
            (ack, _) =>
            {
                NetBus.Send(MsgType.NeonLuckyDrawSuccess, ack.Rewards);
                foreach (var reward in ack.Rewards)
                    Log.Info($"lucky draw: {reward.Id} ; num: {reward.Count}");
            }
        );
    }

    private void HandleMsg_StartSausageGameAck(StartSausageGameAck ack, ulong id)
    {
        // Tested before the recorded arguments are read, because the reminder does not depend on
        // them.
        if (ack.RetCode == (int)RetCode.RetErrAvatarTargetNotExist)
        {
            Ui.ShowReminder(TextSausageClosed);
            return;
        }
        // The stage must be a boxed uint, while var also matches null, so a run without a super
        // item passes and hands null to the battle.
        if (ack.RetCode != 0 || ParamOf(id) is not [uint stage, var items, ..])
            return;
        // The current screen is popped before the battle is entered, and the tutorial mark is
        // saved only once the start was accepted.
        Ui.PopUI();
        Battle.EnterSausageGame(stage, items as uint[]);
        LocalSaveManager.Save(SaveType.TutorialSausage, 1);
    }

    private void HandleMsg_SausageGameSettleAck(SausageGameSettleAck ack, ulong id)
    {
        // Comes before the return code check because a refusal is handled differently for the
        // first and the extra settlement, and only the recorded flag tells them apart.
        if (ParamOf(id) is not [var stage, var score, bool isExtra, ..])
            return;
        if (ack.RetCode != 0)
        {
            // The first settlement is the battle's way out; the extra one has its result screen open already.
            if (!isExtra)
                SettlementRefused(ack.RetCode, false);
            return;
        }
        // The window is opened before SausageSettle is sent, so it exists when the result goes
        // out. An extra settlement relies on the window already being there.
        if (!isExtra && !Ui.IsOpen("SausageGameSettlement"))
            Ui.OpenWindow("SausageGameSettlement");
        NetBus.Send(MsgType.SausageSettle, stage!, score!, ack.Rewards, isExtra);
    }

    private static void HandleMsg_SausageGameExploreAck(SausageGameExploreAck ack, ulong id)
    {
        // Return codes outside these three end without a reminder; the overlay is hidden in all
        // cases, since OnReply did that first.
        switch (ack.RetCode)
        {
            case 0:
                Ui.OpenWindow("Congratulation", ack.Infoes);
                NetBus.Send(MsgType.SausageExplore);
                break;
            case (int)RetCode.RetErrAvatarTargetNotExist:
                Ui.ShowReminder(TextSausageClosed);
                // The stage is gone, so its screen is closed as well; a shortage of material
                // leaves the screen open.
                Ui.PopUI();
                break;
            case (int)RetCode.RetErrAvatarMaterialNotEnough:
                Ui.ShowReminder(TextSausageSweepShort);
                break;
        }
    }
}
