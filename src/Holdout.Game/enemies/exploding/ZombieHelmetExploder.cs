/*
 * Adds a helmet and a visible bomb to the bomb suit, whose fuse, ring and blast it inherits.
 * ResistDamage holds the helmet's state and is passed by reference on three paths: ordinary hits,
 * a direct knock-off and the armour-destroying message. All three hand over DropHelmet as the way
 * to shed it.
 */
using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

/// <summary>
/// A helmeted bomb carrier: the bomb suit's fuse and blast, a helmet that swallows whole hits until it falls,
/// and no claws.
/// </summary>
public sealed class ZombieHelmetExploder : ZombieBionic
{
    public Transform? HelmentTrans;

    /// <summary>The bomb on its body, hidden at the blast.</summary>
    public SceneObject? Bomb;

    [NotAuthored]
    public uint ResistDamage = 1;
    public const string audioStr = "sfx_Bomber_hit_helmet";
    protected override string boomAudioStr => "Explosion";

    public override void Init(uint monsterId, uint level)
    {
        base.Init(monsterId, level);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.DestroyZombieArmor, DestroyZombieArmor);
    }

    protected override void InitMonsterConfig(uint monsterId, uint level)
    {
        base.InitMonsterConfig(monsterId, level);
        cutOne = cutTwo = true;
        // The same row that ReadBlast takes the blast values from; the helmet uses its last
        // parameter. The cast drops fractions, so 2.9 gives 2, and without a row the value stays
        // 1.
        if (SkillRow(MonsterConfig?.Param0 ?? 0f) is { } row)
            ResistDamage = (uint)row.SubParamF;
    }

    protected override void SetSounds()
    {
        idleAudioStr = "sfx_zombie_idle";
        followAudioStr = "sfx_zombie_alert";
        hitBackAudioStr = "sfx_zombie_damage";
        headShootDeathAudioStr = "sfx_zombie_headshoot";
    }

    protected override void AlertAnimation() => animator?.SetInteger(N.RunStr, 0);

    /// <summary>
    /// The bomb is hidden first because the base method ends in the zombie's own death. A zombie
    /// killed before its fuse runs out doesn't come through here.
    /// </summary>
    protected override void Explode()
    {
        Hide(Bomb);
        base.Explode();
    }

    protected override void CalcDamage(ref float damage) =>
        HelmetSwallowsHit(ref ResistDamage, ref damage, audioStr, DropHelmet);

    public override bool DestroyZombieHelmet() => KnockHelmetOff(ref ResistDamage, DropHelmet);

    private void DestroyZombieArmor(List<object> paramList) =>
        BlastHelmetOff(paramList, ref ResistDamage, DropHelmet);

    private void DropHelmet() => Armour.Drop(HelmentTrans);

    protected override bool CanClaw() => false;

    protected override void RealDestroy2()
    {
        Hide(HelmentTrans?.Owner);
        base.RealDestroy2();
    }

    /// <summary>
    /// Pairs with the registration in Init; a message added there needs its removal here.
    /// </summary>
    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.DestroyZombieArmor);
        base.OnDestroyed();
    }
}
