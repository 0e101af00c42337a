namespace Holdout.Game;

/// <summary>Where the UI package files, the theme and the string tables are read from.</summary>
public static class UIFolder
{
    private static string? _root;

    /// <summary>The folder holding "Common.xml" and its siblings; found above the program's folder unless set.</summary>
    public static string Root
    {
        get => _root ??= Find();
        set => _root = value;
    }

    /// <summary>The file of a resource path such as "UI/Common".</summary>
    public static string FileOf(string resourcePath) =>
        Path.Combine(Root, resourcePath[UIPackages.Folder.Length..] + ".xml");

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var ui = Path.Combine(dir.FullName, "content", "ui");
            if (Directory.Exists(ui))
                return ui;
        }
        return Path.Combine(AppContext.BaseDirectory, "content", "ui");
    }
}
