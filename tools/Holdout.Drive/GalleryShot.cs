namespace Holdout.Drive;

/// <summary>
/// One picture of the gallery: a file name and the set-up that fills a freshly reset world and returns the
/// camera to photograph it with.
/// </summary>
public sealed record GalleryShot(string Name, Func<Engine.Camera> Setup)
{
    /// <summary>"model/hero" is written as "model-hero.png".</summary>
    public string FileName => Name.Replace('/', '-') + ".png";
}
