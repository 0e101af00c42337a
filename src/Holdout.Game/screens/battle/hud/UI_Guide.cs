using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace HUD;

/// <summary>
/// A marker at the screen's edge toward something out of view: an alerted enemy (on the edge, smaller with
/// distance) or the exit portal and the ammunition crate (a fixed distance from the hero). It shows and hides
/// itself with the target's visibility; its arrow always points at the target.
/// </summary>
public partial class UI_Guide
{
    private const float RadToDeg = 57.29578f;

    /// <summary>Pixels the enemy guide keeps inside the screen's edge.</summary>
    private const float EdgeInset = 100f;

    /// <summary>UI units from which an enemy guide has shrunk all the way.</summary>
    private const float FarDistance = 500f;

    public Transform? hostObjTrans;
    public Transform? targetObjTrans;
    public GuideType guideType = GuideType.Zombie;
    public VisibleOrInvisible? targetVisible;
    public Enemy? enemy;
    public readonly List<Vector2> points = new();

    /// <summary>Scale when far (x) and when right at the edge (y).</summary>
    public Vector2 EnemyGuideScale = new(0.6f, 1f);

    public void Init(Transform host) => hostObjTrans = host;

    public void SetTarget(Transform? target)
    {
        targetObjTrans = target;
        if (target is null)
        {
            targetVisible = null;
            Visible = false;
            return;
        }
        targetVisible = target.Owner.GetComponentInChildren<VisibleOrInvisible>(true);
        if (guideType != GuideType.Zombie)
            return;
        enemy = target.Owner.GetComponent<Enemy>();
        if (enemy?.enemyVisibleOrInvisible is { } own)
            targetVisible = own;
    }

    public bool IsFree() => guideType == GuideType.Zombie && (!enemy.Alive() || enemy!.IsDeath);

    /// <summary>The frame step: visible exactly while the target's object is active and out of view.</summary>
    public void OnUpdate()
    {
        if (targetVisible is null)
        {
            Visible = false;
            return;
        }
        var wanted = targetVisible.Host is { ActiveInHierarchy: true } && !targetVisible.Visible;
        if (!Visible && wanted)
            Visible = true;
        else if (Visible && !wanted)
        {
            Visible = false;
            return;
        }
        if (!Visible || Camera.Main is not { } camera)
            return;
        if (guideType == GuideType.Zombie)
            EnemyUpdate(camera);
        else
            NormalUpdate(camera);
    }

    public void EnemyUpdate(Camera camera)
    {
        if (!enemy.Alive() || enemy!.IsDeath)
        {
            Visible = false;
            targetVisible = null;
            return;
        }
        if (hostObjTrans is null || targetObjTrans is null)
            return;
        var hs = HudPlace.Flipped(
            camera.WorldToScreenPoint(hostObjTrans.Position + Vector3.UnitY * 2f)
        );
        var ts = camera.WorldToScreenPoint(targetObjTrans.Position);
        var hostUI = HudPlace.ToUi(hs);
        var targetUI = HudPlace.ToUi(HudPlace.Flipped(ts));
        var d = Normalized(targetUI - hostUI);
        if (d.X == 0f || d.Y == 0f)
            return;
        if (ts.Z < 0f)
            d = -d;
        var e = GetIntersectPoint(hs, d);
        Position = HudPlace.ToUi(e);
        // The distance mixes UI units and screen pixels, as the edge point is left unconverted.
        var f = MathF.Min((targetUI - e).LengthSquared() / (FarDistance * FarDistance), 1f);
        var scale = EnemyGuideScale.Y - f * (EnemyGuideScale.Y - EnemyGuideScale.X);
        SetScale(scale, scale);
        PointArrow(d);
    }

    public void NormalUpdate(Camera camera)
    {
        if (hostObjTrans is null || targetObjTrans is null)
            return;
        var hostUI = HudPlace.ToUi(
            HudPlace.Flipped(camera.WorldToScreenPoint(hostObjTrans.Position + Vector3.UnitY * 2f))
        );
        var ts = camera.WorldToScreenPoint(targetObjTrans.Position);
        var d = Normalized(HudPlace.ToUi(HudPlace.Flipped(ts)) - hostUI);
        if (ts.Z < 0f)
            d = -d;
        Position = hostUI + d * 200f;
        PointArrow(d);
    }

    private void PointArrow(Vector2 d)
    {
        m_arrow.Position = m_center.Position + d * 100f;
        m_arrow.Rotation = 90f + MathF.Atan2(d.Y, d.X) * RadToDeg;
    }

    /// <summary>
    /// Where the line from <paramref name="p"/> along <paramref name="d"/> leaves the screen, pulled back
    /// inside; in pixels from the top left. With no crossing ahead the result is measured from (0, 0).
    /// </summary>
    public Vector2 GetIntersectPoint(Vector2 p, Vector2 d)
    {
        float w = Screen.Width,
            h = Screen.Height,
            k = d.Y / d.X;
        points.Clear();
        AddIf(new Vector2(0f, p.Y + k * (0f - p.X)), onX: false, w, h);
        AddIf(new Vector2(w, p.Y + k * (w - p.X)), onX: false, w, h);
        AddIf(new Vector2((0f - p.Y) / k + p.X, 0f), onX: true, w, h);
        AddIf(new Vector2((h - p.Y) / k + p.X, h), onX: true, w, h);
        var r = Vector2.Zero;
        foreach (var c in points)
            if (IsAhead(c - p, d))
                r = c;
        return r - d * EdgeInset;
    }

    private void AddIf(Vector2 c, bool onX, float w, float h)
    {
        var inside = onX ? c.X >= 0f && c.X <= w : c.Y >= 0f && c.Y <= h;
        if (inside)
            points.Add(c);
    }

    /// <summary>Within 60 degrees of the direction; the start point itself counts as ahead.</summary>
    private static bool IsAhead(Vector2 offset, Vector2 d)
    {
        if (offset == Vector2.Zero)
            return true;
        var cos = Vector2.Dot(Vector2.Normalize(offset), d);
        return cos > MathF.Cos(60f * MathF.PI / 180f);
    }

    private static Vector2 Normalized(Vector2 v) => v == Vector2.Zero ? v : Vector2.Normalize(v);
}
