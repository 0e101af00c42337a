using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The chainsaw giant: once a share of its HP is gone it roars, and from then on runs with its fastest gait.
/// Its chainsaw swings with a single claw.
/// </summary>
public sealed class ZombieBigMan : ZombieBig
{
    [NotAuthored]
    public bool roar;

    [NotAuthored]
    public bool roared;
    public const string attackAudioStr = "sfx_chainsaw_attack";

    /// <summary>Hidden at death (the running chainsaw).</summary>
    public List<SceneObject> hideObjs = new();

    /// <summary>The gait after the roar; before it, those up to <see cref="CalmGait"/>.</summary>
    private const uint RoarGait = 2;
    private const uint CalmGait = 1;

    protected override float RestSeconds => 1.2f;

    protected override void SetSounds()
    {
        idleAudioStr = "sfx_chainsaw_idle";
        followAudioStr = "sfx_chainsaw_alert";
    }

    protected override void RestStart()
    {
        hit = move = false;
        roar = true;
        animator?.SetBool(restStr, true);
        PlaySound("sfx_chainsaw_outbreak");
        SendEnemyFSMMsg(RestSeconds, EnemySetting.FollowStr, targetFight);
    }

    protected override void RestOver()
    {
        roar = false;
        roared = true;
        animator?.SetBool(restStr, false);
    }

    // It roars once: the count is never lowered.
    protected override void OnHitAction(FSMEvent fsmEvent)
    {
        if (fsmEvent.obj is AttackInfo packet)
            damageCount += packet.Damage;
        if (damageCount >= MaxHp * resetCoefficient && !hardControl && !roar && !roared)
            Post(restStr);
    }

    /// <summary>
    /// Draws among the table's gaits that suit the moment (calm before the roar, the fastest after); when the
    /// table offers none, draws as every zombie does rather than drawing for ever.
    /// </summary>
    protected internal override int GetFollowAniIndex()
    {
        var fitting = followAnis.FindAll(a => roared ? a == RoarGait : a <= CalmGait);
        if (fitting.Count == 0)
            return base.GetFollowAniIndex();
        return (int)fitting[Utils.SharedRandom.Next(0, 1000) % fitting.Count];
    }

    protected override void Claw()
    {
        StartClawTimer();
        PlaySound(attackAudioStr);
        animator?.SetTrigger("Claw");
    }

    protected override void DeathStart()
    {
        foreach (var o in hideObjs)
            Hide(o);
        base.DeathStart();
    }
}
