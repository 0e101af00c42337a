/*
 * Takes the hero's HP down and up again. OnHit filters a hit and lets TakeHit work out the loss;
 * at 0 HP, Fall either keeps the hero alive, sends Revive or ends the battle through the director.
 * OnRevive undoes the death and refills part of the HP through Heal. The cool-down in onHiting is
 * set here but counted down in AimAndFire, which runs only in the active state.
 */
using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game;

// Hits, heals, death and revive. A counted hit from another unit costs at least 1 and at most the cap, goes
// through armour first and starts a 1 s cool-down; damage the hero deals itself (kill zones) bypasses all.
public partial class Player
{
    /// <summary>Seconds during which further hits are ignored after a counted one.</summary>
    public const float HitCoolDown = 1f;

    public float hurtIncreasePowerSpeed = 100f;

    private readonly HealInfo reviveHealInfo = new() { HealType = HealType.Revive };

    public override bool OnHit(AttackInfo attackInfo)
    {
        // Tested before the source is looked at, so it stops even the damage the hero deals
        // itself.
        if (GameEndInvicible)
            return false;
        var d = attackInfo.Damage;
        if (attackInfo.AttackSource != this)
        {
            if (IsInvicible() || onHiting > 0f)
                return false;
            TakeHit(attackInfo, d);
        }
        else
            HP -= d;
        if (HP > 0f)
            View?.OnHit();
        else
            Fall();
        if (LocalSaveManager.Load(SaveType.Shake) == 1)
            HeroHud.Current.Vibrate();
        // Sent after Fall, which may have set HP to 1 or 0, so the listeners get the corrected
        // value.
        MsgDispatcher.SendLogicMsg(this, MsgType.PlayerHpChange, [HP, MaxHp, false]);
        return true;
    }

    private void TakeHit(AttackInfo attackInfo, float d)
    {
        var g = 1f;
        if (attackInfo.AttackSource is Enemy enemy)
        {
            g = ReduceDamageFromMonsterTypeCoefficients[enemy.MonsterTypeIndex];
            // The return uses the incoming damage before any reduction: a flat 5 and a coefficient
            // of 0.2 answer a hit of 50 with 15. A coefficient of 0 turns off the flat part too.
            if (ReturnDamageCoefficien != 0f)
                enemy.OnHit(
                    new AttackInfo(
                        this,
                        ReturnDamage + d * ReturnDamageCoefficien,
                        AttackType.Default
                    )
                );
        }
        if (attackInfo.AttackType == AttackType.InDirect)
            d *= InDirectReduceDamageCoefficien;
        // The flat reduction comes off before the factors apply: a hit of 50 with ReduceDamage 10,
        // a coefficient of 0.8 and no other reduction leaves 32.
        var x = (1f - JueDiReduction()) * (d - ReduceDamage) * ReduceDamageCoefficien * g;
        var cap = MaxHp * LimitOnHitDamageCoefficient;
        // The floor is tested first, so a negative result also becomes 1, and the cap applies only
        // from 1 upwards.
        x = x < 1f ? 1f : Math.Min(x, cap);
        x = AbsorbByArmor(x);
        // Starts even when armour has swallowed the whole hit.
        onHiting = HitCoolDown;
        HP -= x;
        // Only the loss that got past armour feeds the gauge: at the default speed, losing a tenth
        // of MaxHp gives 10 points.
        AddPower(hurtIncreasePowerSpeed * x / MaxHp);
        if (Director is { } director)
            director.TotalHurt += x;
        MsgDispatcher.SendLogicMsg(this, MsgType.ReduceHpFromOther, [HP, MaxHp, x]);
    }

    private float JueDiReduction() =>
        HavePlayerSkill(out var lastStand, PlayerSkillType.JueDi) ? lastStand.JuediReduce() : 0f;

    private float AbsorbByArmor(float x)
    {
        var a = Armor;
        if (a <= 0f)
            return x;
        // Armour of 20 against 30 damage drops to 0 and lets 10 through; against 15 it keeps 5 and
        // lets nothing through.
        Armor = Math.Max(a - x, 0f);
        if (Armor <= 0f)
            ShowShield();
        MsgDispatcher.SendLogicMsg(this, MsgType.PlayerArmor, [Armor]);
        return Math.Max(x - a, 0f);
    }

    // HP reached 0: the first tutorial levels keep the hero alive, else it dies and the mode decides.
    private void Fall()
    {
        var director = Director;
        var newest = Profile?.BaseInfo?.CurLevelId ?? 0;
        var levelId = director?.CurLevelID ?? 0;
        // The protection needs the level being played to be the profile's current one as well; in
        // an earlier level of this range the hero can die.
        if (levelId is >= 101 and <= 106 && levelId == (int)newest)
        {
            HP = 1f;
            return;
        }
        HP = 0f;
        IsDeath = true;
        switch (Mode)
        {
            case GameMode.PVE when director?.CurGachaConfig is { Type: 4 }:
                // Cleared before Revive goes out, so one config grants one revive and the next
                // fall ends the battle unless a new one has been set.
                director.CurGachaConfig = null;
                Send(MsgType.Revive);
                break;
            case GameMode.Rogue when director?.RogueCanReviveTimes >= 1:
                Send(MsgType.Revive);
                break;
            case GameMode.PVE or GameMode.Rogue:
                director?.End(GameEndType.Death, 2f);
                break;
        }
    }

    public override bool Heal(HealInfo healInfo, bool isShowHPBarChange)
    {
        // The false tells callers that nothing was healed; UseRogueMedkit then leaves out its
        // hint.
        if (HP == MaxHp)
            return false;
        var v = healInfo.HealValue;
        if (healInfo.HealType == HealType.Drop)
            v *= DropHealCoefficient;
        Log.Info(
            $"Player On Heal,Value {v} , Type {healInfo.HealType},Coefficient {DropHealCoefficient}"
        );
        HP = Math.Min(HP + v, MaxHp);
        View?.Heal();
        var sound = healInfo.HealType == HealType.Revive ? "sfx_ui_appear_treasure" : "sfx_health";
        AudioManager.Instance?.PlayAmbienceSound(sound, Owner, true, 1f, 0f, 0f, 1f);
        if (isShowHPBarChange)
            MsgDispatcher.SendLogicMsg(this, MsgType.PlayerHpChange, [HP, MaxHp, true]);
        return true;
    }

    /// <summary>Every revive, however it was granted: 3 s invincible, a fifth (roguelike) or half the HP back.</summary>
    public void OnRevive(List<object> paramList)
    {
        throwBomb = false;
        PickUpItem = false;
        // Called before the timer is written, the same order as in Invincible, so the shield check
        // sees the old timer.
        SetInviciblePs(true);
        reviveInvicibleTime = 3f;
        IsDeath = false;
        fsm?.post(ActiveStateStr);
        fsm?.post(IdleStr);
        // After a fall HP is 0, so with a MaxHp of 500 the hero returns with 100 in roguelike mode
        // and 250 elsewhere.
        reviveHealInfo.HealValue = MaxHp * (Mode == GameMode.Rogue ? 0.2f : 0.5f);
        Heal(reviveHealInfo, true);
        FirstWeapon?.Revive();
        SecondWeapon?.Revive();
    }
}
