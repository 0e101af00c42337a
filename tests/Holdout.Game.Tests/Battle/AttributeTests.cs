using Holdout.Game;
using Holdout.Game.AttributeApply;
using Run.Res;

namespace Holdout.Game.Tests.Battle;

public class AttributeTests : BattleTest
{
    private readonly Player hero;
    private readonly AttributeEffectManager hub;

    public AttributeTests()
    {
        hero = Spawn<Player>();
        hero.OriginalMaxHP = hero.MaxHp = hero.HP = 1000f;
        hero.OriginalSpeed = hero.Speed = 10f;
        hero.FirstWeapon = Gun(bulletNum: 25, fireRange: 20, criticalDamage: 2f, beatBack: 10);
        hero.SecondWeapon = Gun(bulletNum: 12, fireRange: 30, criticalDamage: 1f, beatBack: 0);
        hero.CurWeapon = hero.FirstWeapon;
        hub = hero.AttributeEffectManager = new AttributeEffectManager(hero);
    }

    private static Weapon Gun(
        uint bulletNum,
        uint fireRange,
        float criticalDamage,
        uint beatBack
    ) =>
        new()
        {
            WeaponLevelConfig = new WeaponLevelConfig
            {
                BulletNum = bulletNum,
                FireRange = fireRange,
                CriticalDamage = criticalDamage,
            },
            WeaponConfig = new WeaponConfig { BeatBackRate = beatBack },
        };

    private static readonly object[] None = [];

    /// <summary>Puts one more copy of a bonus in force, on top of what is there.</summary>
    private void Superpose(
        AttributeEffectType type,
        CalcType calc,
        float number,
        params object[] types
    ) => hub.ApplyAttribute(type, calc, ApplyType.Superposition, number, 0f, types);

    /// <summary>One bonus of each kind: where it lands, the base it returns to, the value while in force.</summary>
    private static readonly Dictionary<
        string,
        (
            AttributeEffectType Type,
            CalcType Calc,
            float Number,
            object[] Types,
            Func<Player, float> Read,
            float Base,
            float InForce
        )
    > Cases = new()
    {
        ["HP share of the base"] = (
            AttributeEffectType.HP,
            CalcType.Mul,
            0.1f,
            None,
            p => p.MaxHp,
            1000f,
            1100f
        ),
        ["HP flat"] = (AttributeEffectType.HP, CalcType.Add, 50f, None, p => p.MaxHp, 1000f, 1050f),
        ["Speed share of the base"] = (
            AttributeEffectType.Speed,
            CalcType.Mul,
            -0.5f,
            None,
            p => p.Speed,
            10f,
            5f
        ),
        ["Damage flat"] = (
            AttributeEffectType.Damage,
            CalcType.Add,
            5f,
            None,
            p => p.DefaultDamage,
            0f,
            5f
        ),
        ["Damage factor"] = (
            AttributeEffectType.Damage,
            CalcType.Mul,
            0.2f,
            None,
            p => p.DefaultDamageCoefficien,
            1f,
            1.2f
        ),
        ["High critical cut to whole percent"] = (
            AttributeEffectType.HighCriticalChance,
            CalcType.Add,
            7.9f,
            None,
            p => p.DefaultHighCriticalChance,
            0f,
            7f
        ),
        ["High critical factor"] = (
            AttributeEffectType.HighCriticalChance,
            CalcType.Mul,
            0.5f,
            None,
            p => p.DefaultHighCriticalChanceCoefficien,
            1f,
            1.5f
        ),
        ["Low critical"] = (
            AttributeEffectType.LowCriticalChance,
            CalcType.Add,
            3f,
            None,
            p => p.DefaultLowCriticalChance,
            0f,
            3f
        ),
        ["Critical damage from gun row plus static"] = (
            AttributeEffectType.CriticalDamage,
            CalcType.Add,
            2.7f,
            None,
            p => p.CurWeapon!.CriticalDamage,
            3f,
            5f
        ),
        ["Critical damage share of the row"] = (
            AttributeEffectType.CriticalDamage,
            CalcType.Mul,
            1.5f,
            None,
            p => p.CurWeapon!.CriticalDamage,
            3f,
            6f
        ),
        ["Main magazine share cut"] = (
            AttributeEffectType.FirstBulletNum,
            CalcType.Mul,
            0.5f,
            None,
            p => p.FirstWeapon!.OriginalBulletNum,
            25f,
            37f
        ),
        ["Fire range of the main gun"] = (
            AttributeEffectType.FireRange,
            CalcType.Add,
            5f,
            None,
            p => p.FirstWeapon!.FireRange,
            20f,
            25f
        ),
        ["Fire range of the second gun"] = (
            AttributeEffectType.FireRange,
            CalcType.Mul,
            0.5f,
            None,
            p => p.SecondWeapon!.FireRange,
            30f,
            45f
        ),
        ["Knock-back"] = (
            AttributeEffectType.BeatBackRate,
            CalcType.Add,
            5f,
            None,
            p => p.CurWeapon!.BeatBackRate,
            10f,
            15f
        ),
        ["Reload seconds"] = (
            AttributeEffectType.ReloadTime,
            CalcType.Add,
            -0.5f,
            None,
            p => p.ReloadTime,
            0f,
            -0.5f
        ),
        ["Reload factor falls"] = (
            AttributeEffectType.ReloadTime,
            CalcType.Mul,
            0.1f,
            None,
            p => p.ReloadTimeCoefficient,
            1f,
            0.9f
        ),
        ["Against bosses flat"] = (
            AttributeEffectType.ToMonsterDamageByType,
            CalcType.Add,
            4f,
            [2],
            p => p.ToMomsterDamage[2],
            0f,
            4f
        ),
        ["Against bosses factor"] = (
            AttributeEffectType.ToMonsterDamageByType,
            CalcType.Mul,
            0.3f,
            [2],
            p => p.ToMomsterDamageCoefficiens[2],
            1f,
            1.3f
        ),
        ["Pistol damage factor"] = (
            AttributeEffectType.WeaponDamageByType,
            CalcType.Mul,
            0.2f,
            [WeaponType.Pistol],
            p => p.WeaponDamageCoefficientsByType[0],
            1f,
            1.2f
        ),
        ["All guns flat"] = (
            AttributeEffectType.AllWeaponDamageRely,
            CalcType.Add,
            3f,
            None,
            p => p.AllWeaponDamage,
            0f,
            3f
        ),
        ["All guns factor"] = (
            AttributeEffectType.AllWeaponDamageRely,
            CalcType.Mul,
            0.1f,
            None,
            p => p.AllWeaponDamageCoefficient,
            1f,
            1.1f
        ),
        ["Damage taken flat"] = (
            AttributeEffectType.ReduceDamage,
            CalcType.Add,
            2f,
            None,
            p => p.ReduceDamage,
            0f,
            2f
        ),
        ["Damage taken factor"] = (
            AttributeEffectType.ReduceDamage,
            CalcType.Mul,
            0.2f,
            None,
            p => p.ReduceDamageCoefficien,
            1f,
            0.8f
        ),
        ["From elites factor is the number"] = (
            AttributeEffectType.ReduceDamageFromMonsterType,
            CalcType.Mul,
            0.7f,
            [1],
            p => p.ReduceDamageFromMonsterTypeCoefficients[1],
            1f,
            0.7f
        ),
        ["Instant kill cut to whole percent"] = (
            AttributeEffectType.InspirationChance,
            CalcType.Add,
            12.6f,
            None,
            p => p.InspirationChance,
            0f,
            12f
        ),
        ["Instant kill ignores factors"] = (
            AttributeEffectType.InspirationChance,
            CalcType.Mul,
            5f,
            None,
            p => p.InspirationChance,
            0f,
            0f
        ),
        ["Returned share starts at 0"] = (
            AttributeEffectType.ReturnDamage,
            CalcType.Mul,
            0.5f,
            None,
            p => p.ReturnDamageCoefficien,
            0f,
            0.5f
        ),
        ["Returned flat"] = (
            AttributeEffectType.ReturnDamage,
            CalcType.Add,
            8f,
            None,
            p => p.ReturnDamage,
            0f,
            8f
        ),
        ["Drop heal factor"] = (
            AttributeEffectType.DropHealCoefficient,
            CalcType.Mul,
            0.25f,
            None,
            p => p.DropHealCoefficient,
            1f,
            1.25f
        ),
        ["Drop heal ignores additions"] = (
            AttributeEffectType.DropHealCoefficient,
            CalcType.Add,
            3f,
            None,
            p => p.DropHealCoefficient,
            1f,
            1f
        ),
        ["Armour"] = (AttributeEffectType.Armor, CalcType.Add, 40f, None, p => p.Armor, 0f, 40f),
        ["Super gun reload"] = (
            AttributeEffectType.ReloadTimeByWeaponType,
            CalcType.Add,
            0.1f,
            [WeaponType.Super],
            p => p.ReloadTimeByTypeCoefficient[5],
            1f,
            1.1f
        ),
        ["Indirect hits factor"] = (
            AttributeEffectType.InDirectReduceDamage,
            CalcType.Mul,
            0.4f,
            None,
            p => p.InDirectReduceDamageCoefficien,
            1f,
            0.6f
        ),
        ["Second magazine cut"] = (
            AttributeEffectType.SecondBulletNum,
            CalcType.Add,
            3.9f,
            None,
            p => p.SecondWeapon!.OriginalBulletNum,
            12f,
            15f
        ),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Fact]
    public void Every_kind_has_a_case() =>
        Assert.Equal(
            Enum.GetValues<AttributeEffectType>().Order(),
            Cases.Values.Select(c => c.Type).Distinct().Order()
        );

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_bonus_put_in_force_and_taken_out_leaves_the_base(string name)
    {
        var c = Cases[name];
        Superpose(c.Type, c.Calc, c.Number, c.Types);
        Assert.Equal(c.InForce, c.Read(hero), 4);
        hub.RemoveAttribution(c.Type, c.Calc, c.Number, c.Types);
        Assert.Equal(c.Base, c.Read(hero), 4);
    }

    [Fact]
    public void Shares_add_up_on_the_base_and_hp_is_cut_never_raised()
    {
        Superpose(AttributeEffectType.HP, CalcType.Mul, 0.1f);
        Superpose(AttributeEffectType.HP, CalcType.Mul, 0.1f);
        Assert.Equal(1200f, hero.MaxHp, 3);
        hero.HP = 1200f;
        hub.RemoveAttribution(AttributeEffectType.HP, CalcType.Mul, 0.1f, None);
        Assert.Equal((1100f, 1100f), (MathF.Round(hero.MaxHp), MathF.Round(hero.HP)));
        Superpose(AttributeEffectType.HP, CalcType.Mul, 0.1f);
        Assert.Equal((1200f, 1100f), (MathF.Round(hero.MaxHp), MathF.Round(hero.HP)));
    }

    [Fact]
    public void Damage_taken_factors_compound_and_reload_factors_subtract()
    {
        foreach (var m in new[] { 0.2f, 0.3f })
        {
            Superpose(AttributeEffectType.ReduceDamage, CalcType.Mul, m);
            Superpose(AttributeEffectType.ReloadTime, CalcType.Mul, m - 0.1f);
        }
        Assert.Equal(0.56f, hero.ReduceDamageCoefficien, 4);
        Assert.Equal(0.7f, hero.ReloadTimeCoefficient, 4);
    }

    [Fact]
    public void Change_replaces_the_sources_previous_number()
    {
        var speed = () => hub.SpeedRely!.MulFuncList;
        hub.ApplyAttribute(
            AttributeEffectType.Speed,
            CalcType.Mul,
            ApplyType.Change,
            0.1f,
            0f,
            None
        );
        Assert.Equal([0.1f], speed());
        Superpose(AttributeEffectType.Speed, CalcType.Mul, 0.3f);
        hub.ApplyAttribute(
            AttributeEffectType.Speed,
            CalcType.Mul,
            ApplyType.Change,
            0.2f,
            0.1f,
            None
        );
        Assert.Equal([0.3f, 0.2f], speed());
        Assert.Equal(15f, hero.Speed, 4);
    }

    [Fact]
    public void Numbers_leave_one_copy_at_a_time_and_zero_never_leaves()
    {
        var add = () => hub.DamageRely!.AddFuncList;
        Superpose(AttributeEffectType.Damage, CalcType.Add, 4f);
        Superpose(AttributeEffectType.Damage, CalcType.Add, 4f);
        Superpose(AttributeEffectType.Damage, CalcType.Add, 0f);
        hub.RemoveAttribution(AttributeEffectType.Damage, CalcType.Add, 4f, None);
        hub.RemoveAttribution(AttributeEffectType.Damage, CalcType.Add, 0f, None);
        hub.RemoveAttribution(AttributeEffectType.Damage, CalcType.Add, 9f, None); // not in force
        Assert.Equal([4f, 0f], add());
        Assert.Equal(4f, hero.DefaultDamage);
    }

    [Fact]
    public void Typed_kinds_touch_only_the_listed_entries_and_a_recompute_sets_every_base()
    {
        Superpose(
            AttributeEffectType.WeaponDamageByType,
            CalcType.Mul,
            0.5f,
            WeaponType.Pistol,
            WeaponType.Super
        );
        Assert.Equal([1.5f, 0f, 0f, 0f, 0f, 1.5f], hero.WeaponDamageCoefficientsByType);
        Superpose(AttributeEffectType.ToMonsterDamageByType, CalcType.Add, 6f, 2);
        Assert.Equal([0f, 0f, 6f], hero.ToMomsterDamage);

        foreach (
            var kind in new[]
            {
                AttributeEffectType.ToMonsterDamageByType,
                AttributeEffectType.WeaponDamageByType,
                AttributeEffectType.ReduceDamageFromMonsterType,
                AttributeEffectType.ReloadTimeByWeaponType,
            }
        )
            hub.ApplyAttribution(kind);
        Assert.Equal([1.5f, 1f, 1f, 1f, 1f, 1.5f], hero.WeaponDamageCoefficientsByType);
        Assert.Equal([1f, 1f, 1f], hero.ToMomsterDamageCoefficiens);
        Assert.Equal([1f, 1f, 1f], hero.ReduceDamageFromMonsterTypeCoefficients);
        Assert.Equal([1f, 1f, 1f, 1f, 1f, 1f], hero.ReloadTimeByTypeCoefficient);
        Assert.Equal(18, hub.AttributeLS!.Count);
    }

    [Fact]
    public void Armour_is_clamped_and_announced()
    {
        Listen(MsgType.PlayerArmor);
        Superpose(AttributeEffectType.Armor, CalcType.Add, 30f);
        Superpose(AttributeEffectType.Armor, CalcType.Add, -50f);
        Assert.Equal(["PlayerArmor 30", "PlayerArmor 0"], Heard);
    }

    [Fact]
    public void Destroying_the_hub_returns_every_attribute_to_its_base_and_unknown_kinds_do_nothing()
    {
        Superpose((AttributeEffectType)23, CalcType.Add, 1f);
        foreach (var c in Cases.Values)
            Superpose(c.Type, c.Calc, c.Number, c.Types);
        Listen(MsgType.PlayerArmor);
        hub.OnDestroy();
        foreach (var (name, c) in Cases)
            Assert.True(MathF.Abs(c.Read(hero) - c.Base) < 1e-4f, name);
        Assert.Equal(["PlayerArmor 0"], Heard);
        Assert.Null(hub.AttributeLS);
    }
}
