using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Server.Storage;

namespace Holdout.Server.Net;

/// <summary>
/// Answers a request that the client sent again after a time-out with the reply it was first given, acting
/// nothing twice. The client repeats a request that went unanswered for 3 s only after a silent re-login, with
/// the same bytes but a new message id. Message ids count up by one a request for the whole run, so a silent
/// login whose id directly follows the last request carried out means the client sent nothing in between: the
/// request that timed out is that one or an earlier one. Only then may the next request be a repeat, and it is
/// taken as one only when its command and bytes are those of a request kept. Several requests may time out
/// together, each with its own silent login, so the last few are kept and each such login lets one repeat in.
/// </summary>
internal static class Repeats
{
    /// <summary>
    /// Requests kept for a repeat: more than a screen sends at once (a result page doubles each of a battle's
    /// rewards with a request of its own).
    /// </summary>
    public const int Kept = 8;

    /// <summary>
    /// A login opens the way for one more repeat on its connection when it is a silent one that directly follows
    /// the account's last request, or a silent login that did so: a silent login left unanswered is sent again
    /// under the next id, and the request still follows it. A first login starts a new run, whose ids begin
    /// again: nothing of an earlier run is repeated, so the requests kept are forgotten.
    /// </summary>
    public static void AfterLogin(RequestContext context, bool silent)
    {
        var state = context.Player.State;
        var session = context.Session;
        if (!silent)
        {
            state.Answered.Clear();
            state.LastMessageId = 0;
        }
        // An account saved when only the last request was kept holds no id of its own beside it: that
        // request's id, moved on by any silent login after it, is the last one.
        if (state.LastMessageId == 0 && state.Answered.Count > 0)
            state.LastMessageId = state.Answered[^1].MessageId;
        var follows =
            silent && state.Answered.Count > 0 && context.MessageId == state.LastMessageId + 1;
        if (!follows)
        {
            session.RepeatsMayFollow = 0;
            return;
        }
        // Each such login may bring the repeat of any request kept: when a login went again, the request
        // that waited on it comes after one that went later but whose login was answered in time.
        session.RepeatsAfter = 0;
        session.RepeatsMayFollow++;
        state.LastMessageId = context.MessageId;
    }

    /// <summary>
    /// Handles a request of a logged-in player: the repeat of a kept one gets its stored reply; any other is
    /// handled and kept, in the same transaction as what it changed. A refusal rolls back and leaves the kept
    /// ones as they were.
    /// </summary>
    public static IReply Answer(RequestContext context, Route route, object request, byte[] payload)
    {
        var state = context.Player.State;
        var session = context.Session;
        if (session.RepeatsMayFollow > 0)
        {
            session.RepeatsMayFollow--;
            if (
                Repeated(state.Answered, session.RepeatsAfter, (int)route.Command, payload) is
                { } kept
            )
            {
                // Until the next login, repeats come in the order their requests went: none before this one
                // is still to come.
                session.RepeatsAfter = kept.MessageId;
                state.LastMessageId = context.MessageId;
                return new RepeatedReply(kept.Reply);
            }
        }
        var reply = route.Handle(context, request);
        if (state.Answered.Count >= Kept)
            state.Answered.RemoveRange(0, state.Answered.Count - Kept + 1);
        state.Answered.Add(
            new AnsweredRequest
            {
                MessageId = context.MessageId,
                Command = (int)route.Command,
                Payload = payload,
                Reply = ProtoWire.SerializeObject(reply),
            }
        );
        state.LastMessageId = context.MessageId;
        return reply;
    }

    /// <summary>
    /// The latest kept request answered after <paramref name="after"/> with this command and these bytes. Of two
    /// alike the later is taken, as a lone time-out repeats the last request.
    /// </summary>
    private static AnsweredRequest? Repeated(
        List<AnsweredRequest> answered,
        ulong after,
        int command,
        byte[] payload
    ) =>
        answered.FindLast(a =>
            a.MessageId > after && a.Command == command && a.Payload.AsSpan().SequenceEqual(payload)
        );
}
