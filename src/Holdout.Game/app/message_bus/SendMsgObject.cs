using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Sends the message named by <see cref="msg"/> (a <see cref="MsgType"/> name or its decimal number) when an
/// animation event or a scene trigger calls <see cref="SendMsg"/>.
/// </summary>
public class SendMsgObject : Behaviour, IMsgSender
{
    public string msg = "";

    public virtual void SendMsg() => Send(MsgDispatcher.EmptyParams);

    protected void Send(List<object> paramList)
    {
        if (!TryParse(msg, out var type))
        {
            Log.Error($"'{Owner.Name}' names no message: '{msg}'");
            return;
        }
        MsgDispatcher.SendLogicMsg(this, type, paramList);
    }

    // Enum parsing takes any number, so a number must also name a defined value; it also joins a list of
    // names into one value, which names no message.
    internal static bool TryParse(string text, out MsgType type)
    {
        type = MsgType.None;
        return !text.Contains(',') && Enum.TryParse(text.Trim(), out type) && Enum.IsDefined(type);
    }
}

public class SendMsgWith2Float : SendMsgObject
{
    public float one = 0.5f;
    public float two = 0.5f;

    public override void SendMsg() => Send(new List<object> { one, two });
}

public class SendMsgWithBool : SendMsgObject
{
    public bool paramOne;

    public override void SendMsg() => Send(new List<object> { paramOne });
}
