using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Navigation;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// What a fight that stalled was made of, told in a few lines so that one stall in a long road says its cause:
/// the hero (where, HP, both guns' rounds, the aim, the crate), each living zombie (where, its state and HP,
/// whether the hero's reach holds it, what stands on the sight line and on a bullet's line to it, and whether
/// it has a way to the hero on its walking grid), the gates, fences and plates still standing, and what stands
/// in the hero's walk up the road. It only reads: nothing in the fight is changed by asking.
/// </summary>
public static class FightReport
{
    /// <summary>Zombies told one by one; past this the rest are counted.</summary>
    private const int MostZombies = 8;

    public static IEnumerable<string> Lines()
    {
        var hero = BattleFront.Current.CurPlayer;
        if (hero is null)
        {
            yield return "hero: none";
            yield break;
        }
        yield return Hero(hero);
        var zombies = World
            .FindAll<Zombie>()
            .Where(z => !z.IsDeath)
            .OrderBy(z => Vector3.Distance(z.Transform.Position, hero.Transform.Position))
            .ToList();
        foreach (var z in zombies.Take(MostZombies))
            yield return Zombie(hero, z);
        if (zombies.Count > MostZombies)
            yield return $"and {zombies.Count - MostZombies} zombies more";
        foreach (var exit in World.FindAll<Portal>().Where(p => p.Owner.ActiveInHierarchy))
            yield return $"exit at {Flat(exit.Transform.Position)}";
        foreach (var gate in World.FindAll<Door>().Where(d => d.Owner.ActiveInHierarchy))
            yield return $"gate {gate.Id} shut at {Flat(gate.Transform.Position)}{(gate.NeedKey ? ", for a key" : "")}";
        foreach (var wall in World.FindAll<AirWall>().Where(w => w.Owner.ActiveInHierarchy))
            yield return $"fence of group {wall.id} standing at {Flat(wall.Transform.Position)}";
        foreach (
            var plate in World
                .FindAll<Item>()
                .Where(i => i.ItemType == ItemType.Door && i.Owner.ActiveInHierarchy)
        )
            yield return $"plate {plate.SubID} not stepped on at {Flat(plate.Transform.Position)}";
        yield return $"up the road the hero's walk {Ahead(hero)}";
    }

    /// <summary>What stands in the hero's walk straight up the road, at its waist's height, within a few steps.</summary>
    private static string Ahead(Player hero)
    {
        var from = hero.Transform.Position + Vector3.UnitY;
        var hits = new List<RaycastHit>();
        Physics.RaycastAll(from, Vector3.UnitZ, hits, AheadReach);
        hits.Sort(Bullet.SortHits);
        foreach (var hit in hits)
        {
            var go = hit.Collider.Owner;
            if (hit.Collider.IsTrigger || go.CompareTag(Constant.PlayerTag))
                continue;
            return $"meets {Named(go)} ({go.Tag}) at {hit.Distance:F1}";
        }
        return $"is open for {AheadReach:F0} units";
    }

    private const float AheadReach = 6f;

    private static string Hero(Player hero)
    {
        var crate = LevelManager.Instance?.GetCurrentCaissonBox();
        var sight = PilotSight.Look();
        return $"hero at {Flat(hero.Transform.Position)}, HP {hero.HP:F0}/{hero.MaxHp:F0}, "
            + $"state {hero.fsm?.getCurrSubState().name}, in hand {Gun(hero.CurWeapon)}, "
            + $"guns {Gun(hero.FirstWeapon)} and {Gun(hero.SecondWeapon)}, "
            + $"HUD ammo {sight?.Ammo?.ToString() ?? "unread"}, in reach {hero.enemiesLS.Count}, "
            + $"target {Name(hero.targetEnemy)}, "
            + $"full crate {(crate is null ? "none" : $"at {Flat(crate.Transform.Position)} for the {(crate.IsMainWeaponClip ? "main" : "second")} gun")}"
            + $"{(sight?.Crate is not null ? " (on screen)" : sight?.CrateArrow is not null ? " (pointed at)" : "")}";
    }

    private static string Zombie(Player hero, Zombie z)
    {
        var at = z.Transform.Position;
        var on = Camera.Main is { } camera && OnScreen(camera.WorldToScreenPoint(at));
        return $"zombie {z.Owner.Name} at ({at.X:F1}, {at.Y:F1}, {at.Z:F1}), "
            + $"{Vector3.Distance(at, hero.Transform.Position):F1} from the hero, "
            + $"state {z.fsm.getCurrSubState().name}, HP {z.HP:F0}/{z.MaxHp:F0}, "
            + $"{(z.move ? $"heading ({z.moveDirection.X:F2}, {z.moveDirection.Z:F2}) at {z.moveSpeed:F1}" : "standing")}, "
            + $"{(z.InitEnd ? "" : "still spawning, ")}{(on ? "on screen" : "off screen")}, "
            + $"{(hero.enemiesLS.Contains(z) ? "in reach" : "out of reach")}, "
            + $"sight {Line(SightFrom(hero), SightTo(z), z)}, "
            + $"bullet {Line(BulletFrom(hero), at - new Vector3(0f, 0.5f, 0f), z)}, "
            + $"way to the hero {Way(z, hero)}";
    }

    /// <summary>The aim's sight line: flat, at the aim's sight height.</summary>
    private static Vector3 SightFrom(Player hero) =>
        new(hero.Transform.Position.X, Player.SightHeight, hero.Transform.Position.Z);

    private static Vector3 SightTo(Zombie z) =>
        new(z.Transform.Position.X, Player.SightHeight, z.Transform.Position.Z);

    /// <summary>Where a bullet of the gun in hand starts.</summary>
    private static Vector3 BulletFrom(Player hero) =>
        Weapon.BulletStart(
            hero.Transform.Position,
            hero.CurWeapon?.View?.MuzzlePosition ?? hero.Transform.Position
        );

    /// <summary>What the line from <paramref name="from"/> to <paramref name="to"/> meets first: the zombie, another enemy, a wall-like thing, or nothing.</summary>
    private static string Line(Vector3 from, Vector3 to, Zombie z)
    {
        var length = Vector3.Distance(from, to);
        if (length <= 0f)
            return "at the hero";
        var hits = new List<RaycastHit>();
        Physics.RaycastAll(from, (to - from) / length, hits, length + 4f);
        hits.Sort(Bullet.SortHits);
        foreach (var hit in hits)
        {
            var go = hit.Collider.Owner;
            if (go.CompareTag(Constant.EnemyTag))
                return go.GetComponentInParent<Enemy>() == z
                    ? $"meets it at {hit.Distance:F1}"
                    : $"meets {go.Name} first at {hit.Distance:F1}";
            if (Bullet.IsWallLike(go))
                return $"blocked by {Named(go)} ({go.Tag}) at {hit.Distance:F1}";
        }
        return "meets nothing";
    }

    /// <summary>The object's name after its parents' up to the scene's top, which only holds the level's kinds of things.</summary>
    private static string Named(SceneObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t.Parent is not null; t = t.Parent)
            names.Insert(0, t.Owner.Name);
        return names.Count == 0 ? go.Name : string.Join("/", names);
    }

    /// <summary>Whether the zombie's walking grid leads from it to the hero, and in how many corners.</summary>
    private static string Way(Zombie z, Player hero)
    {
        var path = new NavPath();
        var agent = z.GetComponent<NavAgent>();
        var found =
            agent?.CalculatePath(hero.Transform.Position, path)
            ?? PathFinder.CalculatePath(z.Transform.Position, hero.Transform.Position, path);
        return found
            ? $"{path.Corners.Count} corners, next at {(path.Corners.Count > 1 ? Flat(path.Corners[1]) : "the end")}"
            : "none";
    }

    private static string Gun(Weapon? gun) =>
        gun is null
            ? "none"
            : $"{gun.weaponName} {gun.BulletNum}/{gun.BulletNumMax}{(gun.Shoot ? " firing" : "")}";

    private static string Name(Enemy? e) => e.Alive() ? e!.Owner.Name : "none";

    private static bool OnScreen(Vector3 p) =>
        p.Z > 0f && p.X >= 0f && p.X <= Screen.Width && p.Y >= 0f && p.Y <= Screen.Height;

    private static string Flat(Vector3 p) => $"({p.X:F1}, {p.Z:F1})";
}
