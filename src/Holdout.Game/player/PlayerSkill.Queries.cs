using System.Collections;
using Holdout.Engine;
using Holdout.Game.AttributeApply;

namespace Holdout.Game;

// What the kinds answer when asked, and the small states some of them keep.
public sealed partial class PlayerSkill
{
    public bool killFirst;
    public float KillGap;
    public int KillCount;
    public readonly HealInfo killHealInfo = new() { HealType = HealType.Skill };
    public bool backRelyed;
    public int MaxFirstAidCount;
    public readonly HealInfo firstAidHealInfo = new() { HealType = HealType.Skill };
    public readonly HealInfo headShootHealInfo = new() { HealType = HealType.Skill };
    public int healId;
    public WaitSeconds? waitTime;
    public readonly HealInfo autoHealInfo = new() { HealType = HealType.Skill };
    public int shootCount;
    public readonly HealInfo killingNormalHealInfo = new() { HealType = HealType.Skill };

    /// <summary>JueDi: below P0 % HP and with chance P1, the share P2 % taken off a hit.</summary>
    public float JuediReduce() =>
        host.HP < host.MaxHp * At(0) * 0.01f && Chance(At(1)) ? At(2) / 100f : 0f;

    /// <summary>Kill streak: a second kill within P1 seconds of the first heals.</summary>
    public void AddKillCount(int num)
    {
        if (KillCount == 0)
            killFirst = true;
        KillCount += num;
        if (KillCount < 2 || KillGap > At(1))
            return;
        killHealInfo.HealValue = host.MaxHp * (InRogue ? At(3) : At(2)) / 1000f;
        HealOnKill(killHealInfo, true);
        CloseStreak();
    }

    public void AddKillGap(float deltaTime)
    {
        if (!killFirst)
            return;
        KillGap += deltaTime;
        if (KillGap >= At(1) && KillCount < 2)
            CloseStreak();
    }

    private void CloseStreak()
    {
        KillGap = 0f;
        KillCount = 0;
        killFirst = false;
    }

    /// <summary>Prepared: rounds added to the gun's crate threshold.</summary>
    public uint GetValue() => At(0);

    /// <summary>Back: the speed bonus while at least P0 monsters live, put in and taken out once per crossing.</summary>
    public void BackToDo(int curMonsterNum)
    {
        var crowded = curMonsterNum >= (long)At(0);
        if (crowded == backRelyed)
            return;
        if (crowded)
            Apply(AttributeEffectType.Speed, CalcType.Mul, At(1) / 100f);
        else
            Remove(AttributeEffectType.Speed, CalcType.Mul, At(1) / 100f);
        backRelyed = crowded;
    }

    /// <summary>FirstAid: the first P1 crates heal.</summary>
    public void FirstAidToDo()
    {
        if (MaxFirstAidCount >= (long)At(1))
            return;
        MaxFirstAidCount++;
        host.Heal(firstAidHealInfo, true);
    }

    /// <summary>ResourceMaster: with chance P0, P1 rounds from the reserve into the magazine.</summary>
    public void RespurceToDo()
    {
        if (Chance(At(0)))
            host.CurWeapon?.AddBullet((int)At(1));
    }

    public uint HeadShootIntegralToDo() => HeadShootExtra(" HeadShoot extra 12:");

    public uint HeadShootMoneyToDo() => HeadShootExtra(" HeadShoot extra 0:");

    private uint HeadShootExtra(string log)
    {
        if (!Chance(At(0)))
            return 0;
        Log.Info(log + At(1));
        return At(1);
    }

    public void HeadShootHealToDo()
    {
        if (Chance(At(0)))
            HealOnKill(headShootHealInfo, true);
    }

    /// <summary>MonsterDrop: percentage points added to both ammunition shares of a monster's crate.</summary>
    public uint GetMonsterDrop() => At(0);

    /// <summary>BestShooter: the first P0 shots of a crossbow are critical.</summary>
    public bool IsCritical()
    {
        if (host.CurWeapon?.Type != WeaponType.Other)
            return false;
        shootCount++;
        return shootCount <= (long)At(0);
    }

    /// <summary>Reversal: more damage the lower the hero's HP, by three bands per mode.</summary>
    public float ReversalPowerUp()
    {
        var mode = LevelManager.Instance?.CurGameMode ?? GameMode.PVE;
        if (mode == GameMode.Sausage || host.MaxHp <= 0f)
            return 1f;
        var b = mode == GameMode.Rogue ? 6 : 0;
        var h = (long)(host.HP * 100f / host.MaxHp);
        if (h > At(b + 2) && h <= At(b))
            return 1f + At(b + 1) / 100f;
        if (h > At(b + 4) && h <= At(b + 2))
            return 1f + At(b + 3) / 100f;
        if (h <= At(b + 4))
            return 1f + At(b + 5) / 100f;
        return 1f;
    }

    public float ItemPowerUp() => 1f + At(2) / 100f;

    public void HealByKilllingNormalZombie()
    {
        if (Chance(At(0)))
            HealOnKill(killingNormalHealInfo, false);
    }

    /// <summary>
    /// A bullet or a trap still in flight can kill after the hero fell: a fallen hero takes no heal from it, so
    /// its bar does not rise and its revive gives back what it always gives. The chance is drawn all the same.
    /// </summary>
    private void HealOnKill(HealInfo healInfo, bool isShowHPBarChange)
    {
        if (!host.IsDeath)
            host.Heal(healInfo, isShowHPBarChange);
    }

    /// <summary>LuckyRecover: a medkit heals twice with chance P2.</summary>
    public int LuckyRecover() => Chance(At(2)) ? 2 : 1;

    private void InitAutoHeal()
    {
        waitTime = new WaitSeconds(At(0));
        autoHealInfo.HealValue = host.MaxHp * At(1) / 100f;
        TaskManager.CreateInstance();
        healId = TaskManager.Instance?.CreateTask(SkillHeal(), null, true) ?? 0;
    }

    /// <summary>AutoHeal: every P0 seconds, P1 % of the maximum, until stopped; a dead hero waits for its revive.</summary>
    public IEnumerator SkillHeal()
    {
        while (true)
        {
            yield return TaskManager.TaskDelay(At(0));
            if (!host.IsDeath)
                host.Heal(autoHealInfo, false);
        }
    }
}
