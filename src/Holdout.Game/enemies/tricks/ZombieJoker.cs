using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The summoner: it stays where it was placed, never hunts the hero, and laughs each period to call one of a
/// range of the level's wave groups, drawn at random.
/// </summary>
public sealed class ZombieJoker : Zombie
{
    /// <summary>Seconds between calls.</summary>
    [NotAuthored]
    public float skillCd;

    [NotAuthored]
    public float skillInterval;

    /// <summary>The first and last wave-group id it may call.</summary>
    [NotAuthored]
    public uint beginId,
        endId;
    public const string callaudioStr = "Zo_jockey_laugh";

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        var row = MonsterConfig;
        skillCd = row?.Param0 ?? 0f;
        beginId = (uint)(row?.Param1 ?? 0f);
        endId = (uint)(row?.Param2 ?? 0f);
    }

    // A bare free state: no search, no waking, no freeze while it waits.
    protected override State FreeState() => new();

    protected override bool EnemyUpdate(float deltaTime)
    {
        if (!base.EnemyUpdate(deltaTime))
            return false;
        skillInterval += deltaTime;
        if (skillInterval > skillCd)
            Call();
        return true;
    }

    private void Call()
    {
        PlaySound(callaudioStr);
        skillInterval = 0f;
        var r = (uint)Utils.SharedRandom.Next(0, 100000);
        var span = endId >= beginId ? endId - beginId + 1 : 1;
        var group = beginId + r % span;
        MsgDispatcher.SendLogicMsg(
            this,
            MsgType.TriggerEnemyGroup,
            new List<object> { group, CurPlayer!, true }
        );
    }
}
