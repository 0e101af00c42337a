using Holdout.Engine;
using Run.Res;

namespace Holdout.Game;

/// <summary>A super item in the world: the hero hands it its row, then uses it (and, for some, uses it again).</summary>
public abstract class SuperItemObject : Behaviour, ISuperItemObject, IMsgSender
{
    [NotAuthored]
    public Player? host;

    [NotAuthored]
    public SuperItemConfig? superItemConfig;

    public virtual void Init(Player host, SuperItemConfig superItemConfig)
    {
        this.host = host;
        this.superItemConfig = superItemConfig;
    }

    public virtual void SetTarget(Enemy target) { }

    public virtual void Use() { }

    public virtual void UseAgain() { }
}
