/*
 * Runs MailManager frame by frame and records, through MsgDispatcher, which mail messages it
 * sends.
 */
namespace Holdout.Game.Tests.LiveOps;

public sealed class MailKeeperTests : GameTest, IMsgReceiver
{
    [Fact]
    public void The_keeper_is_silent_until_flagged_and_then_tells_once()
    {
        var heard = new List<MsgType>();
        MsgDispatcher.RegisterLogicMsg(
            this,
            MsgType.UpdateMailUI,
            _ => heard.Add(MsgType.UpdateMailUI)
        );
        MsgDispatcher.RegisterLogicMsg(
            this,
            MsgType.UpdateCurMailItem,
            _ => heard.Add(MsgType.UpdateCurMailItem)
        );
        PersistentSingleton<MailManager>.CreateInstance();
        var keeper = MailManager.Instance!;
        Frames(3);
        Assert.Empty(heard);

        // Three frames run on one flag, so a flag that was not cleared after sending would put the
        // message in the list more than once.
        keeper.NeedUpdateItem = true;
        Frames(3);
        Assert.Equal(new[] { MsgType.UpdateCurMailItem }, heard);
        keeper.AckMail(7);
        Assert.Equal(7, keeper.CurrentMailID);
    }
}
