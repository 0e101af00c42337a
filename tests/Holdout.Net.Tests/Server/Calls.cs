using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Net.Tests.Server;

/// <summary>A request and everything that answers it: the pushes ahead of the reply, then the reply.</summary>
internal sealed record Answer<T>(T Reply, List<Frame> Pushes)
{
    public int Code => ((IReply)Reply!).RetCode;

    public bool Pushed(CMD_CS_ID command) => Pushes.Exists(p => p.Head.Cmd == (int)command);

    public TPush Push<TPush>(CMD_CS_ID command) =>
        ProtoWire.Deserialize<TPush>(Pushes.Last(p => p.Head.Cmd == (int)command).Payload);
}

internal static class Calls
{
    /// <summary>Sends a request and reads up to its reply (request + 1, same message id).</summary>
    public static Answer<TReply> Call<TReply>(
        this WireClient client,
        CMD_CS_ID command,
        object request
    )
    {
        var id = client.Send(command, request);
        var pushes = new List<Frame>();
        while (true)
        {
            var frame = client.Next();
            if (frame.Head.Id == 0)
            {
                pushes.Add(frame);
                continue;
            }
            Assert.Equal(id, frame.Head.Id);
            Assert.Equal((int)command + 1, frame.Head.Cmd);
            return new Answer<TReply>(ProtoWire.Deserialize<TReply>(frame.Payload), pushes);
        }
    }
}
