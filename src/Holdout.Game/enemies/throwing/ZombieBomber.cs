using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Throws the timed bomb it holds; its helmet swallows whole hits until it falls. It never claws and keeps
/// its arms.
/// </summary>
public class ZombieBomber : ThrowingZombie
{
    /// <summary>The bomb in its hand: the launch point, hidden through the throw.</summary>
    public SceneObject? bomb;
    public ZombieBomberBomb? bombTemplate;
    public Transform? HelmentTrans;

    /// <summary>The loose helmet, inactive until the helmet falls.</summary>
    public SceneObject? HelmentObj;

    [NotAuthored]
    public uint ResistDamage = 1;
    public const string audioStr = "sfx_Bomber_hit_helmet";

    [NotAuthored]
    public float onGroundDuration,
        boomDamage,
        boomRadius;

    protected override string ThrowSound => "sfx_Bomber_attack";
    protected override float ThrowPower => boomDamage;

    public override void Init(uint monsterId, uint level)
    {
        base.Init(monsterId, level);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.DestroyZombieArmor, DestroyZombieArmor);
    }

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        cutOne = cutTwo = true;
        ResistDamage = (uint)(MonsterConfig?.Param1 ?? 1f);
    }

    protected override void ReadSkill(Run.Res.MonsterSkillConfig row)
    {
        flyTime = row.SubParamA;
        onGroundDuration = row.SubParamB;
        boomDamage = row.SubParamC;
        boomRadius = row.SubParamD;
        throwRange = row.SubParamE;
    }

    protected override EnemyMissile? MakeProjectile()
    {
        Hide(bomb);
        var at = (bomb?.Transform ?? Transform).Position;
        if (Copy(bombTemplate, at) is not { } thrown)
            return null;
        thrown.onGroundDuration = onGroundDuration;
        thrown.boomDamage = boomDamage;
        thrown.boomRadius = boomRadius;
        return thrown;
    }

    protected override void EndThrow() => bomb?.SetActive(true);

    protected override void CalcDamage(ref float damage) =>
        HelmetSwallowsHit(ref ResistDamage, ref damage, audioStr, DropHelmet);

    public override bool DestroyZombieHelmet() => KnockHelmetOff(ref ResistDamage, DropHelmet);

    private void DestroyZombieArmor(List<object> paramList) =>
        BlastHelmetOff(paramList, ref ResistDamage, DropHelmet);

    // The loose helmet stays where it is in the world; the worn one goes.
    private void DropHelmet()
    {
        if (HelmentObj is not null)
        {
            HelmentObj.Transform.SetParent(null, keepWorld: true);
            HelmentObj.SetActive(true);
        }
        Hide(HelmentTrans?.Owner);
    }

    protected override void RealDestroy2()
    {
        Hide(HelmentObj);
        base.RealDestroy2();
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.DestroyZombieArmor);
        base.OnDestroyed();
    }
}
