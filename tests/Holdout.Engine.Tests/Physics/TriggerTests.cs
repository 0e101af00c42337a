/*
 * Pins down when trigger and contact callbacks are raised, and to whom, by comparing lines logged
 * as receiver.event:other. A test places colliders, attaches listeners that write into the shared
 * Calls list, steps the world, then moves, retags, resizes or switches something and steps again.
 * Calls keeps growing until a test clears it, so later counts include earlier phases. Small
 * private behaviours stand beside the plain Listen helper where a test needs a tag filter or a
 * change made inside a callback or mid-step. Where several listeners answer in one step, the lines
 * are mostly sorted before comparison.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.Physics;

/// <summary>
/// Covers the life of a pair under plain listeners: how it begins, lasts and ends, and which
/// changes end it without a word.
/// </summary>
public sealed class TriggerTests : PhysicsTest
{
    [Fact]
    public void Enter_stays_every_fixed_step_then_exits_once_both_sides_told()
    {
        var zone = Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var walker = Sphere("Walker", new Vector3(-5, 0, 0), 0.5f);
        Listen(zone);
        Listen(walker);

        Steps(2);
        Assert.Empty(Calls);

        // Setting the position puts the sphere in the middle of the zone, which spans -1 to 1 on
        // each axis. Three steps there give one enter and two stays, as the step that raises enter
        // raises no stay; the two steps after it leaves give a single exit.
        walker.Transform.Position = Vector3.Zero;
        Steps(3);
        walker.Transform.Position = new Vector3(5, 0, 0);
        Steps(2);

        Assert.Equal(1, Count("Zone.enter:Walker"));
        Assert.Equal(1, Count("Walker.enter:Zone"));
        Assert.Equal(2, Count("Zone.stay:Walker"));
        Assert.Equal(1, Count("Zone.exit:Walker"));
        Assert.Equal(1, Count("Walker.exit:Zone"));
    }

    /// <summary>
    /// Neither side has a Rigidbody or ever moves, so a pair search that starts only from bodies or
    /// from moved colliders would miss them. The box at x = 1 lies well inside the sphere of radius
    /// 3.
    /// </summary>
    [Fact]
    public void Two_motionless_triggers_report_each_other()
    {
        var range = Sphere("Range", Vector3.Zero, 3f, trigger: true);
        Box("Mission", new Vector3(1, 0, 0), Vector3.One, trigger: true);
        Listen(range);

        Steps(1);

        Assert.Contains("Range.enter:Mission", Calls);
    }

    [Fact]
    public void A_pair_nobody_hears_is_met_as_new_once_someone_listens()
    {
        var shin = Box("Shin", Vector3.Zero, Vector3.One, trigger: true);
        var neighbour = Capsule("Neighbour", new Vector3(0.5f, 0, 0));
        // The shapes overlap through these three steps with no listener. The one added next still
        // hears enter before stay, so an unheard overlap must not be remembered as a pair already
        // met.
        Steps(3);
        Listen(neighbour);
        Steps(2);

        Assert.Equal(["Neighbour.enter:Shin", "Neighbour.stay:Shin"], Calls);
        Assert.Equal(0, Count("Shin.enter:Neighbour"));
    }

    [Fact]
    public void A_body_hears_triggers_on_its_solid_child()
    {
        var body = new SceneObject("Body");
        body.AddComponent<Rigidbody>().IsKinematic = true;
        // The collider sits on the child while the Rigidbody and the listener sit on the parent,
        // so the call is logged under Body and not under Arm.
        var arm = Capsule("Arm", Vector3.Zero);
        arm.Transform.SetParent(body.Transform, false);
        Box("Zone", Vector3.Zero, Vector3.One, trigger: true);
        Listen(body);

        Steps(1);

        Assert.Equal(["Body.enter:Zone"], Calls);
    }

    /// <summary>
    /// Each name is matched twice in the test: once to set up a zone that can't meet the unit yet,
    /// once to bring it in. "create" has no first half, so its zone stays null until the second
    /// switch.
    /// </summary>
    public static TheoryData<string> WaysToArriveOverSomeone =>
        new() { "enable", "activate", "create", "resize" };

    [Theory]
    [MemberData(nameof(WaysToArriveOverSomeone))]
    public void A_trigger_arriving_over_a_unit_raises_enter(string how)
    {
        var unit = Capsule("Unit", Vector3.Zero);
        Steps(1);
        SphereCollider? zone = null;
        switch (how)
        {
            case "enable":
                zone = Sphere("Zone", Vector3.Zero, 1f, trigger: true);
                zone.Enabled = false;
                break;
            case "activate":
                zone = Sphere("Zone", Vector3.Zero, 1f, trigger: true);
                zone.Owner.SetActive(false);
                break;
            case "resize":
                // This sphere spans x from 3.5 to 4.5, clear of the unit at the origin; the later
                // radius of 5 stretches it to x = -1 without moving its centre.
                zone = Sphere("Zone", new Vector3(4, 0, 0), 0.5f, trigger: true);
                break;
        }
        if (zone is not null)
        {
            // Listening starts before the zone arrives, so the silent steps prove that a disabled,
            // inactive or distant zone raises nothing, and a later enter can come only from the
            // change.
            Listen(zone);
            Steps(2);
            Assert.Empty(Calls);
        }
        switch (how)
        {
            case "enable":
                zone!.Enabled = true;
                break;
            case "activate":
                zone!.Owner.SetActive(true);
                break;
            case "create":
                zone = Sphere("Zone", Vector3.Zero, 1f, trigger: true);
                Listen(zone);
                break;
            case "resize":
                zone!.Radius = 5f;
                break;
        }
        Steps(1);

        Assert.Equal(1, Count("Zone.enter:Unit"));
        Assert.NotNull(unit);
    }

    /// <summary>
    /// All three end the overlap without moving either shape, unlike walking out, which does raise
    /// exit.
    /// </summary>
    public static TheoryData<string> WaysToLeaveSilently =>
        new() { "disable", "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(WaysToLeaveSilently))]
    public void Switching_off_or_destroying_sends_no_exit(string how)
    {
        var zone = Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var unit = Sphere("Unit", Vector3.Zero, 0.5f);
        Listen(zone);
        Listen(unit);
        Steps(1);
        Assert.Contains("Zone.enter:Unit", Calls);

        switch (how)
        {
            case "disable":
                zone.Enabled = false;
                break;
            case "deactivate":
                zone.Owner.SetActive(false);
                break;
            case "destroy":
                EngineObject.Destroy(zone.Owner);
                break;
        }
        // Both sides listen, so an exit sent to either the zone or the unit in these steps would
        // be caught.
        Steps(3);

        Assert.DoesNotContain(Calls, c => c.Contains("exit"));
        if (how == "disable")
        {
            // Disabling must also forget the pair. Calls still holds the first enter, so a count
            // of 2 means the zone met the unit as new; had the pair been kept, the count would
            // stay at 1.
            zone.Enabled = true;
            Steps(1);
            Assert.Equal(2, Count("Zone.enter:Unit"));
        }
    }

    [Fact]
    public void A_disabled_behaviour_hears_nothing_and_a_child_trigger_reports_only_on_its_own_object()
    {
        var hero = Capsule("Hero", new Vector3(10, 1, 0));
        // There is no ground here, so gravity would pull the hero and its range away from the
        // zone.
        hero.Owner.AddComponent<Rigidbody>().UseGravity = false;
        var range = new SceneObject("Range");
        // Without keepWorld the child takes its place relative to the hero, at (10, 1, 0). Its
        // radius of 4 reaches x = 14 and so covers the zone, which spans 12.5 to 13.5.
        range.Transform.SetParent(hero.Transform, keepWorld: false);
        var sphere = range.AddComponent<SphereCollider>();
        sphere.Radius = 4f;
        sphere.IsTrigger = true;
        Listen(hero);
        Listen(range);
        var zone = Box("Crawl", new Vector3(13, 1, 0), Vector3.One, trigger: true);
        // Listen returns the behaviour it adds, so the listener can be switched off while its
        // collider stays in play: the range still meets the zone.
        var muted = Listen(zone);
        muted.Enabled = false;

        Steps(2);

        Assert.Contains("Range.enter:Crawl", Calls);
        // A child's trigger is not passed up to the body's listener, whereas a solid child's
        // meetings are, as the test with the solid arm shows.
        Assert.DoesNotContain("Hero.enter:Crawl", Calls);
        Assert.DoesNotContain(Calls, c => c.StartsWith("Crawl."));
    }

    /// <summary>
    /// The arm has a Rigidbody of its own, so sharing one body can't be what keeps it from the
    /// enemy; the parent link has to count.
    /// </summary>
    [Fact]
    public void The_parts_of_one_body_tree_never_meet_but_hear_others()
    {
        var enemy = Capsule("Enemy", new Vector3(0, 1, 0));
        enemy.Owner.AddComponent<Rigidbody>().UseGravity = false;
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(enemy.Transform, keepWorld: false);
        arm.AddComponent<Rigidbody>().IsKinematic = true;
        var bone = arm.AddComponent<BoxCollider>();
        bone.IsTrigger = true;
        // Three wide, the box spans x from -1.5 to 1.5, so it covers the enemy's own capsule and
        // also laps over the hero centred at 1.8.
        bone.Size = new Vector3(3, 1, 1);
        Listen(arm);
        Listen(enemy);
        Capsule("Hero", new Vector3(1.8f, 1, 0));
        Steps(2);

        Assert.Contains("Arm.enter:Hero", Calls);
        // Looks at the far side of each entry: neither Arm nor Enemy may be reported as the other
        // party, though both listen and overlap.
        Assert.DoesNotContain(Calls, c => c.Contains(":Arm") || c.Contains(":Enemy"));
    }

    [Fact]
    public void Handlers_may_destroy_deactivate_and_add_colliders_inside_callbacks()
    {
        var zone = Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var a = Sphere("A", Vector3.Zero, 0.5f);
        var b = Sphere("B", new Vector3(1, 0, 0), 0.5f);
        Listen(zone);
        zone.Owner.AddComponent<Mayhem>();
        // The spawned sphere is born at the origin, inside the zone, while callbacks are running;
        // the further steps give the world time to meet it.
        Steps(3);

        Assert.Contains("Zone.enter:A", Calls);
        Assert.Contains("Zone.enter:Spawned", Calls);
        Assert.False(a.Alive());
        Assert.False(b.Owner.ActiveSelf);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Changes the world from inside a callback: one collider is destroyed and another created for
    /// A, and B is deactivated. The new object is called Spawned, which matches neither branch, so
    /// its own enter sets off no further change.
    /// </summary>
    private sealed class Mayhem : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other)
        {
            if (other.Owner.Name == "A")
            {
                Destroy(other.Owner);
                var spawned = new SceneObject("Spawned");
                spawned.AddComponent<SphereCollider>();
            }
            else if (other.Owner.Name == "B")
                other.Owner.SetActive(false);
        }
    }

    // A line across the road 2 deep, and the hero as wide as ours standing short of it. The hero's walk is
    // written once a frame, and the longest frame a slow window gets carries it some 4 units: clean across
    // the line, touching it neither before nor after. A jump longer than any stride is a teleport.
    public static TheoryData<string, float, int> MovesAcrossALine =>
        new()
        {
            { "Line", 5f, 1 },
            { "Hero", 5f, 1 },
            { "Line", 30f, 0 },
        };

    /// <summary>
    /// The line fills x from -1 to 1. A move of 5 takes the hero's centre from -2.5 to 2.5, clear
    /// on either side, so only the path between them crosses the line. A move of 30 ends at 27.5
    /// and must count as a teleport, with no calls.
    /// </summary>
    [Theory]
    [MemberData(nameof(MovesAcrossALine))]
    public void A_walker_crossing_a_line_in_one_slow_frame_enters_and_leaves_it(
        string listener,
        float move,
        int crossings
    )
    {
        Ground();
        var line = Box("Line", new Vector3(0, 2.2f, 0), new Vector3(2, 4, 48), trigger: true);
        var hero = Walker("Hero", new Vector3(-2.5f, 2.4f, 0), 0.9f);
        Listen(listener == "Line" ? line.Owner : hero.Owner);
        var other = listener == "Line" ? "Hero" : "Line";
        Steps(2);
        Assert.Empty(Calls);

        hero.Position += new Vector3(move, 0, 0);
        // One frame of the greatest length follows the jump, as on a slow window; the two ordinary
        // steps after it leave time for the exit.
        World.Step(GameTime.MaxFrame);
        Steps(2);

        Assert.Equal(crossings, Count($"{listener}.enter:{other}"));
        Assert.Equal(crossings, Count($"{listener}.exit:{other}"));
        // The hero is never found standing inside, so a crossing is an enter and an exit with no
        // stay between them.
        Assert.Equal(0, Count($"{listener}.stay:{other}"));
    }

    [Fact]
    public void A_walker_stepping_out_of_a_line_in_one_slow_frame_leaves_it_at_once()
    {
        Ground();
        var line = Box("Line", new Vector3(0, 2.2f, 0), new Vector3(2, 4, 48), trigger: true);
        var hero = Walker("Hero", new Vector3(0, 2.4f, 0), 0.9f);
        Listen(line);
        Steps(2);
        Assert.Equal(["Line.enter:Hero", "Line.stay:Hero"], Calls);

        Calls.Clear();
        // The hero starts at the centre of the line and lands at x = 4, beyond its face at 1. The
        // path begins inside, yet it must not be read as a fresh crossing: one step gives the exit
        // alone, without a second enter.
        hero.Position += new Vector3(4, 0, 0);
        Steps(1);
        Assert.Equal(["Line.exit:Hero"], Calls);
    }
}

/// <summary>
/// Covers listeners that set HearsTriggersOfTag. The filter limits what that listener is told, and
/// must not hide its collider from others that listen for it.
/// </summary>
public sealed class TaggedTriggerTests : PhysicsTest
{
    /// <summary>A listener that hears triggers of one tag only, as a zombie's hand hears only the hero.</summary>
    private sealed class HeroOnly : Behaviour
    {
        /// <summary>
        /// Assigned by the test once AddComponent has returned; while it is null the handlers
        /// record nothing.
        /// </summary>
        public List<string>? Into;

        protected internal override void OnCreate() => HearsTriggersOfTag = "Player";

        protected internal override void OnTriggerEnter(Collider other) =>
            Into?.Add($"{Owner.Name}.enter:{other.Owner.Name}");

        protected internal override void OnTriggerExit(Collider other) =>
            Into?.Add($"{Owner.Name}.exit:{other.Owner.Name}");
    }

    [Fact]
    public void A_trigger_heard_for_one_tag_reports_only_that_tag_while_other_listeners_hear_it_all()
    {
        var hand = Box("Hand", Vector3.Zero, Vector3.One, trigger: true);
        // HeroOnly logs no stay, which is why the expected lines hold a stay for the neighbour's
        // plain listener but none for the hand.
        hand.Owner.AddComponent<HeroOnly>().Into = Calls;
        Box("Hero", new Vector3(0.3f, 0, 0), Vector3.One, tag: "Player");
        Box("Zombie", new Vector3(-0.3f, 0, 0), Vector3.One);
        var neighbour = Box("Neighbour", new Vector3(0, 0.3f, 0), Vector3.One);
        Listen(neighbour);

        Steps(2);
        // At a height of 100 the hand is clear of all three boxes, so the single step that follows
        // has to bring the exits to both listeners.
        hand.Transform.Position = new Vector3(0, 100, 0);
        Steps(1);

        // The neighbour's own listener hears the hand; the hand is told only of the hero, and never of the zombie.
        Assert.Equal(
            new[]
            {
                "Hand.enter:Hero",
                "Hand.exit:Hero",
                "Neighbour.enter:Hand",
                "Neighbour.exit:Hand",
                "Neighbour.stay:Hand",
            },
            Calls.Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void A_wide_reach_heard_for_one_tag_meets_the_bodiless_triggers_of_that_tag_among_its_solids()
    {
        // Like the hero's reach in a crowd: solids of the tag round it, and hands, only some of them tagged.
        var reach = Sphere("Reach", Vector3.Zero, 3f, trigger: true);
        // The boxes and hands lie one unit from the centre, well within the radius of 3, so the
        // tag alone decides which of them is heard.
        reach.Owner.AddComponent<HeroOnly>().Into = Calls;
        Box("Near", new Vector3(1, 0, 0), Vector3.One, tag: "Player");
        Box("Far", new Vector3(-1, 0, 0), Vector3.One, tag: "Player");
        var tagged = Box(
            "TaggedHand",
            new Vector3(0, 1, 0),
            Vector3.One,
            trigger: true,
            tag: "Player"
        );
        var plain = Box("PlainHand", new Vector3(0, -1, 0), Vector3.One, trigger: true);

        Steps(2);
        tagged.Transform.Position = new Vector3(0, 100, 0);
        Steps(1);
        // Only the tag changes and nothing moves, so the filter has to be looked at again for a
        // shape that is already inside.
        plain.Owner.Tag = "Player";
        Steps(1);

        // Never the untagged hand until it is tagged, though it stood inside all along.
        Assert.Equal(
            new[] { "Reach.enter:Far", "Reach.enter:Near", "Reach.enter:TaggedHand" },
            Calls.Take(3).Order(StringComparer.Ordinal)
        );
        // These two come from separate steps, so their order is compared as it stands; the first
        // three share a step and are sorted.
        Assert.Equal(new[] { "Reach.exit:TaggedHand", "Reach.enter:PlainHand" }, Calls.Skip(3));
    }

    /// <summary>Hears triggers on objects tagged "Claw" only.</summary>
    private sealed class ClawsOnly : Behaviour
    {
        public List<string>? Into;

        protected internal override void OnCreate() => HearsTriggersOfTag = "Claw";

        protected internal override void OnTriggerEnter(Collider other) =>
            Into?.Add($"{Owner.Name}.enter:{other.Owner.Name}");
    }

    [Fact]
    public void Hands_hearing_different_tags_each_meet_their_own_and_follow_a_retagged_target()
    {
        // The four boxes are at most 0.2 off centre and overlap throughout. Two hands share one
        // tag and the third has another, so an answer kept for one tag must neither serve the
        // other nor stop at the first hand that matches.
        var forHero = Box("HeroHand", Vector3.Zero, Vector3.One, trigger: true);
        forHero.Owner.AddComponent<HeroOnly>().Into = Calls;
        var forClaw = Box("ClawHand", new Vector3(0.2f, 0, 0), Vector3.One, trigger: true);
        forClaw.Owner.AddComponent<ClawsOnly>().Into = Calls;
        var again = Box("HeroHand2", new Vector3(0, 0.2f, 0), Vector3.One, trigger: true);
        again.Owner.AddComponent<HeroOnly>().Into = Calls;
        var target = Box("Target", new Vector3(0.1f, 0, 0), Vector3.One, tag: "Npc");

        Steps(2);
        Assert.Empty(Calls);
        // Npc is a tag no hand hears. The new tag must reach both hero hands within one step,
        // though the target stands still.
        target.Owner.Tag = "Player";
        Steps(1);
        Assert.Equal(
            new[] { "HeroHand.enter:Target", "HeroHand2.enter:Target" },
            Calls.Order(StringComparer.Ordinal)
        );
        Calls.Clear();
        target.Owner.Tag = "Claw";
        Steps(1);
        Assert.Contains("ClawHand.enter:Target", Calls);
        // HeroOnly also logs exits, and the hero hands may well report the target lost as its tag
        // changes, so only a further enter is ruled out.
        Assert.DoesNotContain(
            Calls,
            c => c.StartsWith("HeroHand", StringComparison.Ordinal) && c.Contains(".enter")
        );
    }

    // A guard that hears claws only; a body that hears its solid arm's triggers; a hero the hand hears.
    [Theory]
    [InlineData("guard", "Guard.enter:Hand")]
    [InlineData("body", "Body.enter:Hand")]
    [InlineData("hero", "Hand.enter:Hero")]
    public void A_hand_heard_for_one_tag_still_meets_whoever_listens_for_it(
        string who,
        string heard
    )
    {
        // The tag and the filter are separate: this hand carries Claw, by which others may hear
        // it, but is itself told only of Player. In the guard case the guard is therefore told of
        // the hand, and the hand is told nothing of the untagged guard.
        var hand = Box("Hand", Vector3.Zero, Vector3.One, trigger: true, tag: "Claw");
        hand.Owner.AddComponent<HeroOnly>().Into = Calls;
        // Has the same tag and filter as the near hand but stands 30 away, so a meeting judged by
        // tag alone would add a line and break the exact match below.
        var far = Box("FarHand", new Vector3(30, 0, 0), Vector3.One, trigger: true, tag: "Claw");
        far.Owner.AddComponent<HeroOnly>().Into = Calls;
        switch (who)
        {
            case "guard":
                var guard = Box("Guard", new Vector3(0.3f, 0, 0), Vector3.One);
                guard.Owner.AddComponent<ClawsOnly>().Into = Calls;
                break;
            case "body":
                var body = new SceneObject("Body");
                body.AddComponent<Rigidbody>().IsKinematic = true;
                Listen(body);
                // The arm keeps its local place under a body at the origin, so it still overlaps
                // the hand; the listener is on the body above it.
                Capsule("Arm", new Vector3(-0.3f, 0, 0)).Transform.SetParent(body.Transform, false);
                break;
            default:
                Box("Hero", new Vector3(0, 0.3f, 0), Vector3.One, tag: "Player");
                break;
        }

        Steps(1);

        Assert.Equal([heard], Calls);
    }

    // A trigger that nothing on its own object hears (a zombie's shin box) meets only what hears it: a plain
    // listener, one that hears its tag, a listener it passed clean through in one step, or two at once.
    [Theory]
    [InlineData("plain", "Walker.enter:Shin")]
    [InlineData("tag", "Guard.enter:Shin")]
    [InlineData("swept", "Walker.enter:Shin")]
    [InlineData("both", "Guard.enter:Shin Walker.enter:Shin")]
    public void A_trigger_no_one_on_its_side_hears_still_meets_whoever_hears_it(
        string who,
        string heard
    )
    {
        var shin = Box("Shin", new Vector3(-6, 0, 0), Vector3.One, trigger: true, tag: "Claw");
        Capsule("Crowd", new Vector3(-6.3f, 0, 0)); // beside it, heard by no one
        if (who is "tag" or "both")
            Box("Guard", new Vector3(0.3f, 0, 0), Vector3.One)
                .Owner.AddComponent<ClawsOnly>()
                .Into = Calls;
        // "plain", "swept" and "both" get the walker. Together with the guard above, "both" has
        // two listeners that hear the same shin in one step.
        if (who is not "tag")
            Listen(Capsule("Walker", new Vector3(-0.3f, 0, 0)));
        Steps(1);
        Assert.Empty(Calls);

        // The swept shin goes from x = -6 to 6, passing the walker at -0.3 without ending a step
        // on it; in the other cases it stops at the origin and overlaps.
        shin.Transform.Position = who == "swept" ? new Vector3(6, 0, 0) : Vector3.Zero;
        Steps(1);

        Assert.Equal(heard.Split(' '), Calls.Order());
    }

    /// <summary>
    /// The pair overlaps for two steps before the tag matches, and must then begin with an enter as
    /// though the stranger had just arrived.
    /// </summary>
    [Fact]
    public void A_collider_that_takes_the_tag_while_inside_is_met_as_new()
    {
        var hand = Box("Hand", Vector3.Zero, Vector3.One, trigger: true);
        hand.Owner.AddComponent<HeroOnly>().Into = Calls;
        var stranger = Box("Stranger", new Vector3(0.3f, 0, 0), Vector3.One);

        Steps(2);
        Assert.Empty(Calls);
        stranger.Owner.Tag = "Player";
        Steps(2);

        Assert.Equal(["Hand.enter:Stranger"], Calls);
    }
}

/// <summary>
/// Covers the same kind of tag filter for solid contacts, set through HearsContactsOfTag and
/// reported as begin and end.
/// </summary>
public sealed class TaggedContactTests : PhysicsTest
{
    /// <summary>Hears solid contacts with the hero only, as a zombie's body does.</summary>
    private sealed class TouchesHero : Behaviour
    {
        public List<string>? Into;

        protected internal override void OnCreate() => HearsContactsOfTag = "Player";

        /// <summary>
        /// contact.Other is the far collider as the receiver sees it, so each line names the
        /// listener's object first.
        /// </summary>
        protected internal override void OnContactBegin(Contact contact) =>
            Into?.Add($"{Owner.Name}.begin:{contact.Other.Owner.Name}");

        protected internal override void OnContactEnd(Contact contact) =>
            Into?.Add($"{Owner.Name}.end:{contact.Other.Owner.Name}");
    }

    [Fact]
    public void A_body_heard_for_one_tag_is_told_only_of_it_while_a_plain_listener_hears_the_body()
    {
        var body = new SceneObject("Zombie");
        body.AddComponent<Rigidbody>().IsKinematic = true;
        body.AddComponent<TouchesHero>().Into = Calls;
        // The capsule's radius of 0.5 laps 0.2 into each box, whose near face lies 0.3 from the
        // centre. The body is kinematic, so these overlaps don't push it away before the test
        // moves it.
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        Box("Hero", new Vector3(0.8f, 0, 0), Vector3.One, tag: "Player");
        Box("Neighbour", new Vector3(-0.8f, 0, 0), Vector3.One);
        Box("Kerb", new Vector3(0, 0, 0.8f), Vector3.One).Owner.AddComponent<ContactLog>().Into =
            Calls;

        Steps(2);
        // Lifting the body to 50 parts it from all three boxes at once. No line names the
        // neighbour, since it has no listener and lacks the tag the zombie hears.
        body.Transform.Position = new Vector3(0, 50, 0);
        Steps(1);

        Assert.Equal(
            new[]
            {
                "Kerb.begin:Zombie",
                "Kerb.end:Zombie",
                "Zombie.begin:Hero",
                "Zombie.end:Hero",
            },
            Calls.Order(StringComparer.Ordinal)
        );
    }

    // In a crowd that no one hears, a body meets the one collider it is heard with: the hero it hears, a kerb
    // that hears everyone, or the hero heard by the body above a child capsule.
    [Theory]
    [InlineData("hero", "Zombie.begin:Hero Zombie.end:Hero")]
    [InlineData("kerb", "Kerb.begin:Zombie Kerb.end:Zombie")]
    [InlineData("child", "Zombie.begin:Hero Zombie.end:Hero")]
    public void A_body_in_a_crowd_meets_the_one_collider_it_is_heard_with(string who, string heard)
    {
        var body = new SceneObject("Zombie");
        body.AddComponent<Rigidbody>().IsKinematic = true;
        body.AddComponent<TouchesHero>().Into = Calls;
        // Holds the collider: the body itself, or in the "child" case an arm beneath it. The
        // listener stays on the body either way, so the expected lines name Zombie in both.
        var holder = body;
        if (who == "child")
        {
            holder = new SceneObject("Arm");
            holder.Transform.SetParent(body.Transform, false);
        }
        var capsule = holder.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        for (var i = 0; i < 4; i++)
            Capsule($"Crowd{i}", new Vector3(-0.8f, 0, -1.5f + i)); // shoulder to shoulder, unheard
        if (who == "kerb")
            Box("Kerb", new Vector3(0.8f, 0, 0), Vector3.One)
                .Owner.AddComponent<ContactLog>()
                .Into = Calls;
        else
            Box("Hero", new Vector3(0.8f, 0, 0), Vector3.One, tag: "Player");

        Steps(2);
        body.Transform.Position = new Vector3(0, 50, 0);
        Steps(1);

        // One pair is heard in each case, so the lines are compared unsorted and the begin must
        // come before the end.
        Assert.Equal(heard.Split(' '), Calls);
    }
}

/// <summary>
/// Covers activity that a collider inherits from objects above it, where its own object is never
/// switched off.
/// </summary>
public sealed class TriggerActivityTests : PhysicsTest
{
    public static TheoryData<string> WaysToLeaveTheWorld =>
        new() { "deactivate the root", "deactivate the middle", "move under an inactive object" };

    [Theory]
    [MemberData(nameof(WaysToLeaveTheWorld))]
    public void A_collider_deep_in_a_tree_stops_meeting_while_its_tree_is_inactive(string how)
    {
        var zone = Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        Listen(zone);
        var root = new SceneObject("Root");
        var middle = new SceneObject("Middle");
        // The hand ends up two levels below the root, so switching the root off tests that the
        // change reaches past direct children.
        middle.Transform.SetParent(root.Transform);
        var hand = Sphere("Hand", Vector3.Zero, 0.5f);
        hand.Transform.SetParent(middle.Transform);
        var shelf = new SceneObject("Shelf");
        shelf.SetActive(false);
        Steps(2);
        Assert.Equal(["Zone.enter:Hand", "Zone.stay:Hand"], Calls);
        Calls.Clear();

        // Building the undo action also makes the change: Switch and Move act at once and return
        // only the way back, so the tree is already inactive for the next two steps.
        Action back = how switch
        {
            "deactivate the root" => Switch(root),
            "deactivate the middle" => Switch(middle),
            _ => Move(middle, shelf.Transform, root.Transform),
        };
        Steps(2);
        Assert.Empty(Calls); // switched off: no more stays, and no exit

        back();
        Steps(1);
        Assert.Equal(["Zone.enter:Hand"], Calls);
    }

    private static Action Switch(SceneObject o)
    {
        o.SetActive(false);
        return () => o.SetActive(true);
    }

    /// <summary>
    /// Moving under an inactive parent takes the object out of play although its own active flag is
    /// untouched; the returned action puts it back under the old parent.
    /// </summary>
    private static Action Move(SceneObject o, Transform to, Transform back)
    {
        o.Transform.SetParent(to);
        return () => o.Transform.SetParent(back);
    }
}

/// <summary>Who hears is worked out again whenever it could have changed, mid-step included.</summary>
public sealed class ListenerChangeTests : PhysicsTest
{
    /// <summary>Hears triggers of one tag until told to hear them all.</summary>
    private sealed class Picky : Behaviour
    {
        public List<string>? Into;

        /// <summary>
        /// No object in these tests carries this tag, so the listener is present but hears nothing
        /// until HearAll.
        /// </summary>
        protected internal override void OnCreate() => HearsTriggersOfTag = "Nobody";

        /// <summary>
        /// A null tag lifts the filter, leaving the listener to hear every trigger.
        /// </summary>
        public void HearAll() => HearsTriggersOfTag = null;

        protected internal override void OnTriggerEnter(Collider other) =>
            Into?.Add($"{Owner.Name}.enter:{other.Owner.Name}");
    }

    /// <summary>Runs one action in its next fixed step (before that step's physics), another in the next update.</summary>
    private sealed class Hooks : Behaviour
    {
        public Action? Fixed,
            Update;

        /// <summary>
        /// The action is cleared after it runs, so each one set by a test happens once, however
        /// many steps follow.
        /// </summary>
        protected internal override void OnFixedUpdate()
        {
            Fixed?.Invoke();
            Fixed = null;
        }

        protected internal override void OnUpdate()
        {
            Update?.Invoke();
            Update = null;
        }
    }

    public static TheoryData<string> Changes =>
        new() { "listener added", "heard tag widened", "listener's shape rebuilt" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_trigger_nobody_on_its_side_hears_meets_a_listener_that_came_mid_step(
        string change
    )
    {
        // The shin box is heard by no one on its side: it meets only the listeners found near it.
        Box("Shin", Vector3.Zero, Vector3.One, trigger: true);
        var rebuilt = change == "listener's shape rebuilt";
        // For the rebuilt shape the capsule starts at x = 1.6, away from the shin's face at 0.5.
        // Growing its radius to 1.5 brings its side to 0.1, an overlap made without any move.
        var neighbour = Capsule("Neighbour", new Vector3(rebuilt ? 1.6f : 0.5f, 0, 0));
        var picky = neighbour.Owner.AddComponent<Picky>();
        picky.Into = Calls;
        if (rebuilt)
            picky.HearAll(); // a listener all along, out of reach until it grows
        var hooks = new SceneObject("Hooks").AddComponent<Hooks>();
        Steps(3);
        Assert.Empty(Calls);

        // Set between steps, but run inside the next one ahead of its physics, so the change has
        // to count in that same step. A list of listeners drawn up before the fixed update would
        // miss it.
        hooks.Fixed = change switch
        {
            "listener added" => () => Listen(neighbour),
            "heard tag widened" => picky.HearAll,
            _ => () => neighbour.Radius = 1.5f,
        };
        Steps(1);

        // Exactly one enter is allowed, whichever listener hears it. In the "listener added" case
        // the picky one is still filtered and adds nothing.
        Assert.Single(Calls, c => c.EndsWith(".enter:Shin"));
    }

    [Theory]
    [InlineData("listener added")]
    [InlineData("heard tag widened")]
    [InlineData("listener destroyed")]
    public void A_trigger_whose_own_side_changes_who_hears_follows_from_the_next_step(string change)
    {
        // A bodiless hand over a plain capsule that no one on the capsule's side hears.
        var hand = Box("Hand", Vector3.Zero, Vector3.One, trigger: true);
        Capsule("Hero", new Vector3(0.5f, 0, 0));
        var picky = hand.Owner.AddComponent<Picky>();
        picky.Into = Calls;
        var log = change == "listener destroyed" ? Listen(hand) : null;
        var hooks = new SceneObject("Hooks").AddComponent<Hooks>();
        Steps(3);
        // With a plain listener from the start, three steps give an enter and two stays; the picky
        // one alone gives nothing.
        Assert.Equal(log is null ? 0 : 3, Calls.Count);

        hooks.Fixed = change switch
        {
            "listener added" => () => Listen(hand),
            "heard tag widened" => picky.HearAll,
            _ => () => EngineObject.Destroy(log!),
        };
        Steps(3);

        // A new listener hears the enter and each stay; the picky one only enters; a gone one adds nothing.
        var heard = Count("Hand.enter:Hero") + Count("Hand.stay:Hero");
        // An added listener logs an enter and two stays over the last three steps, which makes 3.
        // The widened one logs only its enter, which makes 1. For the destroyed one the 3 come
        // from before, so a single call after its end would make 4.
        Assert.Equal(change == "heard tag widened" ? 1 : 3, heard);
    }

    [Fact]
    public void A_body_doomed_and_spared_within_a_frame_hears_for_its_child_again()
    {
        Box("Shin", Vector3.Zero, Vector3.One, trigger: true);
        var grave = new SceneObject("Grave");
        var body = new SceneObject("Body");
        // The body hangs under the grave so that destroying the grave dooms it indirectly, and a
        // new parent can still save it.
        body.Transform.SetParent(grave.Transform);
        body.AddComponent<Rigidbody>().IsKinematic = true;
        var hears = body.AddComponent<Picky>();
        hears.Into = Calls;
        hears.HearAll();
        var arm = Capsule("Arm", new Vector3(0.5f, 0, 0));
        arm.Transform.SetParent(body.Transform);
        var hooks = new SceneObject("Hooks").AddComponent<Hooks>();
        Steps(2);
        Assert.Equal(["Body.enter:Shin"], Calls);

        // Doomed through its parent for this frame's physics step, then moved out before the frame ends.
        hooks.Fixed = () => EngineObject.Destroy(grave);
        // Runs in the same frame, after the physics step. Leaving the grave before the frame ends
        // is what spares the body, as the Alive check confirms.
        hooks.Update = () => body.Transform.SetParent(null);
        Steps(1);
        Assert.True(body.Alive());
        Steps(1);

        // The second enter shows that the pair was dropped while the body was doomed and met
        // afresh once it was spared; a pair kept throughout would leave only the first line.
        Assert.Equal(["Body.enter:Shin", "Body.enter:Shin"], Calls);
    }
}
