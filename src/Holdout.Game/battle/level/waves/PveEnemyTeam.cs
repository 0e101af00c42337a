using System.Collections;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A spawn point of a campaign wave group. It builds its enemies hidden as soon as it is created and reveals
/// them when its group starts it, each time after its own delay; a reveal with has-next builds the next batch.
/// </summary>
public sealed class PveEnemyTeam : EnemyTeam
{
    [NotAuthored]
    public PveEnemyGroup? group;

    /// <summary>Each enemy is copied from one of these, chosen at random.</summary>
    public List<SceneObject?> enemyTemplates = new();
    public uint monsterId;
    public uint level;

    /// <summary>Enemies per build.</summary>
    public uint num = 1;

    /// <summary>Seconds between this team's start and its reveal.</summary>
    public float delayTime;

    [NotAuthored]
    public List<Enemy> disableEnemys = new();

    /// <summary>Revealed enemies; the dead stay in the list.</summary>
    [NotAuthored]
    public List<Enemy> enemys = new();

    /// <summary>Enemies made by the latest build.</summary>
    [NotAuthored]
    public int tempNum;

    [NotAuthored]
    public Routine? generateRoutine;

    protected override void OnCreate()
    {
        Generate();
        MsgDispatcher.RegisterLogicMsg(this, MsgType.KillAllEnemies, Kill);
    }

    protected override void OnDestroyed() =>
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.KillAllEnemies);

    /// <summary>Builds <see cref="num"/> hidden enemies at the spawn point.</summary>
    public void Generate()
    {
        if (enemyTemplates.Count == 0)
        {
            Log.Error($"wave team '{Owner.Name}': the enemy template list is empty");
            return;
        }
        tempNum = 0;
        for (var i = 0; i < num; i++)
        {
            var index = (int)(Utils.SharedRandom.NextSingle() * 1000f) % enemyTemplates.Count;
            if (enemyTemplates[index] is not { } template)
            {
                Log.Error($"wave team '{Owner.Name}': enemy template {index} is missing");
                continue;
            }
            if (Build(template) is { } enemy)
            {
                tempNum++;
                disableEnemys.Add(enemy);
            }
        }
    }

    private Enemy? Build(SceneObject template)
    {
        var copy = SceneObject.Instantiate(template, Transform.Position, Transform.Rotation);
        copy.SetActive(false);
        if (copy.GetComponent<Enemy>() is { } enemy)
            return enemy;
        Log.Warning($"wave team '{Owner.Name}': template '{template.Name}' carries no enemy");
        Destroy(copy);
        return null;
    }

    public Routine GenerateTeam(FightUnit? p, bool hasNext) =>
        generateRoutine = StartRoutine(RealGenerate(p, hasNext));

    /// <summary>Reveals the hidden enemies after <see cref="delayTime"/>; with <paramref name="p"/> they chase it at once.</summary>
    public IEnumerator RealGenerate(FightUnit? p, bool hasNext)
    {
        yield return Wait.Seconds(delayTime);
        var revealed = disableEnemys.Count;
        foreach (var enemy in disableEnemys)
            Reveal(enemy, p);
        disableEnemys.Clear();
        if (hasNext)
            Generate();
        // Counts what this pass revealed: a team started again with nothing hidden adds nobody.
        LevelManager.Instance?.SetCurMonsterNum(revealed);
    }

    private void Reveal(Enemy enemy, FightUnit? p)
    {
        enemy.Owner.SetActive(true);
        enemy.group = group;
        enemy.team = this;
        enemy.Init(monsterId, level);
        if (p is not null)
            enemy.TriggerEnemy(p, false);
        enemys.Add(enemy);
        LevelManager.Instance?.AddEnemy(enemy);
    }

    /// <summary>Sets off the revealed enemies that still exist, except <paramref name="enemy"/>.</summary>
    public void TriggerTeam(FightUnit? p, Enemy? enemy)
    {
        foreach (var e in enemys)
            if (e.Alive() && e != enemy)
                e.TriggerEnemy(p, false);
    }

    public void Kill(List<object> paramList) => StopRoutine(generateRoutine);
}
