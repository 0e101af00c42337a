using System.Collections;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A campaign wave group: its child teams build their enemies hidden at scene load; a start reveals the teams
/// one after another. It starts by itself at scene start (<see cref="autoGenerate"/>) or on every
/// <see cref="MsgType.TriggerEnemyGroup"/> naming its id; several groups may share an id.
/// </summary>
public sealed partial class PveEnemyGroup : EnemyGroup
{
    public uint groupId;

    [NotAuthored]
    public List<PveEnemyTeam> enemyTeam = new();
    public bool autoGenerate;

    /// <summary>Revealed enemies chase the unit that triggered the group.</summary>
    public bool followTrigger;

    /// <summary>Seconds between the start and the first team.</summary>
    public float delayTime;

    /// <summary>Seconds after starting each team before the next (also after the last).</summary>
    public float turnDelayTime;

    /// <summary>Deaths still missing before the group counts as cleared.</summary>
    [NotAuthored]
    public uint GroupEnemyCount;

    /// <summary>Group to start when this one is cleared; 0 for none.</summary>
    public uint TriggerNextGroupId;

    /// <summary>One idle enemy set off sets off the whole group.</summary>
    public bool oneTriggerOther;

    /// <summary>Clearing it wins a kill-the-group level.</summary>
    public bool isKeyGroup;
    public uint SurpriseMissionID;

    [NotAuthored]
    public Routine? generateRoutine;

    protected override void OnCreate()
    {
        WaveGroupAnswers.Install();
        enemyTeam.Clear();
        foreach (var team in GetComponentsInChildren<PveEnemyTeam>())
        {
            if (enemyTeam.Contains(team))
                continue;
            enemyTeam.Add(team);
            team.group = this;
            GroupEnemyCount += team.num;
        }
        MsgDispatcher.RegisterLogicMsg(this, MsgType.TriggerEnemyGroup, TriggerEnemyGroup);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.KillAllEnemies, Kill);
    }

    protected override void OnStart()
    {
        if (autoGenerate)
            generateRoutine = StartRoutine(GenerateGroup(null, false));
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.TriggerEnemyGroup);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.KillAllEnemies);
    }

    public IEnumerator GenerateGroup(FightUnit? p, bool hasNext)
    {
        Send(MsgType.GeneratePveEnemyGroup, groupId);
        yield return Wait.Seconds(delayTime);
        foreach (var team in enemyTeam)
        {
            team.generateRoutine = team.StartRoutine(team.RealGenerate(p, hasNext));
            yield return Wait.Seconds(turnDelayTime);
        }
    }

    /// <summary>Every matching message starts a new run beside any still running.</summary>
    public void TriggerEnemyGroup(List<object> paramList)
    {
        if (paramList.Count == 0 || paramList[0] is not uint id || id != groupId)
            return;
        var unit = followTrigger && paramList.Count > 1 ? paramList[1] as FightUnit : null;
        var hasNext = paramList.Count > 2 && paramList[2] is true;
        generateRoutine = StartRoutine(GenerateGroup(unit, hasNext));
    }

    public void Kill(List<object> paramList) => StopRoutine(generateRoutine);

    public override void TriggerGroup(FightUnit? p, Enemy? enemy)
    {
        foreach (var team in enemyTeam)
            team.TriggerTeam(p, enemy);
    }

    private void Send(MsgType type, params object[] args) =>
        MsgDispatcher.SendLogicMsg(this, type, [.. args]);
}
