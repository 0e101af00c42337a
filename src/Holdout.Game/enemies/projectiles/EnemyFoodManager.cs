using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A marker a level scene may carry; it holds nothing and does nothing.</summary>
public sealed class EnemyFoodManager : Behaviour;
