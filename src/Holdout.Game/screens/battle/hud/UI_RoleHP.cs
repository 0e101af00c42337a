using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace HUD;

/// <summary>
/// The small HP bar over a unit. A change slides the coloured layer to the new value in half the change time
/// and the white layer behind it in the whole change time; unless told to stay, the bar shows for a while
/// after each change and then hides. HP values are the unit's own; the offset is in world units.
/// </summary>
public partial class UI_RoleHP
{
    public FightUnit? host;
    public Vector3 offset = new(0f, 5.5f, 0f);
    public float max = 1f;
    public float value = 1f;
    public float twoValue = 1f;
    public float targetValue = 1f;
    public float changeStep;
    public float changeTwoStep;
    public float showTime;
    public bool alwaysShow;

    public void Init(FightUnit obj, float max, bool alwaysShow)
    {
        this.max = value = twoValue = targetValue = max;
        host = obj;
        if (obj is Enemy { MonsterConfig: { } row })
        {
            var o = Utils.SplitShared(row.HpbarOffset);
            var s = Utils.SplitShared(row.HpbarScale);
            if (o.Count >= 3)
                offset = new Vector3(o[0], o[1], o[2]);
            if (s.Count >= 2)
                SetScale(s[0], s[1]);
        }
        SetBar();
        SetPos();
        Visible = alwaysShow;
        this.alwaysShow = alwaysShow;
    }

    /// <summary>Times in seconds. A change to 0 or below hides the bar at once and leaves the layers where they are.</summary>
    public void Change(float newValue, bool alwaysShow, float changeTime, float showTime)
    {
        if (newValue <= 0f)
        {
            value = newValue;
            this.alwaysShow = false;
            Visible = false;
            this.showTime = 0f;
            return;
        }
        this.alwaysShow = alwaysShow;
        targetValue = newValue;
        changeStep = (value - newValue) / changeTime;
        changeTwoStep = (twoValue - newValue) / (changeTime * 0.5f);
        this.showTime = showTime;
        if (alwaysShow)
            Visible = true;
    }

    /// <summary>One frame of <paramref name="dt"/> seconds: show time, placement, then both layers.</summary>
    public void OnUpdate(float dt)
    {
        if (!alwaysShow && showTime > 0f)
        {
            showTime -= dt;
            if (showTime <= 0f)
            {
                Visible = false;
                return;
            }
            if (!Visible)
                Visible = true;
        }
        if (!Visible)
            return;
        if (Parent is not null)
            SetPos();
        if (value != targetValue)
        {
            value = Approach(value, changeStep * dt);
            SetWhite();
        }
        if (twoValue != targetValue)
        {
            twoValue = Approach(twoValue, changeTwoStep * dt);
            SetBar();
        }
    }

    /// <summary>One step toward the target; within a step of it, the target itself.</summary>
    private float Approach(float current, float step)
    {
        var next = current - step;
        return MathF.Abs(next - targetValue) < MathF.Abs(step) ? targetValue : next;
    }

    public void SetPos()
    {
        if (!host.Alive() || !HudPlace.TryGet(host!.Transform.Position + offset, out var at))
            return;
        Position = at;
    }

    public void SetBar() => m_greenBar.FillAmount = m_redBar.FillAmount = twoValue / max;

    public void SetWhite() => m_whiteBar.FillAmount = value / max;

    public bool IsFree() => !Visible && (!host.Alive() || host!.IsDeath);

    public void Close() => Visible = false;
}
