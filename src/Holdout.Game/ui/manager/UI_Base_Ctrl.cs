using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// Base of every screen and window controller "UI_&lt;Name&gt;_Ctrl". The UI manager adds it to its own object,
/// sets <see cref="PackageType"/> and <see cref="UIName"/> after creation, and destroys it on close. A
/// controller makes its one root component in <see cref="Behaviour.OnCreate"/> through <see cref="Create{T}"/>
/// and never destroys itself: it asks the manager, so that the package counts stay right.
/// </summary>
public abstract class UI_Base_Ctrl : Behaviour
{
    private readonly List<MsgType> _listening = new();

    public UIPackageType PackageType { get; internal set; }

    public string UIName { get; internal set; } = "";

    /// <summary>When the manager last pushed this screen on its stack, counted in pushes; 0 for a window.</summary>
    public int PushOrder { get; internal set; }

    /// <summary>The component shown and hidden by <see cref="Display"/> and <see cref="Hide"/>.</summary>
    public GComponent? rootCom { get; protected set; }

    /// <summary>Visible again: the component shown, its package's textures reloaded, then <see cref="Show"/>.</summary>
    public virtual void Display()
    {
        Reveal();
        Show();
    }

    /// <summary>Covered by another screen: the component hidden and its package's textures released.</summary>
    public virtual void Hide()
    {
        _hiddenUntilStarted = false;
        if (rootCom is not null)
            rootCom.Visible = false;
        UIManager.Instance?.UnloadAssets(PackageType);
    }

    /// <summary>Runs every time the manager opens or asks for this controller, and from <see cref="Display"/>.</summary>
    public virtual void Show() { }

    /// <summary>Whether the root component is on screen.</summary>
    public bool IsShown => rootCom is { IsDisposed: false, Visible: true };

    internal void Reveal()
    {
        _hiddenUntilStarted = false;
        if (rootCom is not null)
        {
            rootCom.Visible = true;
            rootCom.RecomputeBatching();
        }
        UIManager.Instance?.ReloadAssets(PackageType);
    }

    /// <summary>Makes the root component from its package, full-screen under the UI root; null when the package lacks it.</summary>
    protected T? Create<T>(Func<T?> make)
        where T : GComponent
    {
        var com = make();
        if (com is null)
        {
            Log.Error($"{GetType().Name}: its component could not be made");
            return null;
        }
        UIManager.SetInstance(com);
        rootCom = com;
        return com;
    }

    /// <summary>Held back by <see cref="HideUntilStarted"/> and not shown since.</summary>
    private bool _hiddenUntilStarted;

    /// <summary>Whether <see cref="ShowOnStart"/> shows the held-back component; cleared by <see cref="SetShown"/>.</summary>
    private bool _showOnStart;

    /// <summary>
    /// For a controller that fills its view in its start hook, called from its creation hook. A screen opened
    /// during a frame starts in the next one, after that frame was drawn, so it would show the package's
    /// placeholders (design texts, empty pictures) for one frame; its component stays hidden until
    /// <see cref="ShowOnStart"/>.
    /// </summary>
    protected void HideUntilStarted()
    {
        if (rootCom is null)
            return;
        rootCom.Visible = false;
        _hiddenUntilStarted = true;
        _showOnStart = true;
    }

    /// <summary>
    /// Shows or hides the whole component at a caller's word. While it is held back until the start hook the
    /// word is kept for then, so a hide that comes first is not undone by <see cref="ShowOnStart"/>.
    /// </summary>
    protected void SetShown(bool visible)
    {
        if (_hiddenUntilStarted)
        {
            _showOnStart = visible;
            return;
        }
        if (rootCom is not null)
            rootCom.Visible = visible;
    }

    /// <summary>
    /// First thing in the start hook: the component held back by <see cref="HideUntilStarted"/> shows, unless a
    /// screen opened over it in the meantime (it then waits to be displayed again, as any covered screen) or
    /// <see cref="SetShown"/> last asked for it hidden.
    /// </summary>
    protected void ShowOnStart()
    {
        if (!_hiddenUntilStarted || rootCom is null)
            return;
        _hiddenUntilStarted = false;
        if (!_showOnStart)
            return;
        rootCom.Visible = true;
        rootCom.RecomputeBatching();
    }

    /// <summary>Registers a handler that goes with the controller.</summary>
    protected void Listen(MsgType type, VoidDelegate.WithParams handler)
    {
        if (this is not IMsgReceiver receiver)
            throw new InvalidOperationException($"{GetType().Name} is no message receiver");
        MsgDispatcher.RegisterLogicMsg(receiver, type, handler);
        if (!_listening.Contains(type))
            _listening.Add(type);
    }

    /// <summary>Plays a sound of the interface by id.</summary>
    protected static void PlaySound(string id) => UISound.Play(id);

    /// <summary>Unregisters its handlers, removes its component from the root and disposes it.</summary>
    protected override void OnDestroyed()
    {
        if (this is IMsgReceiver receiver)
            foreach (var type in _listening)
                MsgDispatcher.UnregisterLogicMsg(receiver, type);
        _listening.Clear();
        rootCom?.Dispose();
        rootCom = null;
    }
}
