/*
 * Turns a list of renderers, or the draws of command lists, into per-instance data ready for
 * drawing. Either Build runs Begin, then Add for each accepted renderer, then Finish, and the
 * results stay in Opaque and Transparent until the next Build overwrites them. The batch objects
 * live on in a map between builds, while the opaque list holds just those used by the latest one.
 * Trim keeps that map from growing without end.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

/// <summary>
/// Sorts a view's renderers into instanced batches by mesh (opaque) and a far-to-near list (transparent).
/// Batches are kept between frames, so a steady scene allocates nothing.
/// </summary>
internal sealed class DrawBatches
{
    private static readonly Material Default = new();
    /// <summary>
    /// Keeps batches for reuse, including ones that the latest build did not fill.
    /// </summary>
    private readonly Dictionary<(Mesh, Texture?), MeshBatch> _byMesh = new();
    private readonly List<MeshBatch> _opaque = new();
    private readonly List<(
        float Distance,
        Mesh Mesh,
        Texture? Texture,
        InstanceData Data
    )> _transparent = new();

    // The list itself, so that the drawers' loops over it allocate no enumerator each frame.
    public List<MeshBatch> Opaque => _opaque;

    public List<(float Distance, Mesh Mesh, Texture? Texture, InstanceData Data)> Transparent =>
        _transparent;

    /// <summary>
    /// Each renderer that gets through must have a mesh, as Add does not check. For shadows,
    /// non-casters and transparent materials are left out, textures are ignored and the opaque
    /// sorting is skipped.
    /// </summary>
    public void Build(
        IReadOnlyList<MeshRenderer> renderers,
        Vector3 eye,
        FrameLights lights,
        bool shadowCastersOnly = false
    )
    {
        Begin();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!shadowCastersOnly || r.CastShadows)
                Add(r, r.SharedMaterial ?? Default, eye, lights, shadowCastersOnly);
        }
        Finish(shadowCastersOnly);
    }

    /// <summary>The draws of a camera's command lists, each with the material it was given.</summary>
    public void Build(
        List<(CameraEvent At, CommandList List)> lists,
        Vector3 eye,
        FrameLights lights
    )
    {
        Begin();
        // Command lists may hold renderers that have since died, been switched off or lost their
        // mesh, so each is checked here.
        foreach (var (_, list) in lists)
        foreach (var (r, material) in list.Draws)
            if (r.Alive() && r.Owner.ActiveInHierarchy && r.Mesh is { TriangleCount: > 0 })
                Add(r, material ?? r.SharedMaterial ?? Default, eye, lights, false);
        Finish(false);
    }

    /// <summary>
    /// Counts are zeroed before the list is cleared, because BatchOf takes a count of zero to mean
    /// that the batch is not listed yet. A batch with a stale count would never be listed again.
    /// </summary>
    private void Begin()
    {
        foreach (var b in _opaque)
            b.Count = 0;
        _opaque.Clear();
        _transparent.Clear();
    }

    private void Add(
        MeshRenderer r,
        Material material,
        Vector3 eye,
        FrameLights lights,
        bool shadowCastersOnly
    )
    {
        // A mesh without texture coordinates cannot be textured, so the material's texture is
        // dropped and does not split the batch.
        var texture = r.Mesh!.Uvs.Length > 0 ? material.MainTexture : null;
        var data = Describe(r, material, eye, lights, texture is not null);
        var distance = Vector3.DistanceSquared(r.WorldBounds.Center, eye);
        if (IsTransparent(material))
        {
            if (!shadowCastersOnly)
                _transparent.Add((distance, r.Mesh!, texture, data));
            return;
        }
        // With no texture in the key, shadow casters that share a mesh share one batch whatever
        // their textures.
        BatchOf(r.Mesh!, shadowCastersOnly ? null : texture).Add(data, distance);
    }

    private void Finish(bool shadowCastersOnly)
    {
        _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        if (shadowCastersOnly)
            return;
        // Nearest first, within batches and between them, lets the depth test reject more hidden
        // pixels.
        foreach (var b in _opaque)
            b.SortNearFirst();
        _opaque.Sort(static (a, b) => a.Nearest.CompareTo(b.Nearest));
    }

    /// <summary>
    /// The caller must add an instance straight away: a batch left at zero would be listed a second
    /// time by the next call.
    /// </summary>
    private MeshBatch BatchOf(Mesh mesh, Texture? texture)
    {
        if (!_byMesh.TryGetValue((mesh, texture), out var batch))
            _byMesh[(mesh, texture)] = batch = new MeshBatch { Mesh = mesh, Texture = texture };
        if (batch.Count == 0)
            _opaque.Add(batch);
        return batch;
    }

    /// <summary>Drops batches of meshes no longer drawn.</summary>
    public void Trim()
    {
        // Clears the whole map once it passes the limit: 256 with 10 batches listed, 400 with 100.
        // Batches still needed are made again on the next build.
        if (_byMesh.Count > 4 * Math.Max(64, _opaque.Count))
            _byMesh.Clear();
    }

    public static bool IsTransparent(Material m) => m.Transparent || m.Shader == "Transparent";

    private static InstanceData Describe(
        MeshRenderer r,
        Material m,
        Vector3 eye,
        FrameLights lights,
        bool textured
    )
    {
        var model = r.Transform.LocalToWorld;
        // Positions are taken relative to the eye, which keeps the numbers small and precise far
        // from the world's origin.
        model.Translation -= eye;
        var emission = m.Emission;
        // A hit flash or highlight colour set on the material brightens the whole figure.
        if (m.HasVector("_HColor"))
        {
            var h = m.GetVector("_HColor");
            // The fourth component is the strength: (1, 0.5, 0) at 0.5 adds (0.5, 0.25, 0).
            emission += new Vector3(h.X, h.Y, h.Z) * h.W;
        }
        var shading = m.Shader switch
        {
            "Unlit" or "Glow" => Shading.Unlit,
            "Custom/Gray" => Shading.Gray,
            _ => Shading.Lit,
        };
        var glow =
            m.Shader == "Glow"
                ? 1f
                : Math.Clamp(MathF.Max(emission.X, MathF.Max(emission.Y, emission.Z)), 0f, 1f);
        // The point lights come as a bit mask held in a float: lights 0 and 2 give 5.
        var (sun, points) = lights.For(r.Owner.Layer);
        return new InstanceData
        {
            Model = model,
            Tint = m.Color,
            Emission = new Vector4(emission, shading),
            Lighting = new Vector4(sun, points, glow, textured ? 1f : 0f),
        };
    }
}
