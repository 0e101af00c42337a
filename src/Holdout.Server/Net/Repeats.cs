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
/// taken as one only when its command and bytes are those of that last request.
/// </summary>
internal static class Repeats
{
    /// <summary>
    /// A login opens the way for one repeat on its connection when it is a silent one that directly follows
    /// the account's last request, or a silent login that did so: a silent login left unanswered is sent again
    /// under the next id, and the request still follows it. A first login starts a new run, whose ids begin
    /// again: nothing of an earlier run is repeated, so the last request is forgotten.
    /// </summary>
    public static void AfterLogin(RequestContext context, bool silent)
    {
        var state = context.Player.State;
        if (!silent)
            state.LastAnswered = null;
        var follows =
            silent && state.LastAnswered is { } last && context.MessageId == last.MessageId + 1;
        context.Session.RepeatMayFollow = follows;
        if (follows)
            state.LastAnswered!.MessageId = context.MessageId;
    }

    /// <summary>
    /// Handles a request of a logged-in player: the repeat of the last one gets its stored reply; any other is
    /// handled and becomes the last one, in the same transaction as what it changed. A refusal rolls back and
    /// leaves the last one as it was.
    /// </summary>
    public static IReply Answer(RequestContext context, Route route, object request, byte[] payload)
    {
        var state = context.Player.State;
        var mayRepeat = context.Session.RepeatMayFollow;
        context.Session.RepeatMayFollow = false;
        if (
            mayRepeat
            && state.LastAnswered is { } last
            && last.Command == (int)route.Command
            && last.Payload.AsSpan().SequenceEqual(payload)
        )
        {
            // Its own id now, so that a repeat which times out in turn is known again.
            last.MessageId = context.MessageId;
            return new RepeatedReply(last.Reply);
        }
        var reply = route.Handle(context, request);
        state.LastAnswered = new AnsweredRequest
        {
            MessageId = context.MessageId,
            Command = (int)route.Command,
            Payload = payload,
            Reply = ProtoWire.SerializeObject(reply),
        };
        return reply;
    }
}
