using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// Whether a fight is getting anywhere: a kill more, a step further up the road than ever, or damage dealt,
/// so that a long fight with one big enemy counts as going on while its HP comes down.
/// </summary>
public sealed class FightProgress
{
    private readonly Dictionary<Zombie, float> _hp = new(ReferenceEqualityComparer.Instance);
    private int _kills;
    private float _z = float.MinValue;

    /// <summary>HP taken off zombies in this fight so far.</summary>
    public float Dealt { get; private set; }

    /// <summary>True when this look shows progress since the last.</summary>
    public bool Step(int kills, float z, IEnumerable<(Zombie Unit, float Hp)> zombies)
    {
        var moved = false;
        if (kills > _kills || z > _z + 1f)
        {
            _kills = Math.Max(kills, _kills);
            _z = Math.Max(z, _z);
            moved = true;
        }
        foreach (var (unit, hp) in zombies)
        {
            if (_hp.TryGetValue(unit, out var before) && hp < before - 0.5f)
            {
                Dealt += before - hp;
                moved = true;
            }
            _hp[unit] = hp;
        }
        return moved;
    }

    /// <summary>The fight's look: the living zombies of the scene and their HP.</summary>
    public bool Step(int kills, float z) =>
        Step(
            kills,
            z,
            Holdout.Engine.World.FindAll<Zombie>().Where(u => !u.IsDeath).Select(u => (u, u.HP))
        );
}
