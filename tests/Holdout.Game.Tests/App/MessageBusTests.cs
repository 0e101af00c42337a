/*
 * Checks the order and the rules by which MsgDispatcher calls its handlers. Receivers built by
 * Make add their names to the shared _calls list, and their During action lets a test send,
 * register or remove from inside a running handler. A send runs its handlers before it returns, so
 * the list can be read straight after. The last tests cover senders set up in scenes, which name a
 * message by text, and the numbers behind the message types.
 */
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Game.Tests.App;

public class MessageBusTests : GameTest
{
    private sealed class Receiver(string name, List<string> calls) : IMsgReceiver
    {
        /// <summary>
        /// Runs after the name is recorded, so whatever it triggers appears later in the list than
        /// its own receiver.
        /// </summary>
        public Action? During;

        public void Hear(List<object> args)
        {
            calls.Add(name);
            During?.Invoke();
        }

        /// <summary>
        /// A second callback on the same receiver, told apart by the added mark.
        /// </summary>
        public void HearAgain(List<object> args) => calls.Add(name + "'");
    }

    /// <summary>
    /// A receiver that is also a component, so it can be destroyed while still registered.
    /// </summary>
    private sealed class Listener : Behaviour, IMsgReceiver
    {
        public int Heard;

        public void Hear(List<object> args) => Heard++;
    }

    private readonly List<string> _calls = new();

    /// <summary>
    /// Registers at once, so the order of the Make calls is the order of registration, and handlers
    /// hear in the reverse of it.
    /// </summary>
    private Receiver Make(string name, MsgType type = MsgType.Win)
    {
        var r = new Receiver(name, _calls);
        MsgDispatcher.RegisterLogicMsg(r, type, r.Hear);
        return r;
    }

    private static void Send(MsgType type = MsgType.Win) =>
        MsgDispatcher.SendLogicMsg(null, type, null);

    [Fact]
    public void The_newest_registration_hears_first_and_a_nested_send_finishes_before_the_next_handler()
    {
        Make("A");
        var b = Make("B");
        Make("C");
        Make("inner", MsgType.Kill);
        // B sends a second message while Win is still being delivered. "inner" must come before A,
        // so the nested send is not queued.
        b.During = () => Send(MsgType.Kill);

        Send();

        Assert.Equal(["C", "B", "inner", "A"], _calls);
    }

    [Fact]
    public void Handlers_removed_during_a_send_are_skipped_and_handlers_added_wait_for_the_next_send()
    {
        Make("A");
        var b = Make("B");
        var c = Make("C");
        var late = new Receiver("late", _calls);
        // C runs first: it removes B and itself, and registers a newcomer.
        c.During = () =>
        {
            MsgDispatcher.UnregisterLogicMsg(b, MsgType.Win);
            MsgDispatcher.UnregisterLogicMsg(c, MsgType.Win);
            MsgDispatcher.RegisterLogicMsg(late, MsgType.Win, late.Hear);
        };

        // The order would be C, B, A. C takes B out before its turn and adds "late", which this
        // send must not reach, so C and A remain.
        Send();
        Assert.Equal(["C", "A"], _calls);

        _calls.Clear();
        Send();
        // The newcomer is now the newest registration and so hears first.
        Assert.Equal(["late", "A"], _calls);
    }

    [Fact]
    public void A_duplicate_is_refused_with_its_log_line_while_a_second_method_is_kept()
    {
        var r = Make("A");
        // Same receiver, type and method as in Make, so it is refused. HearAgain differs in its
        // method and is kept, and being newer it is called before Hear.
        MsgDispatcher.RegisterLogicMsg(r, MsgType.Win, r.Hear);
        MsgDispatcher.RegisterLogicMsg(r, MsgType.Win, r.HearAgain);
        MsgDispatcher.UnregisterLogicMsg(r, MsgType.Kill); // never registered there: nothing happens

        Send();

        Assert.Equal(["A'", "A"], _calls);
        Assert.Contains("Warning: RegisterMsg:Win already Register", Lines);
        MsgDispatcher.UnregisterLogicMsg(r, MsgType.Win);
        _calls.Clear();
        Send();
        Assert.Empty(_calls); // unregistering removes every callback of the receiver
    }

    [Fact]
    public void A_destroyed_component_is_dropped_instead_of_called()
    {
        var listener = new SceneObject("l").AddComponent<Listener>();
        MsgDispatcher.RegisterLogicMsg(listener, MsgType.Win, listener.Hear);
        Send();
        // The listener is never unregistered, so the dispatcher itself has to notice that it is
        // gone. The count stays at 1.
        EngineObject.DestroyNow(listener.Owner);
        Send();
        Assert.Equal(1, listener.Heard);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_hear()
    {
        ExpectErrors(1);
        Make("A");
        var b = Make("B");
        // B records its name before it throws, so it is still listed, and A after it must be
        // reached.
        b.During = () => throw new InvalidOperationException("boom");
        Send();
        Assert.Equal(["B", "A"], _calls);
    }

    /// <summary>
    /// .NET's enum parsing accepts undefined numbers and joins comma-separated names into one
    /// value, so parsing alone would not refuse the third and fifth samples.
    /// </summary>
    [Theory]
    [InlineData("Win", true)]
    [InlineData("6", true)]
    [InlineData("244", false)] // a number with no message behind it
    [InlineData("Nothing", false)]
    [InlineData("GamePause, GameEnd", false)] // two names, whose numbers together make Win's
    public void A_scene_sender_names_its_message_by_name_or_number(string msg, bool sent)
    {
        // A refused name must log exactly one error and send nothing.
        ExpectErrors(sent ? 0 : 1);
        Make("A");
        var sender = new SceneObject("trigger").AddComponent<SendMsgWithBool>();
        sender.msg = msg;
        sender.paramOne = true;
        sender.SendMsg();
        Assert.Equal(sent, _calls.Count == 1);
    }

    // Scenes may name a message by its number, so the numbers must not shift.
    [Theory]
    [InlineData(MsgType.None, 0)]
    [InlineData(MsgType.Logout, 14)]
    [InlineData(MsgType.QueryShopInfoSuccess, 54)]
    [InlineData(MsgType.EnemyFSMMsg, 131)]
    [InlineData(MsgType.TriggerAOEPoisonBullet, 243)]
    [InlineData(MsgType.GiftInfoUpdate, 245)]
    [InlineData(MsgType.NeonLuckyDrawSuccess, 253)]
    public void Message_types_keep_their_numbers(MsgType type, int number)
    {
        // A type inserted in the middle would shift all those after it. These samples are spread
        // from start to end, with 243 and 245 on either side of the gap, so such a shift shows up.
        Assert.Equal(number, (int)type);
        Assert.Equal(253, Enum.GetValues<MsgType>().Length); // 0 to 253 with 244 unused
    }
}
