namespace Holdout.Game;

/// <summary>
/// The butcher's axe: spins as it flies straight, through walls and floors, until it strikes the hero or its
/// lifetime runs out, and then waits in the butcher's pool. It flies and bites as the cook's knife does.
/// </summary>
public sealed class ButcherAxe : CookKnife;
