using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Placed on some bullet templates; carries references and no behaviour.</summary>
public class BulletWallCheck : Behaviour
{
    public Bullet? Bullet;
    public Rigidbody? body;
}
