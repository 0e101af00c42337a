using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

/// <summary>
/// A giant that is never knocked back: each time a share of its HP has been shot away it stops for a few
/// seconds to rest, then follows again. It never eats.
/// </summary>
public class ZombieBig : Zombie
{
    [NotAuthored]
    public float damageCount;

    [NotAuthored]
    public bool rest;

    /// <summary>HP fraction of damage that makes it rest.</summary>
    [NotAuthored]
    public float resetCoefficient = 0.2f;
    public const string restStr = "Rest";

    /// <summary>Seconds a rest lasts.</summary>
    protected virtual float RestSeconds => 4f;

    public override void Init(uint monsterId, uint level)
    {
        SetSounds();
        base.Init(monsterId, level);
        cutOne = cutTwo = true;
    }

    protected virtual void SetSounds()
    {
        idleAudioStr = "sfx_giant_idle";
        followAudioStr = "sfx_giant_alert";
        hitBackAudioStr = "sfx_giant_damage";
        headShootDeathAudioStr = "sfx_giant_headshoot";
        cutAudioStr = "sfx_giant_broken";
    }

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        resetCoefficient = MonsterConfig?.Param0 ?? resetCoefficient;
    }

    protected override void AddFSM()
    {
        base.AddFSM();
        fsm.addState(restStr, RestState(), N.BattleStr);
    }

    protected override void FollowAddaction(State state) =>
        state.addAction(restStr, _ => StopRunAnd(restStr));

    private State RestState()
    {
        var state = new State();
        state.onStart += RestStart;
        state.addAction(N.FollowStr, N.FollowStr);
        state.onOver += RestOver;
        return state;
    }

    protected virtual void RestStart()
    {
        hit = move = false;
        rest = true;
        animator?.SetBool(restStr, true);
        SendEnemyFSMMsg(RestSeconds, N.FollowStr, targetFight);
    }

    protected virtual void RestOver()
    {
        rest = false;
        animator?.SetBool(restStr, false);
    }

    // A hit of 450 on 1000 HP at 0.2 rests once and carries 250 over.
    protected override void OnHitAction(FSMEvent fsmEvent)
    {
        if (fsmEvent.obj is AttackInfo packet)
            damageCount += packet.Damage;
        var share = MaxHp * resetCoefficient;
        if (share > 0f && damageCount >= share && !hardControl)
        {
            damageCount -= share;
            Post(restStr);
        }
    }

    protected override bool CanBeatBack() => false;

    protected override void DeathStart()
    {
        cutOne = cutTwo = false;
        base.DeathStart();
    }
}
