/*
 * Exercises enemy waves: a group that holds teams, and teams that hold enemies, hidden until the
 * group is triggered. MakeGroup builds the objects, Trigger sends the start message, and Run moves
 * time past the group's and teams' delays. Results are read from the teams' lists, from Director's
 * counts and from Heard, which logs the message types passed to Listen. The later tests report
 * deaths to the group directly, to check what clearing it sets off.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game.Tests.Level;

public class WaveGroupTests : LevelTest
{
    private const uint GroupId = 7;

    /// <summary>An enemy that records its start and its wake-ups.</summary>
    private sealed class Foe : Enemy
    {
        /// <summary>
        /// Both overrides only write here and do not call the base, so a Foe does none of the base
        /// enemy's work in them.
        /// </summary>
        public readonly List<string> Calls = new();

        public override void Init(uint monsterId, uint level) =>
            Calls.Add($"init {monsterId} {level}");

        public override void TriggerEnemy(FightUnit? unit, bool triggerOther) =>
            Calls.Add($"wake {unit?.Name}");
    }

    private readonly SceneObject _template = Templates.NewTemplate("Foe");
    private PveEnemyGroup _group = null!;
    private readonly List<PveEnemyTeam> _teams = new();

    public WaveGroupTests()
    {
        _template.AddComponent<Foe>();
        // Messages must be listened for before they are sent; the exact comparisons of Heard below
        // depend on this set of types.
        Listen(
            MsgType.GeneratePveEnemyGroup,
            MsgType.KillMonsterGroupAll,
            MsgType.TriggerEnemyGroup
        );
        Listen(MsgType.KillAllEnemies, MsgType.GenerateItem);
    }

    /// <summary>Teams of the given sizes; the group waits 2 s, then 1 s per team; each team 0.5 s.</summary>
    private void MakeGroup(params uint[] sizes) =>
        Build(
            "Wave",
            new Vector3(0f, 0f, 50f),
            root =>
            {
                _group = root.AddComponent<PveEnemyGroup>();
                _group.groupId = GroupId;
                _group.delayTime = 2f;
                _group.turnDelayTime = 1f;
                for (var i = 0; i < sizes.Length; i++)
                {
                    var child = new SceneObject($"Team{i + 1}");
                    // With keepWorld off the child keeps its local offset, so the team moves with
                    // the root to z = 50.
                    child.Transform.SetParent(root.Transform, keepWorld: false);
                    var team = child.AddComponent<PveEnemyTeam>();
                    team.enemyTemplates = [_template];
                    team.monsterId = 501;
                    team.level = 3;
                    team.num = sizes[i];
                    team.delayTime = 0.5f;
                    _teams.Add(team);
                }
            }
        );

    /// <summary>
    /// The payload order is group id, triggering unit, has-next flag. The unit may be null, and
    /// then no one is named as the trigger.
    /// </summary>
    private void Trigger(FightUnit? unit = null, bool hasNext = false, uint id = GroupId) =>
        MsgDispatcher.SendLogicMsg(null, MsgType.TriggerEnemyGroup, [id, unit!, hasNext]);

    /// <summary>
    /// Counts active owners, not list entries, so an enemy that is listed but still hidden is left
    /// out.
    /// </summary>
    private int Shown(PveEnemyTeam team) => team.enemys.Count(e => e.Owner.ActiveSelf);

    [Fact]
    public void A_group_builds_its_enemies_hidden_and_reveals_its_teams_in_turn_on_its_trigger()
    {
        MakeGroup(3, 2);
        Assert.Equal(5u, _group.GroupEnemyCount);
        Assert.All(_teams, t => Assert.All(t.disableEnemys, e => Assert.False(e.Owner.ActiveSelf)));
        Assert.Equal([3, 2], _teams.Select(t => t.disableEnemys.Count));

        // Another group's id must be ignored; 3 s is longer than the 2.5 s the first team would
        // need.
        Trigger(id: GroupId + 1);
        Run(3f);
        Assert.DoesNotContain(Heard, h => h.StartsWith("GeneratePveEnemyGroup"));

        Trigger();
        // The first team is due at 2 + 0.5 = 2.5 s and the second at 2 + 1 + 0.5 = 3.5 s, so the
        // checks at 2.4, 2.6 and 3.6 s fall on either side of those moments.
        Run(2.4f);
        Assert.Equal(0, Shown(_teams[0]));
        Run(0.2f); // 2.6 s: the first team is out, the second waits its turn
        Assert.Equal((3, 0), (Shown(_teams[0]), Shown(_teams[1])));
        Run(1f); // 3.6 s
        Assert.Equal(2, Shown(_teams[1]));
        var foe = (Foe)_teams[1].enemys[0];
        Assert.Equal(["init 501 3"], foe.Calls);
        Assert.Same(_group, foe.group);
        Assert.Same(_teams[1], foe.team);
        Assert.Equal(5, Director.enemies.Count);
        Assert.Equal(5, Director.CurMonsterCount);
        Assert.Equal(["GeneratePveEnemyGroup 7"], Heard.Where(h => h.StartsWith("Generate")));
    }

    [Fact]
    public void A_second_trigger_of_emptied_teams_reveals_nobody_and_counts_nobody()
    {
        MakeGroup(3, 2);
        Trigger();
        Run(5f);
        Trigger();
        Run(5f);
        // The second trigger is still announced, but the first used up the hidden enemies and
        // asked for no next batch, so the totals stay at 5.
        Assert.Equal(2, Heard.Count(h => h.StartsWith("GeneratePveEnemyGroup")));
        Assert.Equal(5, Director.enemies.Count);
        Assert.Equal(5, Director.CurMonsterCount);
    }

    [Fact]
    public void A_trigger_with_has_next_leaves_a_fresh_hidden_batch_and_following_chases_the_trigger()
    {
        MakeGroup(2);
        _group.followTrigger = true;
        var hero = MakeHero();
        Trigger(hero, hasNext: true);
        Run(3f);
        // The first two are out by 2.5 s, and has-next has put two new hidden ones in their place.
        // The second trigger reveals those, making 4, and leaves none behind.
        Assert.Equal(2, _teams[0].disableEnemys.Count);
        Assert.Contains($"wake {hero.Name}", ((Foe)_teams[0].enemys[0]).Calls);
        Trigger(hero, hasNext: false);
        Run(3f);
        Assert.Equal(4, Shown(_teams[0]));
        Assert.Empty(_teams[0].disableEnemys);
    }

    [Fact]
    public void The_end_of_the_waves_stops_a_start_and_leaves_the_waiting_teams_hidden()
    {
        MakeGroup(3, 2);
        var hero = MakeHero();
        Trigger(hero); // the group does not follow its trigger: the revealed stay idle
        Run(2.6f);
        // Sent at 2.6 s, between the first team's reveal at 2.5 s and the second's at 3.5 s. The 3
        // s run that follows passes 3.5 s, so a start that was not stopped would show.
        MsgDispatcher.SendLogicMsg(null, MsgType.KillAllEnemies, []);
        Run(3f);
        Assert.Equal(
            (3, 0, 2),
            (Shown(_teams[0]), Shown(_teams[1]), _teams[1].disableEnemys.Count)
        );
        Assert.All(
            _teams[0].enemys,
            e => Assert.DoesNotContain($"wake {hero.Name}", ((Foe)e).Calls)
        );
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void One_idle_enemy_set_off_sets_off_the_whole_group_only_when_the_group_says_so(
        bool oneTriggerOther,
        int woken
    )
    {
        MakeGroup(3, 2);
        _group.oneTriggerOther = oneTriggerOther;
        var hero = MakeHero();
        // Triggered with no unit, so a wake-up naming the hero can come only from the TriggerGroup
        // call below.
        Trigger();
        Run(5f);
        var first = (Foe)_teams[0].enemys[0];
        EnemyBattle.Current.TriggerGroup(first, hero);
        // The enemy set off is left out, so the whole group of 5 gives 4.
        var others = _teams.SelectMany(t => t.enemys).Cast<Foe>().Where(e => e != first);
        Assert.Equal(woken, others.Count(e => e.Calls.Contains($"wake {hero.Name}")));
    }

    /// <summary>
    /// Only a key group under KillGroupMonster ends the fight and drops the portal; the other two
    /// cases trigger group 9. The double space in that text is the null unit.
    /// </summary>
    [Theory]
    [InlineData(GamePassType.KillGroupMonster, true, "KillAllEnemies|GenerateItem Portal 0")]
    [InlineData(GamePassType.KillGroupMonster, false, "TriggerEnemyGroup 9  False")]
    [InlineData(GamePassType.KillAllMonster, true, "TriggerEnemyGroup 9  False")]
    public void The_fifth_death_of_five_clears_the_group_once(
        GamePassType pass,
        bool keyGroup,
        string then
    )
    {
        Director.CurPassType = pass;
        MakeGroup(3, 2);
        (_group.isKeyGroup, _group.TriggerNextGroupId) = (keyGroup, 9);
        // Deaths are counted by calls, with no enemy revealed first: four leave the group of 3 + 2
        // one short.
        for (var i = 0; i < 4; i++)
            _group.OnEnemyDeath(null, 1, false);
        Assert.DoesNotContain("KillMonsterGroupAll 7", Heard);
        _group.OnEnemyDeath(null, 1, false);
        _group.OnEnemyDeath(null, 1, false); // a later batch wraps the count and never clears again
        // Compares the whole log, so order matters and a repeated clear or any extra message would
        // fail.
        Assert.Equal(["KillMonsterGroupAll 7", .. then.Split('|')], Heard);
        Assert.Equal([GroupId], Director.killMonsterGroup);
    }

    [Theory]
    [InlineData(31u, 6u, new uint[0], new uint[0], true)]
    [InlineData(31u, 6u, new uint[] { 9 }, new uint[] { 9 }, true)]
    [InlineData(31u, 6u, new uint[] { 9 }, new uint[0], false)] // a precondition not found yet
    [InlineData(31u, 6u, new uint[0], new uint[] { 31 }, false)] // found in an earlier battle
    [InlineData(31u, 1u, new uint[0], new uint[0], false)] // not a kill mission
    [InlineData(32u, 6u, new uint[0], new uint[0], false)] // no row
    public void Clearing_a_group_unlocks_its_kill_mission_only_when_the_profile_allows_it(
        uint mission,
        uint type,
        uint[] preconditions,
        uint[] found,
        bool unlocked
    )
    {
        // The table holds row 31 alone, so the case with mission 32 finds nothing.
        var rows = new SurpriseMissionConfigARRAY();
        rows.Items.Add(
            new SurpriseMissionConfig
            {
                Id = 31,
                Type = type,
                Icon = "egg_31",
                Preconditions = [.. preconditions],
            }
        );
        ConfigManager.Instance.SurpriseMissionConfigModel.AddConfig(rows);
        // The profile is shared between tests: it is emptied before the found missions are loaded,
        // and again in the finally block.
        ProfileManager.Reset();
        ProfileManager.Instance.MyPlayerData.ParseSurpriseData(found);
        Listen(MsgType.ShowHandBookSurpriseMission);
        // A group of one, so the single death below clears it.
        MakeGroup(1);
        _group.SurpriseMissionID = mission;
        try
        {
            _group.OnEnemyDeath(null, 1, false);
        }
        finally
        {
            ProfileManager.Reset();
        }
        // The pattern matches a list holding exactly 31, so a duplicate unlock would not count as
        // unlocked.
        Assert.Equal(unlocked, Director.GetSurpriseIds() is [31]);
        Assert.Equal(unlocked, Heard.Contains("ShowHandBookSurpriseMission egg_31"));
    }
}
