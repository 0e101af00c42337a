using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Drive;

/// <summary>
/// One look at the screen, as a player takes it in: where the hero, the zombies and the things worth
/// walking to are drawn (through the battle camera, y up, in pixels), and which way the HUD's edge arrow
/// points to an exit that is out of view. Nothing off screen is known.
/// </summary>
public sealed class PilotSight
{
    /// <summary>Where the hero stands on screen.</summary>
    public Vector2 Me { get; private init; }

    /// <summary>Where the hero stands in the street, as the ground scrolling under it shows.</summary>
    public Vector2 Ground { get; private init; }

    /// <summary>Living zombies drawn on screen.</summary>
    public IReadOnlyList<Vector2> Zombies { get; private init; } = [];

    /// <summary>The open exit drawn on screen, if any.</summary>
    public Vector2? Exit { get; private init; }

    /// <summary>Which way the HUD's exit arrow points (y up), while the exit is out of view.</summary>
    public Vector2? ExitArrow { get; private init; }

    /// <summary>Pickups drawn on screen: a full ammunition crate (an empty one shows no box), first aid while the HP bar is not full.</summary>
    public IReadOnlyList<Vector2> Pickups { get; private init; } = [];

    public static PilotSight? Look()
    {
        if (Camera.Main is not { } camera || BattleFront.Current.CurPlayer is not { } hero)
            return null;
        var hurt = hero.HP < hero.MaxHp;
        return new PilotSight
        {
            Me = Flat(camera.WorldToScreenPoint(hero.Transform.Position)),
            Ground = new Vector2(hero.Transform.Position.X, hero.Transform.Position.Z),
            Zombies = World
                .FindAll<Zombie>()
                .Where(z => !z.IsDeath)
                .Select(z => OnScreen(camera, z.Transform.Position))
                .OfType<Vector2>()
                .ToList(),
            Exit = World
                .FindAll<Portal>()
                .Where(p => p.Owner.ActiveInHierarchy)
                .Select(p => OnScreen(camera, p.Transform.Position))
                .FirstOrDefault(p => p is not null),
            ExitArrow = HudExitArrow(),
            Pickups = World
                .FindAll<Item>()
                .Where(i =>
                    i.Owner.ActiveInHierarchy
                    && (
                        i is CaissonBox { ViewObj.ActiveInHierarchy: true }
                        || (hurt && i.ItemType == ItemType.Medkit)
                    )
                )
                .Select(i => OnScreen(camera, i.Transform.Position))
                .OfType<Vector2>()
                .ToList(),
        };
    }

    /// <summary>The ending marker at the HUD's edge: its arrow sits off its centre toward the exit.</summary>
    private static Vector2? HudExitArrow()
    {
        if (UIManager.Instance?.GetUIControl<UI_HUD_Ctrl>() is not { } hud)
            return null;
        var guide = hud.pCom.m_endingGuide;
        if (!guide.IsShown)
            return null;
        var d = guide.m_arrow.Position - guide.m_center.Position;
        return d == Vector2.Zero ? null : Vector2.Normalize(new Vector2(d.X, -d.Y));
    }

    private static Vector2? OnScreen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return p.Z > 0f && p.X >= 0f && p.X <= Screen.Width && p.Y >= 0f && p.Y <= Screen.Height
            ? Flat(p)
            : null;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
