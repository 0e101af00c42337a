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

    /// <summary>
    /// What the level asks to be walked onto, drawn on screen: the things a collect level counts (while its
    /// counter is short), door switch plates and keys. Ground positions, so they can be remembered off screen.
    /// </summary>
    public IReadOnlyList<Vector2> Goals { get; private init; } = [];

    /// <summary>Of <see cref="Goals"/>, the door switch plates and keys: what opens a way that stands shut.</summary>
    public IReadOnlyList<Vector2> Plates { get; private init; } = [];

    /// <summary>Zombies that hold a shield before them, with the way they face on screen (y up).</summary>
    public IReadOnlyList<(Vector2 At, Vector2 Facing)> Shielded { get; private init; } = [];

    /// <summary>
    /// Of <see cref="Shielded"/>, the butcher is on screen: a giant whose shield no shot knocks off, so the gun
    /// hurts it only from its flank or in the moments after it swings.
    /// </summary>
    public bool ShieldedGiant { get; private init; }

    /// <summary>Oil barrels standing on screen, not yet blown.</summary>
    public IReadOnlyList<Vector2> Barrels { get; private init; } = [];

    /// <summary>The HUD's HP bar is below a third.</summary>
    public bool Low { get; private init; }

    /// <summary>The ammunition counter shows both the magazine and the reserve empty.</summary>
    public bool OutOfAmmo { get; private init; }

    /// <summary>The ammunition counter shows no reserve left for the gun in hand.</summary>
    public bool NoReserve { get; private init; }

    /// <summary>A full ammunition crate drawn on screen, if any.</summary>
    public Vector2? Crate { get; private init; }

    /// <summary>The full crate drawn on screen sparkles in the main gun's colour: its clips are for the main gun.</summary>
    public bool CrateForMain { get; private init; }

    /// <summary>Which way the HUD's crate arrow points (y up), while the shown crate is out of view.</summary>
    public Vector2? CrateArrow { get; private init; }

    /// <summary>The ammunition counter's two numbers, magazine and reserve, while it reads as such.</summary>
    public (int Magazine, int Reserve)? Ammo { get; private init; }

    /// <summary>
    /// Turrets standing on screen: where in the street, the way they point (street x, z), and whether a tracer
    /// of their own flies on screen this look.
    /// </summary>
    public IReadOnlyList<(Vector2 Ground, Vector2 Facing, bool Firing)> Turrets
    {
        get;
        private init;
    } = [];

    /// <summary>
    /// With <see cref="PilotTraps.On"/>, the traps whose ready sparkle shows on screen: where the sparkle stands
    /// in the street, how many zombies in view stand where the trap's blow falls, and how many make it worth it.
    /// </summary>
    public IReadOnlyList<(Vector2 Spot, int Caught, int Crowd)> Traps { get; private init; } = [];

    /// <summary>Guns lying on screen to be picked up (the flame thrower, the minigun).</summary>
    public IReadOnlyList<Vector2> Guns { get; private init; } = [];

    public static PilotSight? Look()
    {
        if (Camera.Main is not { } camera || BattleFront.Current.CurPlayer is not { } hero)
            return null;
        var hurt = hero.HP < hero.MaxHp;
        var items = World.FindAll<Item>().Where(i => i.Owner.ActiveInHierarchy).ToList();
        return new PilotSight
        {
            Low = hero.HP < hero.MaxHp / 3f,
            OutOfAmmo = HudAmmo() is "0/0",
            NoReserve = HudAmmo()?.EndsWith("/0", StringComparison.Ordinal) == true,
            Crate = items
                .OfType<CaissonBox>()
                .Where(c => c.ViewObj is { ActiveInHierarchy: true })
                .Select(c => OnScreen(camera, c.Transform.Position))
                .FirstOrDefault(p => p is not null),
            CrateForMain = items
                .OfType<CaissonBox>()
                .Any(c =>
                    c.ViewObj is { ActiveInHierarchy: true }
                    && c.Renderer is { Material: { } colour }
                    && ReferenceEquals(colour, c.shotGunMat)
                    && OnScreen(camera, c.Transform.Position) is not null
                ),
            CrateArrow = Arrow(Hud?.pCom.m_gunGuide),
            Ammo = AmmoNumbers(HudAmmo()),
            Guns = items
                .Where(i => i.ItemType is ItemType.FlameThrower or ItemType.MiniGun)
                .Select(i => OnScreen(camera, i.Transform.Position))
                .OfType<Vector2>()
                .ToList(),
            Goals = items
                .Where(i =>
                    (i.ItemType == ItemType.PassObj && CollectShort())
                    || i.ItemType is ItemType.Door or ItemType.Key
                )
                .Where(i => OnScreen(camera, i.Transform.Position) is not null)
                .Select(i => new Vector2(i.Transform.Position.X, i.Transform.Position.Z))
                .ToList(),
            Plates = items
                .Where(i => i.ItemType is ItemType.Door or ItemType.Key)
                .Where(i => OnScreen(camera, i.Transform.Position) is not null)
                .Select(i => new Vector2(i.Transform.Position.X, i.Transform.Position.Z))
                .ToList(),
            Shielded = World
                .FindAll<Zombie>()
                .Where(z => !z.IsDeath && HoldsShield(z))
                .Select(z => (At: OnScreen(camera, z.Transform.Position), Z: z))
                .Where(s => s.At is not null)
                .Select(s =>
                    (
                        s.At!.Value,
                        Flat(
                            camera.WorldToScreenPoint(
                                s.Z.Transform.Position + s.Z.Transform.Forward
                            )
                        ) - s.At.Value
                    )
                )
                .ToList(),
            ShieldedGiant = World
                .FindAll<Zo_Boss_Butcher>()
                .Any(z => !z.IsDeath && OnScreen(camera, z.Transform.Position) is not null),
            Barrels = World
                .FindAll<TNT>()
                .Where(b => !b.Explored && b.Owner.ActiveInHierarchy)
                .Select(b => OnScreen(camera, b.Transform.Position))
                .OfType<Vector2>()
                .ToList(),
            Turrets = TurretsOn(camera),
            Traps = PilotTraps.On ? TrapsOn(camera) : [],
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
                .Select(p => ExitOn(camera, p))
                .FirstOrDefault(p => p is not null),
            ExitArrow = Arrow(Hud?.pCom.m_endingGuide),
            Pickups = items
                .Where(i =>
                    (
                        i is CaissonBox { ViewObj.ActiveInHierarchy: true }
                        || (hurt && i.ItemType == ItemType.Medkit)
                        || i.ItemType is ItemType.Nuclear or ItemType.Armor or ItemType.IceBomb
                    )
                )
                .Select(i => OnScreen(camera, i.Transform.Position))
                .OfType<Vector2>()
                .ToList(),
        };
    }

    private static List<(Vector2, int, int)> TrapsOn(Camera camera)
    {
        var zombies = World
            .FindAll<Zombie>()
            .Where(z => !z.IsDeath && OnScreen(camera, z.Transform.Position) is not null)
            .Select(z => new Vector2(z.Transform.Position.X, z.Transform.Position.Z))
            .ToList();
        return World
            .FindAll<Trap>()
            .Where(t => t.Owner.ActiveInHierarchy)
            .Select(t => (Trap: t, Sparkle: PilotTraps.Sparkle(t)))
            .Where(s =>
                s.Sparkle is { ActiveInHierarchy: true } sparkle
                && OnScreen(camera, sparkle.Transform.Position) is not null
            )
            .Select(s =>
                (
                    new Vector2(s.Sparkle!.Transform.Position.X, s.Sparkle.Transform.Position.Z),
                    zombies.Count(z => PilotTraps.InReach(s.Trap, z)),
                    PilotTraps.Crowd(s.Trap)
                )
            )
            .ToList();
    }

    private static List<(Vector2, Vector2, bool)> TurretsOn(Camera camera)
    {
        var tracers = World
            .FindAll<SentryGunBullet>()
            .Where(b =>
                b.Owner.ActiveInHierarchy && OnScreen(camera, b.Transform.Position) is not null
            )
            .Select(b => b.Host)
            .ToList();
        return World
            .FindAll<SentryGun>()
            .Where(g =>
                g.Owner.ActiveInHierarchy && OnScreen(camera, g.Transform.Position) is not null
            )
            .Select(g =>
                (
                    new Vector2(g.Transform.Position.X, g.Transform.Position.Z),
                    new Vector2(g.Transform.Forward.X, g.Transform.Forward.Z),
                    tracers.Any(h => ReferenceEquals(h, g))
                )
            )
            .ToList();
    }

    /// <summary>Where a ground position of the street is drawn, if on screen.</summary>
    public static Vector2? Where(Vector2 ground) =>
        Camera.Main is { } camera ? OnScreen(camera, new Vector3(ground.X, 0f, ground.Y)) : null;

    /// <summary>Where a ground position is drawn, on screen or off it (y up).</summary>
    public static Vector2 Toward(Vector2 ground) =>
        Camera.Main is { } camera
            ? Flat(camera.WorldToScreenPoint(new Vector3(ground.X, 0f, ground.Y)))
            : Vector2.Zero;

    /// <summary>
    /// A shield is drawn in the zombie's hands: the shield-bearer's while it still carries it (a knocked-off
    /// shield falls to the ground on its own), the butcher's always.
    /// </summary>
    private static bool HoldsShield(Zombie z) =>
        z switch
        {
            ZombieHoldShield { shiled: { } s } => s.ActiveInHierarchy
                && s.Transform.Parent is not null,
            Zo_Boss_Butcher => true,
            _ => false,
        };

    private static UI_HUD_Ctrl? Hud => UIManager.Instance?.GetUIControl<UI_HUD_Ctrl>();

    /// <summary>The HUD's ammunition counter, "magazine/reserve".</summary>
    private static string? HudAmmo() => Hud?.pCom.m_Ammo.m_num.Text;

    /// <summary>The counter "magazine/reserve" read as its two numbers.</summary>
    private static (int, int)? AmmoNumbers(string? text)
    {
        var parts = text?.Split('/');
        return
            parts is { Length: 2 }
            && int.TryParse(parts[0], out var magazine)
            && int.TryParse(parts[1], out var reserve)
            ? (magazine, reserve)
            : null;
    }

    /// <summary>
    /// The collect counter "(n/goal)" is shown and short of its goal; where no counter is shown, a pickup of
    /// the level's kind is still worth taking.
    /// </summary>
    private static bool CollectShort()
    {
        if (Hud?.pCom.m_levelTask is not { IsShown: true } task)
            return true;
        var text = task.m_taskPro.Text.Trim('(', ')');
        var parts = text.Split('/');
        return parts.Length != 2
            || !int.TryParse(parts[0], out var got)
            || !int.TryParse(parts[1], out var goal)
            || got < goal;
    }

    /// <summary>A marker of the HUD (the exit's, the crate's): its arrow sits off its centre toward its target.</summary>
    private static Vector2? Arrow(HUD.UI_Guide? guide)
    {
        if (guide is null || !guide.IsShown)
            return null;
        var d = guide.m_arrow.Position - guide.m_center.Position;
        return d == Vector2.Zero ? null : Vector2.Normalize(new Vector2(d.X, -d.Y));
    }

    /// <summary>
    /// Where the open exit is drawn: its foot on screen, or, while its arch shows at the screen's edge with
    /// its foot beyond (the HUD hides its arrow then, as the exit is in view), where the foot lies past the
    /// edge. Seen by its foot alone, there is a stretch of road where neither the exit nor its arrow shows.
    /// </summary>
    public static Vector2? ExitOn(Camera camera, Portal portal)
    {
        if (OnScreen(camera, portal.Transform.Position) is { } foot)
            return foot;
        var drawn =
            portal.Owner.GetComponentInChildren<VisibleOrInvisible>(true) is { Visible: true };
        var p = camera.WorldToScreenPoint(portal.Transform.Position);
        return drawn && p.Z > 0f ? Flat(p) : null;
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
