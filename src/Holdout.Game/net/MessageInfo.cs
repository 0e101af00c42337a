using Holdout.Contracts;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    /// <summary>A request on the wire, waiting for its reply.</summary>
    public sealed class MessageInfo(ulong id, CMD_CS_ID cmdId)
    {
        public ulong Id { get; } = id;

        public CMD_CS_ID cmdId { get; } = cmdId;

        /// <summary>Age in seconds, counted in fixed steps, one per network tick.</summary>
        public float Time { get; set; }

        /// <summary>Run when the request has waited too long.</summary>
        public Action? TimeoutCallback { get; set; }

        /// <summary>Run by the login reply instead of the normal login flow (silent re-login only).</summary>
        public Action? PostCallback { get; set; }

        /// <summary>Values the reply handler reads back, laid out per request.</summary>
        public object?[]? Param { get; set; }
    }
}
