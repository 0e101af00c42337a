using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Points a scene's virtual camera at the hero: it follows and looks at the object tagged "Player".</summary>
public sealed class MyCamera : Behaviour
{
    public VirtualCamera? VirtualCamera;

    protected override void OnStart()
    {
        if (VirtualCamera is null)
            return;
        var hero = SceneObject.FindWithTag(Constant.PlayerTag)?.Transform;
        VirtualCamera.Follow = hero;
        VirtualCamera.LookAt = hero;
    }
}
