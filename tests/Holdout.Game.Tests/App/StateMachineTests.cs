using Holdout.Game;

namespace Holdout.Game.Tests.App;

public class StateMachineTests : GameTest
{
    private readonly List<string> _log = new();
    private readonly FSM _fsm = new("hero", false);

    private State Add(string name, string father = "")
    {
        var s = new State();
        s.onStart += () => _log.Add("start " + name);
        s.onOver += () => _log.Add("over " + name);
        _fsm.addState(name, s, father);
        return s;
    }

    private string Path() => string.Join("/", _fsm.currState.Select(s => s.name));

    [Fact]
    public void Transitions_end_the_states_left_deepest_first_and_start_those_entered_outermost_first()
    {
        var active = Add("Active");
        Add("Idle", "Active");
        Add("Move", "Active");
        Add("Death");
        active.addAction("die", "Death");

        _fsm.init("Active"); // descends into its default sub-state, the first child added
        Assert.Equal("root/Active/Idle", Path());
        Assert.Equal(["start Active", "start Idle"], _log);

        _log.Clear();
        _fsm.translation("Move");
        Assert.Equal(["over Idle", "start Move"], _log);

        _log.Clear();
        _fsm.translation("Move");
        Assert.Equal(["over Move", "start Move"], _log);

        _log.Clear();
        _fsm.post("die");
        Assert.Equal(["over Move", "over Active", "start Death"], _log);
        Assert.Equal("root/Death", Path());

        _log.Clear();
        _fsm.translation("Nowhere");
        Assert.Empty(_log);
    }

    [Fact]
    public void A_father_answers_before_its_child_and_the_first_of_two_actions_wins_when_it_answers()
    {
        var active = Add("Active");
        var idle = Add("Idle", "Active");
        Add("Move", "Active");
        Add("Death");
        Add("Hurt");
        active.addAction("hit", "Hurt");
        idle.addAction("hit", "Death");
        idle.addAction("go", _ => "");
        idle.addAction("go", _ => "Move");
        idle.addAction("go", _ => "Death");
        _fsm.init("Idle");

        _fsm.post("go");
        Assert.Equal("root/Active/Move", Path()); // the empty answer passed on to the next action

        _fsm.init("Idle");
        _fsm.post("hit");
        Assert.Equal("root/Hurt", Path());
    }

    [Fact]
    public void An_event_posted_by_an_action_finishes_first_and_the_offer_goes_on_along_the_new_path()
    {
        var active = Add("Active");
        Add("Idle", "Active");
        var move = Add("Move", "Active");
        Add("Death");
        var asked = new List<string>();
        active.addAction("spot", (State.EvtAction)(_ => _fsm.post("run")));
        active.addAction("run", "Move");
        move.addAction("spot", (State.EvtAction)(_ => asked.Add("Move")));
        active.addAction("fall", (State.EvtAction)(_ => _fsm.post("die")));
        active.addAction("die", "Death");
        _fsm.init("Idle");
        _log.Clear();

        _fsm.post("spot");
        Assert.Equal(["over Idle", "start Move"], _log);
        Assert.Equal(["Move"], asked); // the leaf entered by the nested event is asked next

        _fsm.post("fall"); // the path shrinks under the walk
        Assert.Equal("root/Death", Path());
    }

    [Fact]
    public void A_father_added_after_its_child_gets_no_default_sub_state()
    {
        Add("Idle", "Active");
        Add("Active");
        _fsm.init("Active");
        Assert.Equal("root/Active", Path());
    }

    [Fact]
    public void A_caller_made_event_goes_into_the_pool_and_comes_back_with_its_argument_cleared()
    {
        var idle = Add("Idle");
        object? seen = null;
        idle.addAction("look", (State.EvtAction)(e => seen = e.obj));
        _fsm.init("Idle");
        var mine = new FSMEvent { msg = "look", obj = "first" };
        _fsm.post(mine);
        Assert.Equal("first", seen);
        Assert.Null(mine.obj);

        _fsm.post("look", "second");
        Assert.Equal("second", seen);
        Assert.Null(mine.obj); // the pooled object was reused and cleared again
        Assert.Equal("look", mine.msg);
    }

    [Fact]
    public void A_pro_state_inits_once_and_holds_its_updates_between_pause_and_continue()
    {
        var pro = new ProState();
        var inits = 0;
        var updates = 0;
        pro.onInit += () => inits++;
        pro.onUpdate += _ => updates++;
        _fsm.addState("Aim", pro, "");
        Add("Rest");

        _fsm.init("Aim");
        Frames(3);
        _fsm.post("pause");
        Frames(3);
        _fsm.post("continue");
        Frames(2);
        _fsm.translation("Rest");
        Frames(2);
        _fsm.translation("Aim");

        Assert.Equal(1, inits);
        Assert.Equal(5, updates);
    }
}
