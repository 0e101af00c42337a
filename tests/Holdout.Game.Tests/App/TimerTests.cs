using Holdout.Game;

namespace Holdout.Game.Tests.App;

public class TimerTests : GameTest, IMsgReceiver
{
    private const float Step = 0.02f;
    private readonly List<object> _heard = new();
    private readonly TimerManager _timers;

    public TimerTests()
    {
        Singleton<TimerManager>.CreateInstance();
        _timers = Singleton<TimerManager>.instance!;
        MsgDispatcher.RegisterLogicMsg(this, MsgType.GameTimerEnd, args => _heard.Add(args[0]));
    }

    private int Register(float seconds, string tag) =>
        _timers.RegisterTimer(seconds, MsgType.GameTimerEnd, new List<object> { tag });

    private void Steps(int n)
    {
        for (var i = 0; i < n; i++)
            _timers.FixedUpdate(Step);
    }

    [Fact]
    public void Ids_count_from_one_and_a_zero_timer_fires_in_the_step_that_adopts_it()
    {
        var id = Register(0f, "zero");
        Assert.Equal(1, id);
        Assert.False(_timers.PauseTimer(id)); // not running before its first step
        Assert.Equal(-1f, _timers.GetCurTime(id));
        Steps(1);
        Assert.Equal(["zero"], _heard);
        Assert.True(_timers.IsTimeUpdate(id)); // fired, with 0 left, until the next step removes it
        Assert.Equal(0f, _timers.GetCurTime(id));
        Steps(1);
        Assert.False(_timers.IsTimeUpdate(id));
    }

    [Fact]
    public void Resetting_a_fired_timer_before_the_next_step_does_not_bring_it_back()
    {
        var id = Register(Step, "short");
        Steps(1);
        Assert.Equal(["short"], _heard);
        Assert.True(_timers.ResetTimer(id));
        Assert.Equal(Step, _timers.GetCurTime(id));
        Steps(5);
        Assert.Single(_heard);
        Assert.False(_timers.IsTimeUpdate(id));
    }

    [Fact]
    public void Held_timers_with_time_left_never_fire_while_one_already_at_zero_still_does()
    {
        var held = Register(0.1f, "held");
        Register(0f, "empty");
        Steps(1);
        Assert.Equal(["empty"], _heard);
        _heard.Clear();
        Assert.True(_timers.PauseTimer(held));
        Steps(50);
        Assert.Empty(_heard);
        Assert.True(_timers.ResumeTimer(held));
        Steps(10);
        Assert.Equal(["held"], _heard);
    }

    [Fact]
    public void Unregistering_before_the_first_step_means_the_message_is_never_sent()
    {
        var id = Register(0.05f, "gone");
        _timers.UnregisterTimer(id);
        _timers.UnregisterTimer(id);
        Steps(20);
        Assert.Empty(_heard);
    }

    [Fact]
    public void The_adopting_step_counts_so_a_tenth_of_a_second_ends_in_the_fifth_or_sixth_step()
    {
        var id = Register(0.1f, "t");
        Steps(4);
        Assert.Empty(_heard);
        Assert.Equal(0.08f, _timers.GetCurPassedTime(id), 4);
        Steps(2);
        Assert.Equal(["t"], _heard);
    }

    [Fact]
    public void A_timer_registered_by_a_handler_waits_for_the_next_step()
    {
        MsgDispatcher.RegisterLogicMsg(
            this,
            MsgType.Kill,
            _ => _timers.RegisterTimer(0f, MsgType.GameTimerEnd, new List<object> { "chained" })
        );
        _timers.RegisterTimer(0f, MsgType.Kill, null);
        Steps(1);
        Assert.Empty(_heard);
        Steps(1);
        Assert.Equal(["chained"], _heard);
    }
}
