using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game;

// What the hero drives of the level's barrels, traps and vault zones and of its own throwables and super
// items. The devices implement these; the hero knows them by nothing else.

/// <summary>A vault zone: its group's obstacles turn passable while the hero vaults.</summary>
public interface IVaultZone
{
    int GroupID { get; }
}

/// <summary>An explosive barrel in reach of the hero.</summary>
public interface IBarrel
{
    Transform Transform { get; }

    bool Explored { get; }

    /// <summary>Marks (or unmarks) the barrel the barrel button sets off.</summary>
    void Locked(bool locked);

    void Bomb(FightUnit source);
}

/// <summary>A level trap the hero stands at.</summary>
public interface ITrap
{
    void Trigger();
}

/// <summary>A placed or thrown super item: charge, fire bottle, rocket signal, drones.</summary>
public interface ISuperItemObject
{
    void Init(Player hero, SuperItemConfig config);

    void SetTarget(Enemy target) { }

    void Use();

    /// <summary>The second press of an item whose row has UseAgain 1.</summary>
    void UseAgain() { }
}

/// <summary>A thrown grenade, started at the hand toward the target.</summary>
public interface IGrenade
{
    void Init(SuperItemConfig? config, Player hero, Transform target, Vector3 from);
}

/// <summary>The rocket strike of the rocket signal and of the ultimate.</summary>
public interface IRocketLauncher
{
    Vector3 TargetPos { get; set; }

    void Launch(IMsgReceiver? receiver, float damage, float range);
}
