using Holdout.Toolkit;
using Raylib_cs;
using SkiaSharp;

namespace Holdout.Desktop;

/// <summary>
/// A plain page the window shows when the game cannot start: a title and the reason, drawn once with the
/// system's fonts in the UI's colours, and kept up until the window is closed.
/// </summary>
public sealed class StartupMessage(string title, string body)
{
    private static readonly SKColor Ink = SKColor.Parse("#10131f");
    private static readonly SKColor Panel = SKColor.Parse("#303a55");
    private static readonly SKColor Quiet = SKColor.Parse("#a9b4cf");
    private static readonly SKColor Main = SKColor.Parse("#ffd04a");

    /// <summary>Until the window is closed; with <paramref name="png"/>, N frames and a picture of the last.</summary>
    public void Show(DesktopHost host, int frames = int.MaxValue, string? png = null)
    {
        Texture2D texture = default;
        var size = (0, 0);
        for (var i = 0; i < frames && !Raylib.WindowShouldClose() && !host.ShouldClose; i++)
        {
            var now = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            if (now != size)
            {
                if (texture.Id != 0)
                    Raylib.UnloadTexture(texture);
                texture = Paint(now.Item1, now.Item2);
                size = now;
            }
            Raylib.BeginDrawing();
            // The game's renderer leaves its own state behind; a flat page needs none of it.
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            Raylib.ClearBackground(new Color(Ink.Red, Ink.Green, Ink.Blue, (byte)255));
            Raylib.DrawTexture(texture, 0, 0, Color.White);
            if (png is not null && i == frames - 1)
            {
                Rlgl.DrawRenderBatchActive(); // the batch is drawn at the frame's end, after the read
                Save(png);
            }
            Raylib.EndDrawing();
        }
        if (texture.Id != 0)
            Raylib.UnloadTexture(texture);
    }

    private static void Save(string png)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(png))!);
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, png);
        Raylib.UnloadImage(image);
    }

    /// <summary>The page at the framebuffer's size: measures of the 1080-wide design scaled to the width.</summary>
    private Texture2D Paint(int width, int height)
    {
        var unit = Math.Max(1, width) / 1080f;
        using var bitmap = new SKBitmap(Math.Max(1, width), Math.Max(1, height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Ink);
            var margin = 36 * unit;
            var top = height * 0.3f;
            using var titleFont = new SKFont(Fonts.Face(null, bold: true), 56 * unit);
            using var bodyFont = new SKFont(Fonts.Face(null, bold: false), 38 * unit);
            var lines = Wrap(body, bodyFont, width - 4 * margin);
            var panelHeight = 3 * margin + 70 * unit + lines.Count * 54 * unit;
            using var panel = new SKPaint { Color = Panel, IsAntialias = true };
            canvas.DrawRoundRect(
                new SKRect(margin, top, width - margin, top + panelHeight),
                24 * unit,
                24 * unit,
                panel
            );
            using var gold = new SKPaint { Color = Main, IsAntialias = true };
            using var quiet = new SKPaint { Color = Quiet, IsAntialias = true };
            var y = top + margin + 56 * unit;
            canvas.DrawText(title, 2 * margin, y, SKTextAlign.Left, titleFont, gold);
            y += 24 * unit;
            foreach (var line in lines)
                canvas.DrawText(
                    line,
                    2 * margin,
                    y += 54 * unit,
                    SKTextAlign.Left,
                    bodyFont,
                    quiet
                );
        }
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var bytes = encoded.ToArray();
        var image = Raylib.LoadImageFromMemory(".png", bytes);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    /// <summary>Lines no wider than <paramref name="width"/>; a word longer than that (a path) is cut anywhere.</summary>
    private static List<string> Wrap(string text, SKFont font, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var tried = line.Length == 0 ? word : $"{line} {word}";
                if (font.MeasureText(tried) <= width)
                {
                    line = tried;
                    continue;
                }
                if (line.Length > 0)
                    lines.Add(line);
                line = word;
                while (line.Length > 1 && font.MeasureText(line) > width)
                {
                    var fits = font.BreakText(line, width);
                    lines.Add(line[..Math.Max(1, (int)fits)]);
                    line = line[Math.Max(1, (int)fits)..];
                }
            }
            lines.Add(line);
        }
        return lines;
    }
}
