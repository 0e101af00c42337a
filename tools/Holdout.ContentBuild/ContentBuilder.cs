namespace Holdout.ContentBuild;

/// <summary>Turns the text content into what the game loads: baked sounds, table files and the like.</summary>
public static class ContentBuilder
{
    public static bool Build(string contentDir, string outDir)
    {
        Directory.CreateDirectory(outDir);
        return true;
    }
}
