using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The hero's place in a level scene. The first level of a battle makes the hero here; a later level of a
/// roguelike run moves the current hero here and hides it until the level begins.
/// </summary>
public class PlayerStartPoint : Behaviour
{
    protected override void OnCreate()
    {
        if (PlayerManager.Instance is not { } manager)
            return;
        if (manager.GetCurPlayer() is not { } hero)
        {
            manager.InitPlayer(Transform.Position, Transform.Rotation);
            return;
        }
        hero.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        hero.Owner.SetActive(false);
    }
}
