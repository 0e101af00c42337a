namespace Holdout.Engine.Models;

public sealed partial class ModelLibrary
{
    /// <summary>
    /// Adds the model under <paramref name="into"/>: a figure as its joint tree from "Root" (each limb its own
    /// object and renderer, so it can come off), a prop as one "Model" object; glowing pieces sit on a
    /// "Glow" child of their node, and a figure's wounds on a hidden "Wound" child of theirs.
    /// </summary>
    public void Attach(string model, SceneObject into)
    {
        var built = Get(model);
        var nodes = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var joint in built.Joints)
        {
            var parent = joint.Parent is null ? into : nodes[joint.Parent];
            var node = Child(parent, joint.Name);
            node.Transform.LocalPosition = joint.Local;
            nodes[joint.Name] = node;
            if (built.Meshes.TryGetValue(joint.Name, out var mesh))
                AddRenderer(node, mesh, StandardMaterial);
            if (built.GlowMeshes.TryGetValue(joint.Name, out var glow))
                AddRenderer(Child(node, FigureRig.GlowNode), glow, GlowMaterial);
            if (built.WoundMeshes.TryGetValue(joint.Name, out var wound))
                AddRenderer(Child(node, FigureRig.WoundNode), wound, StandardMaterial).Enabled =
                    false;
        }
        if (built.IsFigure)
        {
            var socket = Child(nodes["Hand_R"], FigureRig.GunSocket);
            socket.Transform.LocalPosition = new System.Numerics.Vector3(0, -0.2f, 0.06f);
            socket.Transform.LocalRotation = FigureRig.GunSocketRotation;
        }
    }

    private MeshRenderer AddRenderer(SceneObject node, Mesh mesh, string material)
    {
        var r = node.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = Material(material);
        r.CastShadows = material == StandardMaterial;
        return r;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        if (parent.IsTemplate)
            return Templates.NewTemplate(name, parent.Transform);
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, keepWorld: false);
        return o;
    }
}
