using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// A fight held at a zombie count: plain zombies are set on the hero in the street ahead of it, and every one
/// that falls is replaced by a new one at the far end, so the gun, the claws, the deaths and the limbs keep
/// working at that count. The hero's HP is topped up each frame so that the fight never ends, and its gun's
/// reserve as a crate would, so that it never runs dry.
/// </summary>
public sealed class BenchFight
{
    private const string Template = "Prefab/Enemy/Zombie01";
    private const uint MonsterId = 501;
    private readonly List<Zombie> _mine = [];
    private readonly Random _random = new(7);
    private readonly GuideSense _guide = new();
    private readonly SceneObject _template =
        Assets.Load<SceneObject>(Template)
        ?? throw new InvalidOperationException($"no template {Template}");

    /// <summary>How many zombies the fight keeps living.</summary>
    public int Count { get; set; }

    /// <summary>Zombies that fell and were replaced.</summary>
    public int Replaced { get; private set; }

    /// <summary>
    /// Before a frame: a lesson on screen tapped as a player would, the hero healed, a magazine put in reserve
    /// when none is left there, the fallen replaced.
    /// </summary>
    public void Keep()
    {
        Tend();
        Replace();
    }

    /// <summary>The bench's own upkeep: a lesson on screen tapped, the hero healed, a magazine put in reserve.</summary>
    public void Tend()
    {
        _guide.Act();
        if (BattleFront.Current.CurPlayer is not { } hero)
            return;
        hero.HP = hero.MaxHp;
        if (hero.CurWeapon is { } gun && gun.BulletNumMax < gun.OriginalBulletNum)
            gun.AddBulletMax(1f, autoReload: true);
    }

    /// <summary>The fallen replaced by new ones, as a wave of the game's own would bring them on.</summary>
    public void Replace()
    {
        if (BattleFront.Current.CurPlayer is not { } hero)
            return;
        Replaced += _mine.RemoveAll(z => !z.Alive() || z.IsDeath);
        while (_mine.Count < Count)
            _mine.Add(Spawn(hero));
    }

    /// <summary>A new zombie 12 to 40 units down the road from the hero, somewhere across the street.</summary>
    private Zombie Spawn(FightUnit hero)
    {
        var at = new Vector3(
            -8f + 16f * _random.NextSingle(),
            0f,
            hero.Transform.Position.Z + 12f + 28f * _random.NextSingle()
        );
        var copy = SceneObject.Instantiate(_template, at, Quaternion.Identity);
        copy.SetActive(true);
        var zombie = copy.GetComponent<Zombie>()!;
        zombie.Init(MonsterId, 1);
        zombie.TriggerEnemy(hero, false);
        LevelManager.Instance?.AddEnemy(zombie);
        return zombie;
    }
}
