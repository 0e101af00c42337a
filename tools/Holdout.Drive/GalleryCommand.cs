using Holdout.Engine;
using Holdout.Engine.Content;

namespace Holdout.Drive;

/// <summary>
/// <c>gallery --shots DIR [--only TEXT]</c>: one PNG per shot, drawn in a real window. The shots are listed by
/// <see cref="GalleryShots"/>; the window host photographs them.
/// </summary>
public static class GalleryCommand
{
    public static int Run(DriveOptions options)
    {
        if (options.Shots is null)
        {
            Console.Error.WriteLine("gallery: needs --shots DIR");
            return 2;
        }
        var report = new ContentReport();
        var lib = ContentLibrary.Read(RepoPaths.Content, report);
        report.LogAll();
        var shots = GalleryShots
            .All(lib)
            .Where(s =>
                options.Only is null
                || s.Name.Contains(options.Only, StringComparison.OrdinalIgnoreCase)
            )
            .ToList();
        if (shots.Count == 0)
        {
            Console.Error.WriteLine($"gallery: no shot matches '{options.Only}'");
            return 1;
        }
        return ShotHost.Photograph(shots, options.Shots);
    }
}
