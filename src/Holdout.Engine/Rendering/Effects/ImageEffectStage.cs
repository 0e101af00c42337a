namespace Holdout.Engine;

/// <summary>
/// Runs the enabled image effects of a camera over its frame picture, each effect's destination the next
/// one's source, and leaves the result in the frame picture. The window's renderer calls it between the
/// scene and its own glow; a headless run never does.
/// </summary>
public static class ImageEffectStage
{
    [ThreadStatic]
    private static List<ImageEffect>? _effects;

    /// <summary>Whether <paramref name="camera"/> carries an enabled image effect.</summary>
    public static bool Wanted(Camera camera)
    {
        foreach (var c in camera.Owner.ComponentList)
            if (c is ImageEffect { IsActiveAndEnabled: true })
                return true;
        return false;
    }

    /// <summary>Draws the effects of <paramref name="camera"/> over <paramref name="frame"/>; false when it has none.</summary>
    public static bool Run(Camera camera, RenderTexture frame)
    {
        var effects = _effects ??= new List<ImageEffect>();
        effects.Clear();
        foreach (var c in camera.Owner.ComponentList)
            if (c is ImageEffect { IsActiveAndEnabled: true } e)
                effects.Add(e);
        if (effects.Count == 0)
            return false;
        var current = frame;
        foreach (var effect in effects)
        {
            var next = RenderTexture.GetTemporary(frame.Width, frame.Height);
            var before = next.Version;
            try
            {
                effect.OnRenderImage(current, next);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{effect.GetType().Name} on {camera.Owner.Name}");
            }
            // An effect that stopped before drawing (no shader here) passes the picture on.
            if (next.Version == before)
                Graphics.Blit(current, next);
            if (current != frame)
                RenderTexture.ReleaseTemporary(current);
            current = next;
        }
        Graphics.Blit(current, frame);
        RenderTexture.ReleaseTemporary(current);
        effects.Clear();
        return true;
    }
}
