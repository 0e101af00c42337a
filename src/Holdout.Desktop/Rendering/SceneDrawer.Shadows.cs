using Holdout.Engine;

namespace Holdout.Desktop.Rendering;

internal sealed partial class SceneDrawer
{
    /// <summary>Renders the sun's casters near the camera; false when there is no sun with shadows.</summary>
    public bool DrawShadows(
        ShadowMap map,
        Camera camera,
        IReadOnlyList<MeshRenderer> all,
        FrameLights lights
    )
    {
        if (lights.Sun is not { CastShadows: true } sun)
            return false;
        map.Fit(camera, lights.SunTravel);
        _inShadowBox.Clear();
        var bounds = map.Bounds;
        // By index: a foreach over the interface would box the list's enumerator every frame.
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (
                r.CastShadows
                && (sun.CullingMask & (1 << (r.Owner.Layer & 31))) != 0
                && bounds.Intersects(r.WorldBounds)
            )
                _inShadowBox.Add(r);
        }
        _casters.Build(_inShadowBox, camera.Transform.Position, lights, shadowCastersOnly: true);
        map.Begin();
        Gl.NoBlend();
        _shadow.Use();
        _shadow.Set("uViewProj", map.ViewProjection);
        foreach (var batch in _casters.Opaque)
            DrawBatch(batch);
        ShadowMap.End();
        return true;
    }
}
