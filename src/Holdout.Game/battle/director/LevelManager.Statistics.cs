namespace Holdout.Game;

// Kills, pass objects and money; the campaign objectives that they complete reveal the exit portal.
public sealed partial class LevelManager
{
    /// <summary>Kills per monster id, in the order first killed.</summary>
    public readonly Dictionary<uint, uint> killMonsterId = new();

    /// <summary>Wave groups wiped out.</summary>
    public readonly List<uint> killMonsterGroup = new();

    /// <summary>Pass objects collected per id.</summary>
    public readonly Dictionary<uint, uint> PassObjs = new();

    public int KillMonsterNum { get; set; }

    public int KillBossNum { get; set; }

    /// <summary>Damage the hero took in this battle or run.</summary>
    public float TotalHurt { get; set; }

    /// <summary>Enemies spawned minus enemies killed, as the teams report them.</summary>
    public int CurMonsterCount { get; set; }

    public uint MoneyNum;

    /// <summary>Both death paths of an enemy come here.</summary>
    public void AddKillMonsterId(Enemy enemy)
    {
        AddDeathEnemy(enemy);
        var id = enemy.MonsterConfig?.Id ?? 0;
        killMonsterId[id] = killMonsterId.GetValueOrDefault(id) + 1;
        if (enemy.MonsterConfig?.Type == (uint)EnemyType.Boss)
            KillBossNum++;
        AddKillMonsterNum(enemy.KilledCount);
    }

    public void AddKillMonsterNum(int num)
    {
        KillMonsterNum += num;
        SetCurMonsterNum(-num);
        if (!IsMode(GameMode.PVE) || CurPassType != GamePassType.KillAllMonster)
            return;
        var goal = CurLevelConfig?.PassParams is { Count: > 1 } p ? (long)p[1] : -1;
        if (KillMonsterNum >= 0 && KillMonsterNum == goal)
            RevealPortal();
    }

    /// <summary>Positive when a team spawns, negative on kills; the hero skill that counts enemies hears of it.</summary>
    public void SetCurMonsterNum(int num)
    {
        CurMonsterCount += num;
        PassMonsterCountToBack(CurMonsterCount);
    }

    partial void PassMonsterCountToBack(int curMonsterCount);

    public void AddKillMonsterGroup(uint groupId) => killMonsterGroup.Add(groupId);

    public void AddMoney(uint num) => MoneyNum += num;

    public uint GetMoney() => MoneyNum;

    /// <summary>On a collect level, every (id, count) pair of the row met reveals the portal, on each later call too.</summary>
    public void AddPassNum(uint id, uint num)
    {
        PassObjs[id] = PassObjs.GetValueOrDefault(id) + num;
        if (CurPassType != GamePassType.Collect || CurLevelConfig is null)
            return;
        var pairs = CurLevelConfig.PassParams;
        for (var i = 0; i + 1 < pairs.Count; i += 2)
            if (
                PassObjs.GetValueOrDefault(pairs[i]) < pairs[i + 1]
                || !PassObjs.ContainsKey(pairs[i])
            )
                return;
        RevealPortal();
    }

    private static void RevealPortal() => Send(MsgType.GenerateItem, ItemType.Portal, 0);
}
