using Holdout.Engine;
using Holdout.Tests.Support;
using Holdout.Toolkit;

namespace Holdout.Toolkit.Tests;

/// <summary>A fresh root with the theme, the shipped packages and the tiny test package; fails on logged errors.</summary>
public abstract class ToolkitFixture : IDisposable
{
    protected ToolkitFixture()
    {
        Log.ResetCounters();
        UIToolkit.Reset();
        UITheme.Load(Path.Combine(ContentUi, "Theme.xml"));
        foreach (var name in new[] { "Common", "OutGameCommon", "Loading" })
            UIPackage.AddPackage(Path.Combine(ContentUi, name));
        UIPackage.AddPackage(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Tiny"));
        Tiny.TinyBinder.BindAll();
        Common.CommonBinder.BindAll();
        OutGameCommon.OutGameCommonBinder.BindAll();
        Loading.LoadingBinder.BindAll();
    }

    public static string ContentUi => Path.Combine(RepoFolder.Content, "ui");

    /// <summary>An image of a theme style at the root, at the given size in UI units.</summary>
    protected static GImage Panel(string style, float w, float h)
    {
        var image = new GImage { Style = style };
        image.SetSize(w, h);
        GRoot.Instance.AddChild(image);
        return image;
    }

    protected static void Frame(float seconds = 0.016f) => GRoot.Instance.Update(seconds, seconds);

    /// <summary>A finger as the window reports it, through the engine's touch input.</summary>
    protected static void Touch(int id, TouchPhase phase, System.Numerics.Vector2 at) =>
        TouchInput.Send(new TouchEvent(id, phase, at));

    protected static void Tap(float x, float y)
    {
        Touch(1, TouchPhase.Began, new(x, y));
        Touch(1, TouchPhase.Ended, new(x, y));
    }

    public void Dispose() => Assert.Equal(0, Log.ErrorCount);
}
