using Holdout.Engine;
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

    public static string ContentUi
    {
        get
        {
            for (
                var dir = new DirectoryInfo(AppContext.BaseDirectory);
                dir != null;
                dir = dir.Parent
            )
                if (Directory.Exists(Path.Combine(dir.FullName, "content", "ui")))
                    return Path.Combine(dir.FullName, "content", "ui");
            throw new DirectoryNotFoundException("content/ui");
        }
    }

    protected static void Frame(float seconds = 0.016f) => GRoot.Instance.Update(seconds, seconds);

    protected static void Tap(float x, float y)
    {
        GRoot.Instance.HandleInput(new UiInput(1, UiPhase.Began, new(x, y)));
        GRoot.Instance.HandleInput(new UiInput(1, UiPhase.Ended, new(x, y)));
    }

    public void Dispose() => Assert.Equal(0, Log.ErrorCount);
}
