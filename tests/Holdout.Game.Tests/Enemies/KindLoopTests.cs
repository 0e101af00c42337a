using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Content;
using Holdout.Tests.Support;
using Run.Res;

namespace Holdout.Game.Tests.Enemies;

/// <summary>
/// Every zombie kind of the content, built from its own template, set against the stand-in hero on real
/// physics: it wakes, does its own thing, hurts the hero where its kind hurts, dies and goes, and nothing is
/// logged as an error. The rows are stand-ins with the kind's parameters, so the kinds run at known numbers.
/// </summary>
public sealed partial class KindLoopTests : EnemyTest
{
    private static readonly ContentLibrary Library = CleanContent.Read(RepoFolder.Content);

    /// <summary>Kinds that never hurt the hero by themselves: the summoner, the medkit carrier and the stander.</summary>
    private static readonly HashSet<string> Harmless = ["ZombieJoker", "ZombieSausage"];

    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var name in Library.Templates.Names.Order(StringComparer.Ordinal))
        {
            if (!name.StartsWith("Prefab/Enemy/", StringComparison.Ordinal))
                continue;
            var t = Library.Templates.Get(name);
            if (t?.GetComponent<Zombie>() is { } z && z.GetType() != typeof(Zombie))
                data.Add(name);
        }
        return data;
    }

    [Fact]
    public void Every_kind_has_a_template()
    {
        var kinds = Kinds().Count;
        Assert.True(kinds >= 29, $"{kinds} kinds");
    }

    /// <summary>The kind from its template, started on its stand-in row and set on the hero 9 ahead.</summary>
    private (Zombie Zombie, TestHero Hero, SceneObject Copy) Start(
        string template,
        Func<string, MonsterSkillConfig[]>? skills = null
    )
    {
        Engine.Assets.Use(Library);
        Ground();
        VFXManager.DestroyInstance();
        var hero = Hero(new Vector3(0, 0, 9));
        var copy = SceneObject.Instantiate(Library.Templates.Get(template)!, Vector3.Zero);
        copy.SetActive(true);
        var zombie = copy.GetComponent<Zombie>()!;
        var kind = zombie.GetType().Name;
        Table(KindRow(kind));
        ConfigManager.Instance.MonsterSkillConfigModel.AddConfig(
            new MonsterSkillConfigARRAY
            {
                Items = (skills?.Invoke(kind) ?? [Skill(1), Skill(2)]).ToList(),
            }
        );
        zombie.Init(MonsterId, 1);
        zombie.TriggerEnemy(hero, false);
        zombie.Post(EnemySetting.FollowStr, hero);
        return (zombie, hero, copy);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kind_fights_the_hero_dies_and_is_cleaned_up(string template)
    {
        var (zombie, hero, copy) = Start(template);
        var name = zombie.GetType().Name;

        for (var i = 0; i < 60 * 20 && hero.Hits.Count == 0; i++)
            Frames(1);

        if (!Harmless.Contains(name))
            Assert.True(hero.Hits.Count > 0, $"{name} never hurt the hero");
        Assert.All(hero.Hits, h => Assert.True(h.AttackSource is null || h.AttackSource == zombie));

        // Helmets swallow whole hits until they fall; a few more shots end any kind.
        for (var shot = 0; shot < 20 && !zombie.IsDeath; shot++)
        {
            zombie.OnHit(From(hero, 1e6f, AttackType.Default));
            Frames(10);
        }
        Assert.True(zombie.IsDeath, $"{name} did not die");
        Frames(60 * 7);
        Assert.False(copy.ActiveSelf, $"{name} was not removed");
    }

    /// <summary>The stand-in row, close-quarters: the kind's parameters name skill rows 1 and 2 or carry its plain numbers.</summary>
    private static MonsterConfig KindRow(string kind)
    {
        var row = Row(hp: 100);
        row.ClawRange = 16;
        row.ClawTime = 1.6f;
        // The cook throws from afar: its claw reach (a squared distance) is the content's.
        if (kind == "ZombieCook")
            row.ClawRange = 150;
        // The butcher is seen throwing from afar: it walks slowly and never claws, which would lower its
        // shield and hold the throw back.
        if (kind == "Zo_Boss_Butcher")
            (row.ClawRange, row.FollowSpeed) = (0, "1");
        (row.Param0, row.Param1, row.Param2) = kind switch
        {
            "ZombieNurse" or "Zo_Ghost" => (12f, 5f, 0.5f),
            "ZombieAthlete" => (0.5f, 0f, 0f),
            "ZombieWorker" => (2f, 0f, 0f),
            "ZombieBig" or "ZombieBigMan" => (0.2f, 0f, 0f),
            "ZombieSausage" => (3f, 0f, 20f),
            "FireZombie" => (3005f, 0f, 0f),
            "ZombieJoker" => (1f, 90f, 92f),
            "ZombieHunter" => (0.5f, 14f, 20f),
            "ZombieCook" => (5f, 2f, 15f),
            "ZombieBomber" => (1f, 1f, 0f),
            "BlobberZombie" => (1f, 2f, 0f),
            "ZombieNewJoker" => (1f, 18f, 0f),
            _ => (1f, 2f, 0f),
        };
        return row;
    }

    /// <summary>A skill that is ready at once and reaches the hero: short flights, wide reach, some damage.</summary>
    private static MonsterSkillConfig Skill(uint id) =>
        new()
        {
            Id = id,
            Level = 1,
            Cd = 1,
            SubParamA = 1,
            SubParamB = 5,
            SubParamC = 1,
            SubParamD = 6,
            SubParamE = 12,
            SubParamF = 10,
        };
}
