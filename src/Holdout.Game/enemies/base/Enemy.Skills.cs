using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game;

// What a kill asks of the hero: its current self, its kill skills, and the phone's pulse.
public partial class Enemy
{
    /// <summary>The hero in play, or null.</summary>
    protected static Player? CurPlayer => PlayerManager.Instance?.GetCurPlayer();

    /// <summary>The first of the hero's two heal-on-kill skills that it has.</summary>
    private static void HealByKillingNormalZombie(Player killer)
    {
        if (killer.HavePlayerSkill(out var master, PlayerSkillType.ItemMaster))
            master.HealByKilllingNormalZombie();
        else if (killer.HavePlayerSkill(out var lucky, PlayerSkillType.LuckyRecover))
            lucky.HealByKilllingNormalZombie();
    }

    /// <summary>The headshot skills of a critical kill: extra roguelike coins and money, and the heal.</summary>
    private static (uint Coin, uint Money) HeadShotRewards(Player killer)
    {
        var coin = killer.HavePlayerSkill(out var integral, PlayerSkillType.HeadShootIntegral)
            ? integral.HeadShootIntegralToDo()
            : 0u;
        var money = killer.HavePlayerSkill(out var cash, PlayerSkillType.HeadShootMoney)
            ? cash.HeadShootMoneyToDo()
            : 0u;
        if (killer.HavePlayerSkill(out var heal, PlayerSkillType.HeadShootHeal))
            heal.HeadShootHealToDo();
        return (coin, money);
    }

    /// <summary>One short pulse when the player's settings allow it.</summary>
    private static void Shake()
    {
        if (LocalSaveManager.Load(SaveType.Shake) == 1)
            AppInfo.Vibrate();
    }
}
