namespace Holdout.Toolkit;

/// <summary>The one reset point of the toolkit's process-wide state, for tests and for starting over.</summary>
public static class UIToolkit
{
    /// <summary>A fresh root and clock; no packages, bound classes, aliases, string table or rasters.</summary>
    public static void Reset()
    {
        GRoot.Reset();
        UIPackage.RemoveAllPackages();
        UIClassRegistry.Reset();
        UIStrings.Clear();
        UISettings.Reset();
        Fonts.Reset();
        UiAtlas.Clear();
    }
}
