using Holdout.Desktop;

namespace Holdout.Drive;

/// <summary>
/// One picture of the gallery: a file name and the set-up that fills a freshly reset world and returns the
/// camera to photograph it with. A shot with a <see cref="Road"/> instead runs the whole game in the window
/// and saves its picture itself, to the file it is given; it says whether it got there.
/// </summary>
public sealed record GalleryShot(
    string Name,
    Func<Engine.Camera> Setup,
    Func<DesktopHost, string, bool>? Road = null
)
{
    /// <summary>"model/hero" is written as "model-hero.png".</summary>
    public string FileName => Name.Replace('/', '-') + ".png";
}
