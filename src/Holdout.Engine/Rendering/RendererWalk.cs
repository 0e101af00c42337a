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

    internal static void CollectCameras(SceneObject o, List<Camera> into)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return;
        foreach (var c in o.ComponentList)
            if (c is Camera { IsDestroyed: false, IsDoomed: false } cam)
                into.Add(cam);
        foreach (var child in o.Transform.Children)
            CollectCameras(child.Owner, into);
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
