using System.Numerics;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Toolkit;

namespace Holdout.Drive;

/// <summary>
/// A player's thumbs: one on the joystick, one on the buttons. It looks only at the screen: where the hero, the
/// zombies, the shields, the barrels and the things worth walking to are drawn (their positions through the battle
/// camera), the HUD's counters and the buttons the controller offers. It steers by touches: back away from a zombie
/// that comes too close (turned toward open ground, not into a pocket by the wall), circle one that holds a shield
/// to shoot it from the side (or, where turrets are seen firing, keep the fight with a shielded giant at the spot
/// ahead of them that their fire covers), walk to what the level asks to be picked up or stepped on (remembering
/// what it has seen), stand while the gun works on the ones in sight, and walk up the road when none is near; it
/// throws grenades and uses the super item at crowds and shields, blows a barrel with zombies beside it, and takes
/// up the other gun when the one in hand is empty. A gun running low or dry, or the main gun put away dry while a
/// crate in its colour shows, sends it to the nearest crate or gun lying in view (with nothing left to shoot, round
/// a zombie at its heels rather than away from it); once the exit shows, the level is won and the crates stay
/// empty, so it goes for none. On a collect level still short, the end of the road turns it back down the road for
/// what it missed, as does a walk to the exit that gets no nearer to it; an exit that opens during the first kind
/// of search ends it, as what was missed is found.
/// </summary>
public sealed class BattlePilot
{
    /// <summary>Screen share of the height: nearer than this, a zombie is too close.</summary>
    private const float TooClose = 0.07f;

    /// <summary>Nearer than this a zombie is worth standing still for.</summary>
    private const float InSight = 0.16f;

    /// <summary>How far the finger pushes from where it landed, in UI root units.</summary>
    private const float Push = 90f;

    private readonly Fingertip _finger = new(7);
    private Vector2 _stick;
    private float _sidestep = 1f;
    private Vector2 _anchor;

    /// <summary>
    /// Pushing this long without getting <see cref="StuckReach"/> units away, other than back against the push,
    /// is being stuck.
    /// </summary>
    private const float StuckSeconds = 1.5f;

    private const float StuckReach = 1f;
    private float _stillFor;
    private float _held;
    private readonly GuideSense _guide = new();

    /// <summary>Seconds left of stepping sideways round whatever stopped the walk.</summary>
    private float _detour;

    /// <summary>Seconds a press is held before the thumb lifts and lands again, as a thumb re-grips.</summary>
    private const float Regrip = 2f;

    /// <summary>Things to walk onto, remembered by where they lie in the street once seen.</summary>
    private readonly List<Vector2> _goals = [];

    /// <summary>Of those, the switch plates and keys.</summary>
    private readonly List<Vector2> _plates = [];

    private readonly PilotButtons _buttons = new();
    private readonly PilotTraps _traps = new();

    /// <summary>This look's way to ammunition, when the gun needs it.</summary>
    private Vector2? _ammo;

    /// <summary>Which way round a shielded zombie the hero circles; turned when the circling sticks.</summary>
    private float _circle = 1f;

    /// <summary>
    /// Set for a run (<c>--still</c>): the joystick is never touched, so the hero stands where it starts and
    /// the gun aims and fires by itself; the thumb on the buttons works as ever.
    /// </summary>
    public static bool StandStill { get; set; }

    /// <summary>One look and one move; <paramref name="dt"/> is the game time since the last.</summary>
    public void Steer(float dt)
    {
        if (_guide.Act())
        {
            Release();
            return;
        }
        if (PilotSight.Look() is not { } sight)
        {
            Release();
            return;
        }
        Remember(sight);
        _cover.See(dt, sight.Turrets);
        if (PilotTraps.On)
            _traps.Tick(dt);
        _buttons.Press(sight, dt, PilotTraps.On ? _traps : null);
        if (StandStill)
            return;
        // the exit shows once the level is won, and every crate is empty from then on: the way out is all that is left
        _ammo =
            ForAmmo(sight, dt) is { } ammo && sight.Exit is null && sight.ExitArrow is null
                ? ammo
                : null;
        var wish = Decide(sight, dt);
        Unstick(sight, wish, dt);
        if (_detour > 0f && wish != Vector2.Zero)
        {
            _detour -= dt;
            wish = Detour(sight, wish);
        }
        _held += dt;
        if (_held > Regrip)
        {
            Release();
            _held = 0f;
        }
        Hold(wish == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(wish));
    }

    /// <summary>
    /// Round whatever stopped the walk: along the route planned round it while one is walked (the detour ends
    /// with it, or when a zombie comes too close, which the fight answers first), else sideways and a little
    /// back, out of any corner.
    /// </summary>
    private Vector2 Detour(PilotSight sight, Vector2 wish)
    {
        if (_route.Active)
        {
            if (_nearest >= TooClose && _route.Next(sight.Ground, sight.Me) is { } corner)
                return corner;
            _route.Drop();
            _detour = 0f;
            return wish;
        }
        var goal = Vector2.Normalize(wish);
        return new Vector2(-goal.Y, goal.X) * _sidestep - goal * 0.25f;
    }

    /// <summary>
    /// Which way to push: away from a zombie that comes too close (round it, once the exit is in view or when both guns are dry and ammunition is to be had); toward the exit once it is in view; to a
    /// switch plate seen, before where the exit's arrow points; to a gun on its stand, else a pickup, in sight; stand while the gun works on zombies in sight; else up the road.
    /// </summary>
    private Vector2 Decide(PilotSight sight, float dt)
    {
        _wasUp = _upNow;
        _upNow = false;
        _toExit.Look();
        _toPlace = false;
        _spot = null;
        _givenUp = Math.Max(_givenUp - dt, 0f);
        var me = sight.Me;
        var near =
            sight.Zombies.Count == 0
                ? (Vector2?)null
                : sight.Zombies.MinBy(z => Vector2.Distance(z, me));
        var gap = near is { } n ? Vector2.Distance(n, me) / Screen.Height : float.MaxValue;
        _nearest = gap;
        // with the exit open in view the way out is the goal: round a zombie in the way, not away from it
        if (near is { } blocking && gap < TooClose && sight.Exit is { } open)
            return PastTo(open - me, me - blocking);
        // with nothing left to shoot the ammunition is the way on: a zombie at the heels is gone round toward it,
        // as getting away from it would lead up the road to its end, away from every crate behind
        if (
            near is { } chaser
            && gap < TooClose * 1.5f
            && sight.OutOfAmmo
            && _ammo is { } dry
            && dry != Vector2.Zero
        )
            return PastTo(dry, me - chaser);
        // a shielded giant fought where turrets fire is kept in their fire: the getaway leads round toward the
        // spot they cover, not off down the road with it following
        if (near is { } hunter && gap < TooClose && ToCover(sight) is { } cover)
            return FleeToCover(me - hunter, cover);
        // getting away keeps to the open road too, not into the side where it can be cornered
        if (near is { } close && gap < TooClose)
            return Roomy(sight, Flee(me - close)) + ToTheMiddle(sight);
        // a gun with nothing left behind its magazine sends the hero to the crate, as soon as it can go
        if (_ammo is { } toCrate && gap >= TooClose * 1.5f)
            return ToPlace(toCrate);
        // with traps in use, a ready one in view is walked to while zombies come, and stood in until it is set off
        if (PilotTraps.On && _traps.Way(sight, dt) is { } trap)
            return trap == Vector2.Zero ? trap : ToPlace(trap);
        // a search begun before the exit showed was for what kept it shut: with the exit open, it is over
        if (_searchBack > 0f && !_searchFromExit && (sight.Exit ?? sight.ExitArrow) is not null)
            _searchBack = 0f;
        if (sight.Exit is { } exit && _searchBack <= 0f)
            return ToPlace(ToExit(sight, exit - me, dt));
        // a plate seen on the way comes before the far exit's arrow: the gate it opens stands between
        if (_plates.Count > 0 && gap >= InSight * 0.7f)
            return ToSpot(_plates, me);
        if (sight.ExitArrow is { } arrow && _searchBack <= 0f)
            return ToPlace(ToExit(sight, arrow, dt));
        // a fight the turrets cover is taken to their spot first, the giant following into their fire
        if (ToCover(sight) is { } spot && spot != Vector2.Zero)
            return near is { } by && gap < TooClose * 1.5f ? PastTo(spot, me - by) : spot;
        if (Circling(sight, gap) is { } round)
            return round;
        if (_goals.Count > 0 && gap >= InSight * 0.7f)
            return ToSpot(_goals, me);
        // a gun on its stand comes before a crate on the way to it: it is what its level's lesson is about
        if (sight.Guns.Count > 0 && gap >= InSight)
            return ToPlace(sight.Guns.MinBy(g => Vector2.Distance(g, me)) - me);
        if (sight.Pickups.Count > 0 && gap >= InSight)
            return ToPlace(sight.Pickups.MinBy(p => Vector2.Distance(p, me)) - me);
        // standing is for a gun that shoots; with both empty the hero walks on to find ammunition
        if (gap < InSight && near is { } target && !sight.OutOfAmmo && _givenUp <= 0f)
            return Standing(sight, target, dt);
        _standFor = 0f;
        _closedIn = 0;
        return ToPlace(UpTheRoad(sight, dt));
    }

    /// <summary>
    /// The push toward the exit in view, or where its arrow points. A walk to it that has got no nearer for
    /// <see cref="ExitPatience"/> seconds with no zombie in view is held up by what the hero left behind (a gate whose plate was passed, a
    /// fence that stands until the last of its pack is down): the search back down the road begins, as at the
    /// road's end, and the way to the exit is taken up again when it is over.
    /// </summary>
    private Vector2 ToExit(PilotSight sight, Vector2 way, float dt)
    {
        var along = PilotRoute.StreetWay(sight.Ground, way) ?? Vector2.UnitY;
        // while zombies are in view the gun has work, and what holds the walk up may be theirs to open
        if (!_toExit.HeldUp(sight.Ground, along, sight.Zombies.Count > 0 ? 0f : dt))
            return way;
        SearchBackFrom(sight);
        return UpTheRoad(sight, dt);
    }

    private readonly Headway _toExit = new(ExitPatience, StuckReach);

    /// <summary>Seconds with no zombie in view that a walk to the exit may get no nearer before it is held up.</summary>
    private const float ExitPatience = 15f;

    /// <summary>A push toward a place to get to (not a dodge round a zombie): one a route can be planned to.</summary>
    private Vector2 ToPlace(Vector2 way)
    {
        _toPlace = true;
        return way;
    }

    /// <summary>
    /// A push toward the one of <paramref name="spots"/> (remembered where they lie in the street) drawn
    /// nearest the hero; where it lies is kept, so that a walk stopped on the way is routed to it.
    /// </summary>
    private Vector2 ToSpot(List<Vector2> spots, Vector2 me)
    {
        var spot = spots.MinBy(g => Vector2.Distance(PilotSight.Toward(g), me));
        _spot = spot;
        return ToPlace(PilotSight.Toward(spot) - me);
    }

    /// <summary>Where in the street this look's push leads, when it leads to a spot remembered there.</summary>
    private Vector2? _spot;

    /// <summary>This look's push leads to a place; the nearest zombie's distance, in shares of the screen height.</summary>
    private bool _toPlace;
    private float _nearest = float.MaxValue;

    /// <summary>
    /// Away from a zombie that comes too close, and a little sideways; with the guns dry, sideways toward the
    /// ammunition, so the escape is also the way to the crate and not into a corner.
    /// </summary>
    private Vector2 Flee(Vector2 away)
    {
        away = away == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(away);
        var side = new Vector2(_sidestep * 0.6f, 0f);
        if (_ammo is not { } toCrate || toCrate == Vector2.Zero)
            return away + side;
        var crate = Vector2.Normalize(toCrate);
        side = new Vector2(-away.Y, away.X) * 0.8f;
        if (Vector2.Dot(side, crate) < 0f)
            side = -side;
        // the crate behind the zombie: round it; else toward the crate as much as away
        return Vector2.Dot(away, crate) < -0.3f ? away + side : away + side + crate;
    }

    /// <summary>Turns tried off the getaway, in degrees, the smallest first.</summary>
    private static readonly float[] Turns = [0f, 30f, -30f, 60f, -60f, 90f, -90f, 120f, -120f];

    /// <summary>Street units of open ground looked for ahead of a getaway.</summary>
    private const float RoomReach = 8f;

    /// <summary>What keeping the getaway's own way is worth, in street units of room.</summary>
    private const float KeepWay = 3f;

    /// <summary>
    /// A getaway turned toward open ground, so the hero does not back into a pocket where the crowd corners it:
    /// see <see cref="TowardRoom"/>, with the way away from the zombies around and the room the walking grid
    /// shows ahead.
    /// </summary>
    private Vector2 Roomy(PilotSight sight, Vector2 way)
    {
        var me = sight.Me;
        var crowd = Vector2.Zero;
        foreach (var z in sight.Zombies)
        {
            var from = me - z;
            var d = from.Length() / Screen.Height;
            if (d > 0f && d < CrowdReach)
                crowd += Vector2.Normalize(from) / d;
        }
        var ground = sight.Ground;
        return TowardRoom(
            way,
            crowd,
            _sidestep,
            turned =>
                PilotRoute.StreetWay(ground, turned) is { } street
                    ? PilotRoute.Room(ground, street, RoomReach)
                    : null
        );
    }

    /// <summary>
    /// Of the ways near <paramref name="way"/> (turned first to the <paramref name="side"/> it already steps
    /// to), the one with the most <paramref name="room"/> ahead before something stands in it, and the least
    /// turned from <paramref name="away"/> (from the crowd; the way itself when there is none), as long as it is.
    /// A way whose room is unknown is not taken.
    /// </summary>
    public static Vector2 TowardRoom(
        Vector2 way,
        Vector2 away,
        float side,
        Func<Vector2, float?> room
    )
    {
        if (way == Vector2.Zero)
            return way;
        var dir = Vector2.Normalize(way);
        away = away == Vector2.Zero ? dir : Vector2.Normalize(away);
        var best = dir;
        var bestScore = float.MinValue;
        foreach (var degrees in Turns)
        {
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f * MathF.Sign(side));
            var turned = new Vector2(dir.X * cos - dir.Y * sin, dir.X * sin + dir.Y * cos);
            if (room(turned) is not { } open)
                continue;
            var score = open + KeepWay * Vector2.Dot(turned, away);
            if (score > bestScore + 0.01f)
            {
                bestScore = score;
                best = turned;
            }
        }
        return best * way.Length();
    }

    /// <summary>Within this share of the screen height, zombies count in which way is away from them.</summary>
    private const float CrowdReach = 0.2f;

    private readonly TurretCover _cover = new();

    /// <summary>Street units from the turrets' spot within which the fight counts as in their fire.</summary>
    private const float CoverSlack = 6f;

    /// <summary>Street units from that spot beyond which the turrets are no part of the fight.</summary>
    private const float CoverReach = 40f;

    /// <summary>
    /// While a shielded giant is in sight and turrets seen firing cover a spot near: the screen way to that
    /// spot, or zero when the hero already stands in it; null when no turret fight is on. A shield-bearer of
    /// the crowd is not worth the walk: circled, it is shot from the side, and its shield falls.
    /// </summary>
    private Vector2? ToCover(PilotSight sight)
    {
        if (!sight.ShieldedGiant || _cover.Spot is not { } spot)
            return null;
        var far = Vector2.Distance(sight.Ground, spot);
        if (far > CoverReach)
            return null;
        return far < CoverSlack ? Vector2.Zero : PilotSight.Toward(spot) - sight.Me;
    }

    /// <summary>
    /// Away from a zombie too close (<paramref name="away"/> points from it) without leaving the turrets' fire:
    /// in the spot, a plain getaway; outside it, toward the spot when that lies away from the zombie or beside
    /// it, else round the zombie on the spot's side.
    /// </summary>
    private Vector2 FleeToCover(Vector2 away, Vector2 cover)
    {
        away = away == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(away);
        if (cover == Vector2.Zero)
            return away + new Vector2(_sidestep * 0.6f, 0f);
        var to = Vector2.Normalize(cover);
        if (Vector2.Dot(away, to) > -0.3f)
            return away + to;
        var side = new Vector2(-away.Y, away.X);
        if (Vector2.Dot(side, to) < 0f)
            side = -side;
        return side + away * 0.3f;
    }

    /// <summary>
    /// Toward <paramref name="goal"/> past a zombie too close (<paramref name="away"/> points from it): one behind
    /// or beside is outrun; one ahead is gone round on the side the hero already stands, a little back from it.
    /// </summary>
    private static Vector2 PastTo(Vector2 goal, Vector2 away)
    {
        var toward = goal == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(goal);
        away = away == Vector2.Zero ? -toward : Vector2.Normalize(away);
        if (Vector2.Dot(away, toward) > -0.3f)
            return toward + away * 0.5f;
        var side = new Vector2(-toward.Y, toward.X);
        if (Vector2.Dot(side, away) < 0f)
            side = -side;
        return side + away * 0.3f;
    }

    /// <summary>
    /// Up the road, as far as it goes. A road that has stopped leading on (its end, or a fence across it) with no
    /// exit shown means something was left behind: the hero walks to the zombies in view, else back down the
    /// road to look for what was missed (a zombie that stayed behind, a thing a collect level still wants), as
    /// a player turns round.
    /// </summary>
    private Vector2 UpTheRoad(PilotSight sight, float dt)
    {
        // only an unbroken walk up counts toward the road's end: a fight between is no sign of it
        _upNow = true;
        if (!_wasUp || sight.Ground.Y > _furthest + StuckReach)
        {
            _furthest = sight.Ground.Y;
            _upFor = 0f;
        }
        if (_searchBack > 0f)
        {
            _searchBack -= dt;
            // the way up again counts from where the search ends, not from where it began
            _furthest = sight.Ground.Y;
            if (sight.Zombies.Count > 0)
            {
                _searchLow = sight.Ground.Y;
                return sight.Zombies.MinBy(z => Vector2.Distance(z, sight.Me)) - sight.Me;
            }
            _searchLow = Math.Min(_searchLow, sight.Ground.Y);
            // walking down the road and carried back up it: the way back is shut there (a vault met from its
            // far side turns the hero round), so the search gives up and the walk goes on up the road
            if (sight.Ground.Y <= _searchLow + ThrownBack)
                return -Vector2.UnitY + ToTheMiddle(sight);
            _searchBack = 0f;
        }
        _upFor += dt;
        if (_upFor > RoadEnd)
        {
            _upFor = 0f;
            SearchBackFrom(sight);
        }
        return Vector2.UnitY + ToTheMiddle(sight); // up the screen is down the road
    }

    private void SearchBackFrom(PilotSight sight)
    {
        _searchBack = SearchBack;
        _searchFromExit = (sight.Exit ?? sight.ExitArrow) is not null;
        _furthest = sight.Ground.Y;
        _searchLow = sight.Ground.Y;
    }

    /// <summary>
    /// A lean back toward the middle of the road, where the hero started, once it has strayed to a side: the
    /// way up or down the street is open there, while the gaps between cars parked along a side can lead into
    /// a pocket against the railing that is closed at both ends.
    /// </summary>
    private static Vector2 ToTheMiddle(PilotSight sight)
    {
        var off = sight.Ground.X;
        return Math.Abs(off) < MiddleWidth
            ? Vector2.Zero
            : new Vector2(-Math.Clamp(off / (4f * MiddleWidth), -0.5f, 0.5f), 0f);
    }

    /// <summary>Half the width of the road's middle, where the walk keeps its line, in street units.</summary>
    private const float MiddleWidth = 2f;

    /// <summary>Seconds of walking up the road without getting further on before the road counts as ended.</summary>
    private const float RoadEnd = 8f;

    /// <summary>Seconds walked back down the road, or toward the zombies in view, looking for what was missed.</summary>
    private const float SearchBack = 20f;

    /// <summary>Street units the search back may be carried up the road before its way down counts as shut.</summary>
    private const float ThrownBack = 3f;

    private float _furthest = float.MinValue;

    /// <summary>The furthest down the road this search back has walked.</summary>
    private float _searchLow;

    /// <summary>This look, and the last, walked up the road.</summary>
    private bool _upNow,
        _wasUp;
    private float _upFor;
    private float _searchBack;

    /// <summary>The search back began with the exit shown: the walk to it was what was held up.</summary>
    private bool _searchFromExit;

    /// <summary>Seconds stood before zombies in sight with none of them falling; seconds left of closing in.</summary>
    private float _standFor;

    private float _closeIn;
    private int _seenBefore;

    /// <summary>Walks up to the zombies in sight since the last of them fell.</summary>
    private int _closedIn;

    /// <summary>
    /// Stand while the gun works on the zombies in sight; when none falls for a while (a crate or a drum takes
    /// the shots, or the nearest stands idle behind cover), walk up to the nearest a little, as a player would,
    /// and longer each time that brings none down, so that a walk stopped by the cover between is routed round it.
    /// Once the last of those walks has brought none down either, they are given up for a while and the walk goes
    /// on, as a player leaves a zombie it cannot reach or shoot.
    /// </summary>
    private Vector2 Standing(PilotSight sight, Vector2 nearest, float dt)
    {
        if (sight.Zombies.Count < _seenBefore)
        {
            _standFor = 0f;
            _closedIn = 0;
        }
        _seenBefore = sight.Zombies.Count;
        if (_closeIn > 0f)
        {
            _closeIn -= dt;
            return ToPlace(nearest - sight.Me);
        }
        _standFor += dt;
        if (_standFor > StandLimit && _closedIn >= CloseIns)
        {
            // walked up to them each time and none fell: they cannot be reached or shot from here, and the
            // way on is taken, as a player leaves them
            _standFor = 0f;
            _closedIn = 0;
            _givenUp = GiveUp;
            return ToPlace(UpTheRoad(sight, dt));
        }
        if (_standFor > StandLimit)
        {
            _standFor = 0f;
            _closeIn = CloseIn + CloseInLonger * Math.Min(_closedIn, 2);
            _closedIn++;
        }
        return Vector2.Zero;
    }

    /// <summary>Seconds of the first walk up to the zombies in sight, and how much longer each of the next two is.</summary>
    private const float CloseIn = 1.5f;

    private const float CloseInLonger = 2.5f;

    /// <summary>Seconds of standing with nothing in sight falling before the hero closes in.</summary>
    private const float StandLimit = 6f;

    /// <summary>Walks up to the zombies in sight that may bring none down before they are given up.</summary>
    private const int CloseIns = 3;

    /// <summary>Seconds the zombies in sight are left alone once given up; seconds left of that.</summary>
    private const float GiveUp = 15f;

    private float _givenUp;

    /// <summary>
    /// A zombie holding a shield in sight: walk round it, keeping a middle distance, so the gun finds its side.
    /// The way round is the one its shield is not turned toward.
    /// </summary>
    private Vector2? Circling(PilotSight sight, float nearest)
    {
        var me = sight.Me;
        if (sight.Shielded.Count == 0)
            return null;
        var (at, facing) = sight.Shielded.MinBy(s => Vector2.Distance(s.At, me));
        var gap = Vector2.Distance(at, me) / Screen.Height;
        if (gap > InSight * 1.8f || nearest < TooClose)
            return null;
        var from = me - at;
        if (from == Vector2.Zero)
            return null;
        from = Vector2.Normalize(from);
        var side = new Vector2(-from.Y, from.X) * _circle;
        // toward the side the shield is not facing: when its facing leans the way we go, go the other way
        if (facing != Vector2.Zero && Vector2.Dot(Vector2.Normalize(facing), side) > 0.5f)
            side = -side;
        var keep =
            gap < InSight * 0.9f ? 0.6f
            : gap > InSight * 1.3f ? -0.6f
            : 0f;
        return side + from * keep;
    }

    /// <summary>
    /// What was seen to be walked onto is kept until it is gone from where it was seen (picked up or
    /// stepped on).
    /// </summary>
    private void Remember(PilotSight sight)
    {
        Remember(_goals, sight.Goals);
        Remember(_plates, sight.Plates);
        // something to take is in mind again: the search back down the road has found it
        if (_goals.Count > 0)
            _searchBack = 0f;
    }

    private static void Remember(List<Vector2> kept, IReadOnlyList<Vector2> seenNow)
    {
        kept.RemoveAll(g =>
            PilotSight.Where(g) is not null && !seenNow.Any(s => Vector2.Distance(s, g) < 1f)
        );
        foreach (var seen in seenNow)
            if (!kept.Any(g => Vector2.Distance(g, seen) < 1f))
                kept.Add(seen);
    }

    /// <summary>
    /// Pushing for a while without getting a step away from where the push began, other than back against it
    /// (a vault met from its far side carries the hero back each time it walks up to it). On a walk to a place, with
    /// no zombie too close, walk the way round that the level's walking grid gives to the spot the push leads
    /// to, where that is one remembered in the street, else toward where it leads; a walk stopped on such a way
    /// some way along it is planned again from where the hero stands. Where it gives none (the straight way is
    /// open on it, so a zombie or something that moves stands there), the walk stopped on such a way where it
    /// began, or the push was a dodge in a fight, step aside, to the other side each time, and further each
    /// time the same spot stops the walk again. Measured over a stretch, as a wall's push-back shakes the hero
    /// frame by frame.
    /// </summary>
    private void Unstick(PilotSight sight, Vector2 wish, float dt)
    {
        _sinceStuck += dt;
        if (_sinceStuck > 6f)
            _stuckTimes = 0;
        if (Vector2.Distance(sight.Ground, _anchor) > StuckReach && !CarriedBack(sight, wish))
        {
            _anchor = sight.Ground;
            _stillFor = 0f;
            return;
        }
        // a look that stands (a zombie just in sight) pauses the count and does not restart it: a walk pressed
        // against a barrier between such looks is still stopped there
        if (wish == Vector2.Zero)
            return;
        _stillFor += dt;
        if (_stillFor <= StuckSeconds)
            return;
        _sidestep = -_sidestep;
        _circle = -_circle;
        _stillFor = 0f;
        _sinceStuck = 0f;
        // a route stopped where it began is blocked by what the grid does not show, and would be given again
        var stoppedAtRouteStart =
            _route.Active
            && _detour > 0f
            && Vector2.Distance(sight.Ground, _routeFrom) <= StuckReach;
        _route.Drop();
        if (
            !stoppedAtRouteStart
            && _toPlace
            && _nearest >= TooClose
            && (
                (_spot is { } spot && _route.PlanTo(sight.Ground, spot))
                || _route.Plan(sight.Ground, wish)
            )
        )
        {
            _routeFrom = sight.Ground;
            _detour = Math.Min(_route.Length(sight.Ground) / WalkSpeed + 1f, RouteLimit);
            return;
        }
        _detour = 1.2f + 0.8f * Math.Min(_stuckTimes, 5);
        _stuckTimes++;
    }

    /// <summary>
    /// The hero has gone from where the push began back against it, more than sideways, as a vault met from its
    /// far side carries it. Not while a detour is walked: its way round may lead back for a stretch.
    /// </summary>
    private bool CarriedBack(PilotSight sight, Vector2 wish)
    {
        if (_detour > 0f || wish == Vector2.Zero)
            return false;
        var moved = PilotSight.Toward(sight.Ground) - PilotSight.Toward(_anchor);
        return moved != Vector2.Zero
            && Vector2.Dot(Vector2.Normalize(moved), Vector2.Normalize(wish)) < -0.5f;
    }

    private readonly PilotRoute _route = new();

    /// <summary>Where in the street the route being walked was planned from.</summary>
    private Vector2 _routeFrom;

    /// <summary>The hero's walk at full push, in street units a second.</summary>
    private const float WalkSpeed = 6.1f;

    /// <summary>Seconds at most spent on one route round what stopped the walk.</summary>
    private const float RouteLimit = 8f;

    /// <summary>Times the walk was stopped with no free stretch between; seconds since the last stop.</summary>
    private int _stuckTimes;
    private float _sinceStuck;

    /// <summary>Seconds spent going for ammunition without the reserve coming back; seconds at the crate so.</summary>
    private float _crateFor;

    private float _atCrateFor;

    /// <summary>Seconds the crate marker was followed; past <see cref="ArrowLimit"/> it is left a while.</summary>
    private float _arrowFor;

    private const float ArrowLimit = 10f;

    /// <summary>The fullest magazine the counter has shown: less than that behind it is running low.</summary>
    private int _fullMagazine;

    /// <summary>
    /// Going for ammunition: while the reserve of the gun in hand is empty, or, with no zombie in sight, less
    /// than a magazine, to the nearest of a full crate and a gun lying on screen, else where the HUD's crate
    /// marker points while the gun is dry. A crate stood at that gives nothing (its contents are for the other
    /// gun), or a search that brings nothing back for long, is left alone for a stretch, as a player gives up.
    /// </summary>
    private Vector2? ForAmmo(PilotSight sight, float dt)
    {
        if (sight.Ammo is { } shown)
            _fullMagazine = Math.Max(_fullMagazine, shown.Magazine);
        var me = sight.Me;
        var calm = !sight.Zombies.Any(z => Vector2.Distance(z, me) / Screen.Height < InSight);
        var low = sight.Ammo is { } ammo && ammo.Reserve < _fullMagazine && calm;
        // the main gun put away dry is filled by a crate in its colour: one in view is taken up, not fought past
        var forMain = _buttons.MainDry && sight.Crate is not null && sight.CrateForMain;
        if (!sight.NoReserve && !low && !forMain)
        {
            _crateFor = 0f;
            _atCrateFor = 0f;
            _arrowFor = 0f;
            return null;
        }
        _crateFor += dt;
        if (_crateFor > 75f)
        {
            _crateFor = 0f;
            _atCrateFor = 0f;
            _arrowFor = 0f;
        }
        if (_crateFor > 45f || _atCrateFor > 4f)
            return null;
        var seen = sight.Guns.Concat(sight.Crate is { } c ? [c] : []).ToList();
        if (seen.Count == 0)
        {
            // the crate marker leads a gun with no reserve only, and not for long while its magazine still
            // shoots: a low one waits for a crate in view. With nothing left to shoot the marker is the only way on,
            // however far back the crate it points to lies.
            if (!sight.NoReserve || (_arrowFor > ArrowLimit && !sight.OutOfAmmo))
                return null;
            _arrowFor += dt;
            return sight.CrateArrow;
        }
        var nearest = seen.MinBy(p => Vector2.Distance(p, me));
        if (Vector2.Distance(nearest, me) / Screen.Height < TooClose)
            _atCrateFor += dt;
        return nearest - me;
    }

    /// <summary>Keeps the finger down on the lower screen, pushed toward <paramref name="direction"/> (y up).</summary>
    private void Hold(Vector2 direction)
    {
        if (direction == Vector2.Zero)
        {
            Release();
            return;
        }
        if (_finger.Down is not { } at)
        {
            at = Root(new Vector2(0.5f, 0.72f));
            _finger.Put(at);
            _stick = Vector2.Zero;
        }
        var goal = direction * Push;
        _stick = Vector2.Lerp(_stick, goal, 0.5f);
        _finger.Move(at + new Vector2(_stick.X, -_stick.Y));
    }

    public void Release()
    {
        _buttons.Lift();
        _finger.Lift();
    }

    private static Vector2 Root(Vector2 share) => GRoot.Instance.Size * share;
}
