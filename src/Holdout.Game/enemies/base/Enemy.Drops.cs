using System.Globalization;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

// Roguelike rewards of a kill: a pickup by the level's drop pool, the run's rewards, and ammunition.
public partial class Enemy
{
    /// <summary>Only after a death caused by another unit; false when nothing could be rolled.</summary>
    protected virtual bool Drop(uint extraRogueCoin, uint extraRogueMoney)
    {
        if (
            LevelManager.Instance is not { CurGameMode: GameMode.Rogue } director
            || MonsterConfig is null
            || director.CurRogueLevelConfig is not { } level
        )
            return false;
        var type = (int)MonsterType;
        var pool = ConfigManager.Instance.RogueIngameItemConfigModel.GetConfig(level.PoolIDs[type]);
        if (pool is not null)
            DropPickup(pool);
        ConfigManager.Instance.RewardPoolConfigModel.GetReward(
            level.OutgamePoolIDs[type],
            out var rewards
        );
        EnemyBattle.Current.AddRogueRewardCommodity(rewards, extraRogueCoin, extraRogueMoney);
        return true;
    }

    private void DropPickup(Run.Res.RogueIngameItemConfig pool)
    {
        dropTempLs.Clear();
        dropTempLs.AddRange(pool.ItemProbabilities);
        if (CurPlayer is { } hero && dropTempLs.Count > 0)
            dropTempLs[^1] = LowerLastWeight(dropTempLs[^1], hero.EnemyDropPercentage);
        var index = Utils.WeightedRandom(dropTempLs);
        if (index == Utils.NoPick || index >= pool.ItemIDs.Count)
            return;
        var itemId = pool.ItemIDs[(int)index];
        if (itemId == 0)
            return;
        if (ConfigManager.Instance.IngameItemConfigModel.GetConfig(itemId) is not { } item)
            return;
        if (HeroAssets.Current.LoadTemplate(item.Path) is not { } template)
            return;
        var pickup = SceneObject.Instantiate(
            template,
            Transform.Position + Vector3.UnitY,
            Quaternion.Identity
        );
        // A drop is addressed by no reveal and carries no amount of its own: its row says what it does.
        if (pickup.GetComponent<Item>() is { } drop)
        {
            drop.SubID = 0;
            drop.Num = 0;
        }
        pickup.SetActive(true);
    }

    /// <summary>The hero's drop share takes at least 1 off the "no drop" weight, never below 0.</summary>
    public static uint LowerLastWeight(uint weight, float share)
    {
        if (share == 0f)
            return weight;
        var cut = (long)MathF.Max(share * weight, 1f);
        return (uint)Math.Max(0L, weight - cut);
    }

    /// <summary>The roguelike ammunition of a zombie kill, for both guns.</summary>
    public virtual void KilledCaisson()
    {
        if (
            LevelManager.Instance is not { CurGameMode: GameMode.Rogue } director
            || CurPlayer is not { } hero
            || director.CurRogueLevelConfig is not { KilledCaissons.Count: >= 4 } level
        )
            return;
        var k = level.KilledCaissons;
        var bonus = hero.HavePlayerSkill(out var drop, PlayerSkillType.MonsterDrop)
            ? drop.GetMonsterDrop() / 100f
            : 0f;
        var amountA = Refill(hero.FirstWeapon, Draw(k[0], k[1]) + bonus);
        var amountB = Refill(hero.SecondWeapon, Draw(k[2], k[3]) + bonus);
        var secondInHand = hero.CurWeapon is not null && hero.CurWeapon == hero.SecondWeapon;
        var (inHand, other) = secondInHand ? (amountB, amountA) : (amountA, amountB);
        MsgDispatcher.SendLogicMsg(
            this,
            MsgType.RogueAddBullet,
            new List<object>
            {
                inHand.ToString(CultureInfo.InvariantCulture),
                other.ToString(CultureInfo.InvariantCulture),
            }
        );
    }

    /// <summary>A fraction between <paramref name="low"/> and <paramref name="high"/> + 1 percent.</summary>
    private static float Draw(uint low, uint high) =>
        (low + Utils.SharedRandom.NextSingle() * (high + 1f - low)) * 0.01f;

    private static int Refill(Weapon? gun, float share)
    {
        if (gun is null)
            return 0;
        var amount = (int)MathF.Ceiling(share * gun.OriginalBulletNum);
        gun.RogueAddBulletMax(amount);
        return amount;
    }
}
