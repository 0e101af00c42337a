namespace Holdout.Engine;

/// <summary>Allocation-free walks over the active part of a scene tree.</summary>
internal static class RendererWalk
{
    /// <summary>Enabled renderers with a non-empty mesh on active objects.</summary>
    internal static void CollectRenderers(SceneObject o, List<MeshRenderer> into)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return;
        foreach (var c in o.ComponentList)
            if (c is MeshRenderer { Enabled: true, IsDestroyed: false, Mesh.TriangleCount: > 0 } r)
                into.Add(r);
        foreach (var child in o.Transform.Children)
            CollectRenderers(child.Owner, into);
    }

    /// <summary>The renderers <see cref="CollectRenderers"/> finds and every live camera, in one walk.</summary>
    internal static void Collect(SceneObject o, List<MeshRenderer> renderers, List<Camera> cameras)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return;
        foreach (var c in o.ComponentList)
            if (c is MeshRenderer r)
            {
                if (r is { Enabled: true, IsDestroyed: false, Mesh.TriangleCount: > 0 })
                    renderers.Add(r);
            }
            else if (c is Camera { IsDestroyed: false, IsDoomed: false } cam)
                cameras.Add(cam);
        foreach (var child in o.Transform.Children)
            Collect(child.Owner, renderers, cameras);
    }

    internal static void CollectLights(SceneObject o, List<Light> into)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return;
        foreach (var c in o.ComponentList)
            if (c is Light { IsActiveAndEnabled: true } light)
                into.Add(light);
        foreach (var child in o.Transform.Children)
            CollectLights(child.Owner, into);
    }

    /// <summary>Every enabled light on an active object of the loaded scenes.</summary>
    public static void CollectLights(List<Light> into)
    {
        World.ForEachRoot(into, CollectLights);
    }
}
