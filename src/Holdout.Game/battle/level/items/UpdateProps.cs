using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Hands a clip plane to a mesh's shared material: "n" the plane's up direction, "p" its position.</summary>
public sealed class UpdateProps : Behaviour
{
    private const string NormalProperty = "n";
    private const string PointProperty = "p";

    public SceneObject? obj;
    public SceneObject? plane;

    protected override void OnStart()
    {
        if (obj?.GetComponent<MeshRenderer>()?.SharedMaterial is not { } material || plane is null)
            return;
        material.SetVector(NormalProperty, new Vector4(plane.Transform.Up, 0f));
        material.SetVector(PointProperty, new Vector4(plane.Transform.Position, 0f));
    }
}
