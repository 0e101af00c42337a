using System.Numerics;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// The level's traps as a player uses them (<c>./drive battle --traps</c>): a trap whose ready sparkle shows on
/// screen while zombies are in view is walked to; standing in its reach, where the trap button shows its icon,
/// the hero waits for the zombies to come by it, and the button is pressed once enough of them stand where the
/// trap's blow falls (what a player learns of each kind by using it), or once some do and the wait has gone on.
/// A trap the walk gets no nearer to for <see cref="Stall"/> seconds (a barricade stands between), or stood by
/// for <see cref="StandPatience"/> seconds with no zombie coming where its blow falls, is left for a while.
/// </summary>
public sealed class PilotTraps
{
    /// <summary>Set for a run (<c>--traps</c>); without it the pilot walks past every trap.</summary>
    public static bool On { get; set; }

    /// <summary>Seconds of walking to a trap without getting nearer it before it is left.</summary>
    private const float Stall = 5f;

    /// <summary>Seconds of standing in a trap's reach with no zombie where its blow falls before it is left.</summary>
    private const float StandPatience = 12f;

    /// <summary>Seconds of waiting in reach after which a single zombie caught is worth the press.</summary>
    private const float WaitForCrowd = 6f;

    /// <summary>Seconds a trap left is not gone back to.</summary>
    private const float LeaveFor = 15f;

    /// <summary>Street units nearer a trap left than when it was left that make it worth going back to.</summary>
    private const float NearerBy = 6f;

    /// <summary>Traps left: where, until when, and how near the hero was then.</summary>
    private readonly List<(Vector2 At, float Until, float Far)> _left = [];
    private float _clock;
    private Vector2? _going;

    /// <summary>Seconds since the walk to the trap last got nearer it; the nearest it got.</summary>
    private float _for;
    private float _best;
    private float _waited;
    private float _idle;

    /// <summary>The way round to the trap being walked to, and seconds until it is planned again.</summary>
    private readonly PilotRoute _route = new();
    private float _replan;

    /// <summary>Seconds between plans of the way to a trap.</summary>
    private const float Replan = 1f;

    /// <summary>Every look, whatever the walk does: the clock of the traps left.</summary>
    public void Tick(float dt) => _clock += dt;

    /// <summary>
    /// The push toward a ready trap in view, zero to stand in its reach, or null when no trap is worth it.
    /// </summary>
    public Vector2? Way(PilotSight sight, float dt)
    {
        // a trap left is gone back to after a while, or at once when the hero comes nearer it than it was
        // (the barricade that stood between has fallen and the walk went on)
        _left.RemoveAll(l =>
            l.Until < _clock || Vector2.Distance(l.At, sight.Ground) < l.Far - NearerBy
        );
        var offered = Offered();
        var ready = sight
            .Traps.Where(t => !_left.Any(l => Vector2.Distance(l.At, t.Spot) < 2f))
            .ToList();
        // standing in reach is for zombies in view: with none, the walk goes on and comes back when they show
        if (ready.Count == 0 || sight.Zombies.Count == 0)
        {
            _going = null;
            return null;
        }
        var trap = ready.MinBy(t => Vector2.Distance(t.Spot, sight.Ground));
        if (_going is not { } going || Vector2.Distance(going, trap.Spot) > 2f)
        {
            _going = trap.Spot;
            _for = 0f;
            _best = float.MaxValue;
            _waited = 0f;
            _idle = 0f;
            _route.Drop();
            _replan = 0f;
        }
        if (!offered)
        {
            var far = Vector2.Distance(trap.Spot, sight.Ground);
            if (far < _best - 1f)
                (_best, _for) = (far, 0f);
            _for += dt;
            return _for > Stall ? Leave(trap.Spot, sight.Ground) : Walk(sight, trap.Spot, dt);
        }
        _waited += dt;
        _idle = trap.Caught > 0 ? 0f : _idle + dt;
        return _idle > StandPatience ? Leave(trap.Spot, sight.Ground) : Vector2.Zero;
    }

    /// <summary>
    /// The push toward <paramref name="spot"/>: where it lies on open ground (the crash car's door) and the
    /// straight line to it runs into something (the car itself, met from its far side), along the way round that
    /// the level's walking grid gives, else straight at it. Planned again now and then, as the hero is pushed about by the fight.
    /// </summary>
    private Vector2 Walk(PilotSight sight, Vector2 spot, float dt)
    {
        _replan -= dt;
        if (_replan <= 0f)
        {
            _replan = Replan;
            // a sparkle over the device itself is walked straight at: its reach takes in the ground at its side
            if (!PilotRoute.Open(spot) || !_route.PlanTo(sight.Ground, spot))
                _route.Drop();
        }
        return _route.Next(sight.Ground, sight.Me) ?? PilotSight.Toward(spot) - sight.Me;
    }

    private Vector2? Leave(Vector2 spot, Vector2 me)
    {
        _route.Drop();
        _left.Add((spot, _clock + LeaveFor, Vector2.Distance(spot, me)));
        _going = null;
        return null;
    }

    /// <summary>
    /// The trap button offers the trap the hero stands by, and enough zombies stand in its reach: a crowd, or
    /// any once the wait has gone on.
    /// </summary>
    public bool Worth(PilotSight sight)
    {
        if (!Offered() || sight.Traps.Count == 0)
            return false;
        var by = sight.Traps.MinBy(t => Vector2.Distance(t.Spot, sight.Ground));
        return by.Caught >= by.Crowd || (by.Caught > 0 && _waited > WaitForCrowd);
    }

    /// <summary>The trap button is shown with a trap's icon, not the barrel's.</summary>
    public static bool Offered() =>
        UI_VirtualController_Ctrl.instance?.pCom.m_TNTBtn is { IsShown: true } button
        && button.m_imageLoader.Url is { Length: > 0 } icon
        && icon != UIPackage.GetItemURL("VirtualController", "button_OilDrum");

    /// <summary>
    /// What shows a trap ready: its sparkle (the car's, the ice bomb's and the flame organ's are their own), or
    /// none for a kind that shows nothing.
    /// </summary>
    public static SceneObject? Sparkle(Trap trap) =>
        trap switch
        {
            CarBomb c => c.activePs,
            CrashCar c => c.activePs,
            IceBombTrap i => i.Effect,
            FlameTrap f => f.Effect,
            _ => trap.HintEffect,
        };

    /// <summary>
    /// How many zombies make a press worth it for a kind: more for a blast that reaches far, one for the crash
    /// car, whose lane few walk down but where whatever it meets falls.
    /// </summary>
    public static int Crowd(Trap trap) =>
        trap switch
        {
            CarBomb or IceBombTrap => 3,
            CrashCar => 1,
            _ => 2,
        };

    /// <summary>
    /// A zombie standing at <paramref name="zombie"/> (street x, z) is where the trap's blow falls: by the fence's
    /// live side, round the car bomb or the ice bomb, in the crash car's lane ahead of it, on the mine field.
    /// </summary>
    public static bool InReach(Trap trap, Vector2 zombie)
    {
        var at = Flat(trap.Transform.Position);
        var forward = Flat(trap.Transform.Forward);
        switch (trap)
        {
            case ElectricFence:
                return Vector2.Distance(zombie, at + forward * 2f) < 4.5f;
            case CrashCar { car: { } car }:
            {
                var from = zombie - Flat(car.Transform.Position);
                var way = Flat(car.Transform.Forward);
                var along = Vector2.Dot(from, way);
                var aside = Math.Abs(Vector2.Dot(from, new Vector2(-way.Y, way.X)));
                return along is > -3f and < 30f && aside < 3.5f;
            }
            case CarBomb:
                return Vector2.Distance(zombie, at) < 12f;
            case IceBombTrap:
                return Vector2.Distance(zombie, at) < 8f;
            case MineBomb:
                return Vector2.Distance(zombie, at) < 5f;
            default:
                return Vector2.Distance(zombie, at) < 6f;
        }
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
