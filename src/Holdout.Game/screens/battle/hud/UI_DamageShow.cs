using System.Numerics;
using Holdout.Engine;
using Holdout.Game;
using Holdout.Toolkit;

namespace HUD;

/// <summary>
/// A floating damage or heal number over a unit, or the instant-kill mark. It is busy from <c>Init</c> until
/// its transition completes; the transitions end invisible, so a free number needs no hiding.
/// </summary>
public partial class UI_DamageShow
{
    public bool isFree = true;
    public FightUnit? host;
    public Vector3 offset = new(0f, 5.5f, 0f);

    /// <summary>Random spread on screen, UI units.</summary>
    public Vector2 offsetTwo;

    public void Init(FightUnit obj, float damage, bool Critical, bool death, bool heal)
    {
        Take(obj);
        offsetTwo = new Vector2(Utils.SharedRandom.Next(-50, 50), Utils.SharedRandom.Next(0, 20));
        SetPos();
        m_damageNum.Text = ((long)MathF.Ceiling(damage)).ToString();
        var (page, play) = (heal, Critical) switch
        {
            (true, _) => ("heal", m_Play),
            (_, false) => ("false", m_Play),
            _ => (death ? "death" : "true", m_CriticalPlay),
        };
        m_Critical.SelectedPage = page;
        play.Play(OnComplete);
    }

    /// <summary>The instant-kill mark; the number's text is left from its last use.</summary>
    public void Init(FightUnit obj)
    {
        Take(obj);
        offsetTwo = new Vector2(Utils.SharedRandom.Next(-80, 80), Utils.SharedRandom.Next(0, 40));
        SetPos();
        m_Critical.SelectedPage = "inspiration";
        if (m_Critical.SelectedPage == "inspiration")
            m_One_Shot.Url = UIPackage.GetItemURL("HUD", "One_Shot");
        m_InspirationPlay.Play(OnComplete);
    }

    /// <summary>An enemy's number floats one unit above where its HP bar sits.</summary>
    private void Take(FightUnit obj)
    {
        host = obj;
        isFree = false;
        if (obj is not Enemy { MonsterConfig: { } row })
            return;
        var o = Utils.SplitShared(row.HpbarOffset);
        if (o.Count >= 3)
            offset = new Vector3(o[0], o[1] + 1f, o[2]);
    }

    /// <summary>Follows the unit while busy; also the number's frame step.</summary>
    public void SetPos()
    {
        if (isFree || !host.Alive())
            return;
        if (HudPlace.TryGet(host!.Transform.Position + offset, out var at))
            Position = at + offsetTwo;
    }

    public void OnComplete() => isFree = true;

    public bool IsFree() => isFree;
}
