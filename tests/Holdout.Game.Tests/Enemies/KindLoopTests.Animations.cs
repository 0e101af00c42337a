using Holdout.Engine;

namespace Holdout.Game.Tests.Enemies;

/// <summary>
/// Each kind is seen in its own animation, reached by the game's own parameters through its template's
/// controller: a name the kind sets that its controller lacks (the animator warns of it), or a transition
/// that never opens, leaves the kind gliding in its chase. Knock-back shots from the fifth second on bring
/// out the hit reactions.
/// </summary>
public sealed partial class KindLoopTests
{
    /// <summary>Kind, and the states ("layer:state") it must pass through.</summary>
    public static TheoryData<string, string> OwnAnimations() =>
        new()
        {
            { "BruterZombie", "0:Rush 0:Attack" },
            { "ZombieNewAthlete", "0:Rush 0:Attack" },
            { "BlobberZombie", "0:Attack" },
            { "ZombiePeaShooter", "0:Attack" },
            { "FartWomanZombie", "0:Attack" },
            { "ZombieMaladon", "0:Attack" },
            { "SlobberZombie", "0:Attack 1:Interrupt" },
            { "ZombieBomber", "0:Attack" },
            { "Zo_Rage", "0:Attack 1:ClawRight" },
            { "ZombieBionic", "0:Attack" },
            { "ZombieHunter", "0:Attack 0:Flinch" },
            { "ZombieCook", "1:Throw" },
            { "ZombieBig", "0:Rest" },
            { "ZombieBigMan", "0:Rest 1:ClawRight" },
            { "ZombieWitch", "0:Alert 1:ClawRight" },
            { "ZombieNurse", "1:Hold" },
            { "ZombieHoldShield", "1:Hold" },
            { "ZombieKid", "0:Flinch 1:ClawLeft 1:ClawRight" },
            { "Zo_Boss_Rocket", "0:Rocket 0:Attack 1:ClawRight" },
            { "Zo_Boss_Butcher", "1:Throw" },
            { "ZombieBoss", "0:Attack 0:Flinch" },
        };

    [Theory]
    [MemberData(nameof(OwnAnimations))]
    public void A_kind_plays_its_own_animations(string kind, string states)
    {
        var (zombie, hero, _) = Start("Prefab/Enemy/" + kind, Reaching);
        var animator = zombie.animator!;
        var wanted = states.Split(' ');
        var seen = new HashSet<string>();
        for (var i = 0; i < 60 * 20 && !wanted.All(seen.Contains); i++)
        {
            Frames(1);
            for (var layer = 0; layer < animator.LayerCount; layer++)
                seen.Add($"{layer}:{animator.GetCurrentStateName(layer)}");
            // Small knock-back hits every half second, while the kind has most of its HP.
            if (i >= 300 && i % 30 == 0 && !zombie.IsDeath && zombie.HP > zombie.MaxHp * 0.3f)
            {
                var hit = From(hero, zombie.MaxHp * 0.05f);
                hit.BeatBack = true;
                zombie.OnHit(hit);
            }
        }
        Assert.All(wanted, w => Assert.True(seen.Contains(w), $"{kind} never played {w}"));
        Assert.DoesNotContain(
            Lines,
            l => l.StartsWith("Warning: Animator", StringComparison.Ordinal)
        );
    }
}
