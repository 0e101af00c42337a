using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    private static readonly object?[] NoParam = [];

    /// <summary>
    /// A reply that does something only on code 0, with the request's pending parameters (empty when it had
    /// none). Any other code ends it silently: the overlay is already hidden.
    /// </summary>
    private void OnSuccess<T>(CMD_CS_ID cmd, Action<T, object?[]> handle)
        where T : class, IReply =>
        OnReply<T>(
            cmd,
            (ack, id) =>
            {
                if (ack.RetCode == 0)
                    handle(ack, ParamOf(id) ?? NoParam);
            }
        );

    /// <summary>Like <see cref="OnSuccess{T}"/> for a reply that needs its parameters: without a pending record it is ignored.</summary>
    private void OnSuccessWithParam<T>(CMD_CS_ID cmd, Action<T, object?[]> handle)
        where T : class, IReply =>
        OnReply<T>(
            cmd,
            (ack, id) =>
            {
                if (ack.RetCode == 0 && ParamOf(id) is { } param)
                    handle(ack, param);
            }
        );
}
