namespace Holdout.Game;

/// <summary>A small one that does not count toward the level's kills.</summary>
public sealed class ZombieKid : Zombie
{
    public override void Init(uint monsterId, uint level)
    {
        KilledCount = 0;
        base.Init(monsterId, level);
    }
}
