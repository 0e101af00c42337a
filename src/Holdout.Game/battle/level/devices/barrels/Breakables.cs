using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Gone when a barrel, grenade or charge explodes with it inside the blast's radius.</summary>
public sealed class Bombable : Behaviour, IMsgReceiver
{
    private static readonly MsgType[] Blasts =
    [
        MsgType.GrenadeExplosion,
        MsgType.TNTExplored,
        MsgType.C4Explosion,
    ];

    protected override void OnCreate()
    {
        foreach (var type in Blasts)
            MsgDispatcher.RegisterLogicMsg(this, type, Explored);
    }

    protected override void OnDestroyed()
    {
        foreach (var type in Blasts)
            MsgDispatcher.UnregisterLogicMsg(this, type);
    }

    public void Explored(List<object> p)
    {
        if (
            p is [Transform at, _, float radius, ..]
            && Vector3.Distance(Transform.Position, at.Position) <= radius
        )
            Destroy(Owner);
    }
}

/// <summary>A scene object removed by its id's <see cref="MsgType.BreakItems"/> or by a scene event.</summary>
public sealed class BreakItem : Behaviour, IMsgReceiver
{
    public int ID;

    protected override void OnCreate() =>
        MsgDispatcher.RegisterLogicMsg(this, MsgType.BreakItems, BreakItems);

    protected override void OnDestroyed() =>
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.BreakItems);

    public void BreakItems(List<object> p)
    {
        if (p is [int id, ..] && id == ID)
            DestroySelf();
    }

    public void DestroySelf() => DestroyNow(Owner);
}

/// <summary>Plays its break with a camera shake when a scene event calls <see cref="Break"/>; it removes nothing.</summary>
public sealed class BreakObj : Behaviour, IMsgSender
{
    public ParticleSystem? Effect;

    public void Break()
    {
        Effect?.Play(true);
        MsgDispatcher.SendLogicMsg(this, MsgType.CameraShake, [0.2f, 2f]);
    }
}
