using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Engine.Storage;
using Holdout.Game.Profile;
using Holdout.Toolkit;

namespace Holdout.Game.Tests.Ui;

/// <summary>A fresh UI manager over the shipped packages, the sounds it asks for, and touches by window pixels.</summary>
public abstract class UiTest : GameTest
{
    protected readonly List<string> Sounds = new();
    protected readonly UIManager Ui;
    private readonly string _data = Path.Combine(
        Path.GetTempPath(),
        "holdout-ui-" + Guid.NewGuid().ToString("N")
    );

    protected UiTest()
    {
        GRoot.Reset();
        UIPackage.RemoveAllPackages();
        Directory.CreateDirectory(_data);
        LocalSaveManager.Use(new Preferences(Path.Combine(_data, Preferences.FileName)));
        new SceneObject("Sound").AddComponent<AudioManager>();
        AudioManager.Service = new RecordingSounds(Sounds);
        PersistentSingleton<UIManager>.CreateInstance();
        Ui = UIManager.Instance!;
        Ui.Init(1080, 1920);
        Ui.UpdateLanguage(10);
        Ui.LoadPackage(UIPackageType.Common, true);
        Ui.LoadPackage(UIPackageType.OutGameCommon, true);
        UIManager.RegisterControllerClass(typeof(UI_TestScreen_Ctrl));
        UIManager.RegisterControllerClass(typeof(UI_OtherScreen_Ctrl));
    }

    /// <summary>Makes a screen the game does not have yet a built one, for this test alone.</summary>
    protected void WithScreen<T>()
        where T : UI_Base_Ctrl
    {
        UIManager.RegisterControllerClass(typeof(T));
        _standIns.Add(typeof(T));
    }

    private readonly List<Type> _standIns = [];

    public override void Dispose()
    {
        foreach (var screen in _standIns)
            UIManager.UnregisterControllerClass(screen);
        AudioManager.Service = null;
        ModelPreviews.ReturnRT();
        base.Dispose();
        Directory.Delete(_data, true);
    }

    /// <summary>A press and release at the middle of <paramref name="target"/>, as the window would send it.</summary>
    /// <summary>Puts these lesson steps in the guide table.</summary>
    protected static void GuideSteps(params Run.Res.GuideConfig[] rows)
    {
        var table = new Run.Res.GuideConfigARRAY();
        table.Items.AddRange(rows);
        ConfigManager.Instance.GuideConfigModel.AddConfig(table);
    }

    /// <summary>A lesson step whose hand points at (<paramref name="x"/>, <paramref name="y"/>) from the control's corner.</summary>
    protected static Run.Res.GuideConfig Pointing(
        Tutorial step,
        int hand = 1,
        int x = 0,
        int y = 0
    ) =>
        new()
        {
            Id = (uint)step,
            Hand = hand,
            PosX = x,
            PosY = y,
        };

    /// <summary>A reward entry, as the server sends one.</summary>
    protected static CommodityInfo Of(CommodityType type, uint id, uint count = 1) =>
        new()
        {
            Type = (uint)type,
            Id = id,
            Count = count,
        };

    protected static void Tap(GObject target)
    {
        var at = target.LocalToGlobal(target.Size / 2);
        TouchInput.Send(new TouchEvent(1, TouchPhase.Began, at));
        TouchInput.Send(new TouchEvent(1, TouchPhase.Ended, at));
    }

    /// <summary>Frames until <paramref name="seconds"/> have passed.</summary>
    protected static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    protected bool IsOpen(string name) => Ui.IsUIShow(name);

    /// <summary>
    /// The shown <paramref name="rows"/> stand in rows right under <paramref name="above"/> and each other,
    /// none over another, and the <paramref name="panel"/> ends right under the last row: what a page hides
    /// leaves no empty band.
    /// </summary>
    protected static void NoEmptyBand(GObject panel, GObject above, params GObject[] rows)
    {
        const float Margin = 80;
        var shown = rows.Where(r => r.IsShown).Select(RootEdges).OrderBy(b => b.Top).ToList();
        Assert.NotEmpty(shown);
        var bottom = RootEdges(above).Bottom;
        foreach (var row in shown.GroupBy(b => b.Top))
        {
            Assert.InRange(row.Key - bottom, 0, Margin);
            bottom = row.Max(b => b.Bottom);
        }
        foreach (var (a, i) in shown.Select((a, i) => (a, i)))
        foreach (var b in shown.Skip(i + 1))
            Assert.False(
                a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom,
                $"{a} overlaps {b}"
            );
        Assert.InRange(RootEdges(panel).Bottom - bottom, 0, Margin);
    }

    /// <summary>An object's edges in the UI root's coordinates.</summary>
    protected static (float Top, float Bottom, float Left, float Right) RootEdges(GObject o)
    {
        var a = o.LocalToRoot(Vector2.Zero);
        var b = o.LocalToRoot(o.Size);
        return (a.Y, b.Y, a.X, b.X);
    }
}

/// <summary>A screen of the test: it counts how often the manager calls <see cref="Show"/>.</summary>
public class UI_TestScreen_Ctrl : UI_Base_Ctrl
{
    public int Shows;

    protected override void OnCreate() => Create(Common.UI_BlackBG.CreateInstance);

    public override void Show() => Shows++;
}

public sealed class UI_OtherScreen_Ctrl : UI_TestScreen_Ctrl { }

/// <summary>The roguelike hall, for tests of the lobby once the mode is built.</summary>
public sealed class UI_RogueHall_Ctrl : UI_TestScreen_Ctrl { }

/// <summary>The sausage mode's screen, for tests of the lobby once the mode is built.</summary>
public sealed class UI_SausageGameMainUI_Ctrl : UI_TestScreen_Ctrl { }

/// <summary>The expeditions' screen, for tests of the lobby once it is built.</summary>
public sealed class UI_ChapterExplore_Ctrl : UI_TestScreen_Ctrl { }

/// <summary>The haven's screen, for tests of the lobby once it is built.</summary>
public sealed class UI_Haven_Ctrl : UI_TestScreen_Ctrl { }

/// <summary>The news screen, for tests of the lobby once it is built.</summary>
public sealed class UI_News_Ctrl : UI_TestScreen_Ctrl { }

/// <summary>The handbook's screen, for tests of the lobby once it is built.</summary>
public sealed class UI_Handbook_Ctrl : UI_TestScreen_Ctrl { }
