using System.Numerics;

namespace Holdout.Toolkit;

/// <summary>
/// Anything on the UI tree. Coordinates are UI units of the parent (1080 x 1920 design), y down,
/// rotation in degrees clockwise. Visibility set by code, by a controller page and by a group are
/// kept apart and must all hold.
/// </summary>
public partial class GObject
{
    private bool _visible = true;
    private bool _gearVisible = true;
    private float _alpha = 1f;

    public string Name { get; set; } = "";

    public GComponent? Parent { get; internal set; }

    /// <summary>Free slot for the game's own data.</summary>
    public object? Data { get; set; }

    /// <summary>The package item this object was made from, if any.</summary>
    public PackageItem? PackageItem { get; internal set; }

    public GGroup? Group { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The flag code sets; controllers and groups hide independently of it.</summary>
    public bool Visible
    {
        get => _visible;
        set => _visible = value;
    }

    internal bool GearVisible
    {
        get => _gearVisible;
        set => _gearVisible = value;
    }

    /// <summary>Drawn and hit: visible by code, by its controller pages and by its group.</summary>
    public bool IsShown => _visible && _gearVisible && (Group == null || Group.IsShown);

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False lets touches through to what lies below, for this object and everything in it; the look is unchanged.</summary>
    public bool Touchable { get; set; } = true;

    /// <summary>Drawn in grey; touches still arrive.</summary>
    public bool Grayed { get; set; }

    /// <summary>False greys the object and takes no clicks.</summary>
    public bool Enabled { get; set; } = true;

    public GRoot? Root
    {
        get
        {
            GObject o = this;
            while (o.Parent != null)
                o = o.Parent;
            return o as GRoot;
        }
    }

    public bool OnStage => Root != null;

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    public virtual void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        RemoveFromParent();
        Tween.KillTweens(this);
        ClearEvents();
        ClearRelations();
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
