using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Marks a battle actor: the hero, enemies, traps, turrets, projectiles, damage zones.</summary>
public abstract class Unit : Behaviour { }
