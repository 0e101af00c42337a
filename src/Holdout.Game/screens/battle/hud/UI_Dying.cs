using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace HUD;

/// <summary>The marker over the hero when a blow leaves it near death; placed once per showing.</summary>
public partial class UI_Dying
{
    public FightUnit? host;
    public Vector3 offset = new(0f, 6.5f, 0f);

    public void Init(FightUnit obj)
    {
        host = obj;
        SetPos();
        m_Ani.Play();
    }

    public void SetPos()
    {
        if (host.Alive() && HudPlace.TryGet(host!.Transform.Position + offset, out var at))
            Position = at;
    }
}
