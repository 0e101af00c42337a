using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Server.Net;

/// <summary>One request command: how to read it and which rule answers it.</summary>
public sealed record Route(
    CMD_CS_ID Command,
    bool NeedsLogin,
    Func<byte[], object?> Decode,
    Func<RequestContext, object, IReply> Handle
)
{
    public CMD_CS_ID ReplyCommand => Command + 1;
}

/// <summary>From command id to the rule that handles it.</summary>
public sealed class Dispatcher
{
    private readonly Dictionary<CMD_CS_ID, Route> routes = [];

    public void On<TRequest>(
        CMD_CS_ID command,
        Func<RequestContext, TRequest, IReply> handle,
        bool needsLogin = true
    )
        where TRequest : class
    {
        if (!IsRequest(command))
            throw new ArgumentException($"{command} is not a request.", nameof(command));
        routes.Add(
            command,
            new Route(
                command,
                needsLogin,
                payload =>
                    ProtoWire.TryDeserialize<TRequest>(payload, out var request) ? request : null,
                (context, request) => handle(context, (TRequest)request)
            )
        );
    }

    /// <summary>Answers <paramref name="command"/> with <paramref name="code"/> whatever it carries.</summary>
    public void Refuse(CMD_CS_ID command, RetCode code)
    {
        if (!IsRequest(command))
            throw new ArgumentException($"{command} is not a request.", nameof(command));
        routes.Add(
            command,
            new Route(command, true, _ => NoFields, (_, _) => new RetCodeOnly(code))
        );
    }

    /// <summary>
    /// The route of <paramref name="cmd"/>. A request of the protocol that has no rule yet is
    /// refused (code 3) rather than left unanswered, which would make the client log in again
    /// and repeat it without end. False for ids that are not requests at all.
    /// </summary>
    public bool TryGet(int cmd, out Route route)
    {
        var command = (CMD_CS_ID)cmd;
        if (routes.TryGetValue(command, out route!))
            return true;
        if (!IsRequest(command))
            return false;
        route = new Route(
            command,
            true,
            _ => NoFields,
            (_, _) => new RetCodeOnly(RetCode.RetErrConfigNotExist)
        );
        return true;
    }

    private static readonly object NoFields = new();

    private static bool IsRequest(CMD_CS_ID command) =>
        Enum.IsDefined(command) && command.ToString().EndsWith("_REQ", StringComparison.Ordinal);
}
