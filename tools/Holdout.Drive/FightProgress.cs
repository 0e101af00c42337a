using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// What the judge of a fight reads off it at one look: the game time in seconds, the kills, where the hero
/// stands in the street (x, z), the rounds both guns hold (magazine and reserve), the things of the level
/// collected so far, and the places the level still wants the hero at (see <see cref="FightProgress"/>).
/// </summary>
public readonly record struct FightLook(
    double Time,
    int Kills,
    Vector2 Hero,
    int Rounds,
    int Taken,
    IReadOnlyList<Vector2> Wanted
);

/// <summary>
/// Whether a fight is getting anywhere. A kill more, a step further up the road than ever, damage dealt (so
/// that a long fight with one big enemy counts as going on while its HP comes down), ammunition gained (a
/// crate or a gun taken) or a thing of the level collected is progress. So is an errand: a steady walk
/// toward a place the level still wants the hero at (the full crate while the gun in hand has no reserve, a
/// thing still to collect, the open exit), counted while it brings the hero nearer that place than ever since
/// the last progress of the other kinds, at <see cref="ErrandStep"/> units within <see cref="ErrandWindow"/>
/// seconds at least. A walk back down a long road to the crate and up again is a player's errand; a hero
/// pressed against a wall, pacing, or creeping gets no nearer, steadily, and stalls as ever.
/// </summary>
public sealed class FightProgress
{
    /// <summary>Street units nearer a wanted place within <see cref="ErrandWindow"/> that make a steady walk.</summary>
    public const float ErrandStep = 3f;

    /// <summary>Seconds in which an errand must win <see cref="ErrandStep"/> units to count.</summary>
    public const double ErrandWindow = 2.0;

    /// <summary>Rounds gained in one look that count as ammunition taken, not a bullet won back.</summary>
    public const int RoundsTaken = 5;

    private readonly Dictionary<object, float> _hp = new(ReferenceEqualityComparer.Instance);
    private readonly List<Errand> _errands = [];
    private int _kills;
    private int _taken;
    private int? _rounds;
    private float _z = float.MinValue;

    /// <summary>Closest yet to one wanted place, and the closest at the start of the errand's window.</summary>
    private sealed class Errand(Vector2 place, float best, double since)
    {
        public Vector2 Place = place;
        public float Best = best;
        public float Marked = best;
        public double Since = since;
        public bool Seen;
    }

    /// <summary>HP taken off zombies in this fight so far.</summary>
    public float Dealt { get; private set; }

    /// <summary>True when this look shows progress since the last.</summary>
    public bool Step(FightLook look, IEnumerable<(object Unit, float Hp)> zombies)
    {
        var moved = false;
        if (look.Kills > _kills || look.Hero.Y > _z + 1f)
        {
            _kills = Math.Max(look.Kills, _kills);
            _z = Math.Max(look.Hero.Y, _z);
            moved = true;
        }
        if (look.Taken > _taken)
        {
            _taken = look.Taken;
            moved = true;
        }
        if (_rounds is { } held && look.Rounds >= held + RoundsTaken)
            moved = true;
        _rounds = look.Rounds;
        // measured from the HP last counted, so that harm that comes in slivers (a burn) adds up
        foreach (var (unit, hp) in zombies)
        {
            if (!_hp.TryGetValue(unit, out var before) || hp > before)
                _hp[unit] = hp;
            else if (hp < before - 0.5f)
            {
                Dealt += before - hp;
                _hp[unit] = hp;
                moved = true;
            }
        }
        if (moved)
        {
            // a new start: every wanted place may be walked toward afresh
            _errands.Clear();
            return true;
        }
        return OnErrand(look);
    }

    /// <summary>
    /// The hero came steadily nearer one wanted place than ever since the last progress: its best distance
    /// fell by <see cref="ErrandStep"/> within <see cref="ErrandWindow"/>. A window that passes without that
    /// starts again from where the hero is.
    /// </summary>
    private bool OnErrand(FightLook look)
    {
        foreach (var errand in _errands)
            errand.Seen = false;
        var steady = false;
        foreach (var place in look.Wanted)
        {
            var far = Vector2.Distance(place, look.Hero);
            var errand = _errands.Find(e => Vector2.Distance(e.Place, place) < 1f);
            if (errand is null)
            {
                _errands.Add(new Errand(place, far, look.Time) { Seen = true });
                continue;
            }
            errand.Seen = true;
            errand.Best = Math.Min(errand.Best, far);
            if (errand.Marked - errand.Best >= ErrandStep)
            {
                steady |= look.Time - errand.Since <= ErrandWindow;
                (errand.Marked, errand.Since) = (errand.Best, look.Time);
            }
            else if (look.Time - errand.Since > ErrandWindow)
                (errand.Marked, errand.Since) = (errand.Best, look.Time);
        }
        // a place no longer wanted (the crate emptied, the gun given a reserve) is forgotten
        _errands.RemoveAll(e => !e.Seen);
        return steady;
    }

    /// <summary>The fight's look: the scene's director, hero, crates, things to collect and living zombies.</summary>
    public bool Step(double time, int kills, Player? hero) =>
        Step(
            new FightLook(
                time,
                kills,
                hero is null
                    ? Vector2.Zero
                    : new Vector2(hero.Transform.Position.X, hero.Transform.Position.Z),
                Rounds(hero),
                (int)(LevelManager.Instance?.PassObjs.Values.Sum(n => (long)n) ?? 0),
                Wanted(hero)
            ),
            World.FindAll<Zombie>().Where(u => !u.IsDeath).Select(u => ((object)u, u.HP))
        );

    private static int Rounds(Player? hero) =>
        hero is null
            ? 0
            : new[] { hero.FirstWeapon, hero.SecondWeapon }
                .Where(g => g is not null)
                .Sum(g => g!.BulletNum + g.BulletNumMax);

    /// <summary>
    /// Where the level wants the hero: the full crate while the gun in hand has no reserve, each thing still to
    /// collect, the open exit.
    /// </summary>
    private static List<Vector2> Wanted(Player? hero)
    {
        var wanted = new List<Vector2>();
        if (
            hero?.CurWeapon is { BulletNumMax: 0 }
            && LevelManager.Instance?.GetCurrentCaissonBox() is { } crate
        )
            wanted.Add(Flat(crate.Transform.Position));
        foreach (var item in World.FindAll<Item>())
            if (item.ItemType == ItemType.PassObj && item.Owner.ActiveInHierarchy)
                wanted.Add(Flat(item.Transform.Position));
        foreach (var exit in World.FindAll<Portal>())
            if (exit.Owner.ActiveInHierarchy)
                wanted.Add(Flat(exit.Transform.Position));
        return wanted;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
