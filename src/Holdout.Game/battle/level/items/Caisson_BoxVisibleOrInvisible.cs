namespace Holdout.Game;

/// <summary>The crate's visibility for the HUD's off-screen pointer: true while any camera draws one of its renderers.</summary>
public sealed class Caisson_BoxVisibleOrInvisible : NormalVisibleOrInvisible;
