using Holdout.Toolkit;
using SkiaSharp;

namespace Holdout.Game.Tests;

/// <summary>Draws what the UI root shows into PNG files for a person to look at, and finds the texts it shows.</summary>
internal static class Pictures
{
    /// <summary>
    /// Draws the whole root over <paramref name="background"/> into <c>name.png</c> in <paramref name="folder"/>;
    /// a file that small holds nothing but the background.
    /// </summary>
    public static void Save(string folder, string name, SKColor background)
    {
        var frame = FrameBuilder.Build(GRoot.Instance);
        using var bitmap = FrameRasteriser.Rasterise(frame, background);
        var path = Path.Combine(folder, name + ".png");
        using (var file = File.Create(path))
            bitmap.Encode(file, SKEncodedImageFormat.Png, 90);
        Assert.True(new FileInfo(path).Length > 5000, name);
    }

    /// <summary>
    /// Text fields on screen that have a design text or were given one (empty designed fields are placeholders
    /// left blank on purpose). With <paramref name="skipFaded"/>, those faded out to nothing are not on screen.
    /// </summary>
    public static IEnumerable<GTextField> ShownTexts(GComponent com, bool skipFaded = false)
    {
        foreach (var child in com.Children)
        {
            if (!child.IsShown || (skipFaded && child.Alpha <= 0.01f))
                continue;
            if (child is GTextField { Text.Length: > 0 } text)
                yield return text;
            else if (child is GComponent inner)
                foreach (var t in ShownTexts(inner, skipFaded))
                    yield return t;
        }
    }

    /// <summary>Fails on a shown text field whose text shows as blank.</summary>
    public static void NoBlankText(string name, IEnumerable<GTextField> texts)
    {
        foreach (var text in texts)
            Assert.False(
                string.IsNullOrWhiteSpace(text.DisplayText),
                $"{name}: '{text.Name}' is empty"
            );
    }
}
