using Holdout.Engine;

namespace Holdout.Toolkit;

/// <summary>
/// Steps the UI with the world. After the late updates it follows the window size, advances transitions,
/// tweens and scrolling (real and scaled seconds of the frame) and hands the frame to the renderer's draw list.
/// </summary>
public sealed class UISystem : IWorldSystem
{
    public static readonly UISystem Instance = new();

    private readonly UiFrame _frame = new();

    private UISystem() { }

    /// <summary>After the engine's own passes, so that the UI sees every change of the frame.</summary>
    public int Order => 1000;

    /// <summary>The frame handed to the renderer last.</summary>
    public UiFrame LastFrame => _frame;

    public static void Ensure() => World.AddSystem(Instance);

    public void AfterLateUpdate()
    {
        var root = GRoot.Instance;
        if (root.WindowSize.X != Screen.Width || root.WindowSize.Y != Screen.Height)
            root.SetWindowSize(Screen.Width, Screen.Height);
        root.Update();
        FrameBuilder.Build(root, _frame).Present();
    }

    public void Reset() => UIToolkit.Reset();
}
