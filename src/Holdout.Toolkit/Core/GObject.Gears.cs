/*
 * Lets a controller's selected page set an object's properties and decide whether it shows.
 * GearFor keeps one Gear per controller, made on first demand, and ApplyGears runs when
 * GComponent.ApplyController passes on a page change. It writes values only from the gear of that
 * controller, then works out GearVisible from all gears, since any of them can hide the object.
 * ApplyAllGears does this for each linked controller without waiting for a change.
 */
using System.Numerics;

namespace Holdout.Toolkit;

/// <summary>What one controller page sets on a child; null leaves the property alone.</summary>
public sealed class GearValues
{
    public Vector2? XY,
        Size,
        Scale;
    public float? Alpha,
        Rotation;
    public UiColor? Color;
    public string? Text,
        Icon;
    public bool? Grayed,
        Touchable;
}

/// <summary>A child's link to one controller: the pages it shows on, and the values each page sets.</summary>
internal sealed class Gear
{
    public Gear(Controller controller) => Controller = controller;

    public Controller Controller { get; }

    /// <summary>
    /// Null sets no limit, while an empty set hides the object on every page. With no page selected
    /// the name tested is "", so a set without "" hides it too.
    /// </summary>
    public HashSet<string>? ShowPages { get; set; }

    public Dictionary<string, GearValues> Pages { get; } = new();

    /// <summary>The designed values, restored on pages that set nothing.</summary>
    public GearValues Default { get; set; } = new();
}

public partial class GObject
{
    private List<Gear>? _gears;

    internal Gear GearFor(Controller controller)
    {
        _gears ??= new();
        var gear = _gears.Find(g => g.Controller == controller);
        if (gear == null)
            _gears.Add(gear = new Gear(controller));
        return gear;
    }

    internal void ApplyGears(Controller controller)
    {
        if (_gears == null)
            return;
        foreach (var gear in _gears)
        {
            if (gear.Controller != controller)
                continue;
            // A gear with no page values is skipped, so one used only for visibility never writes
            // its defaults over what code has set. A page with no entry takes Default as a whole.
            if (gear.Pages.Count > 0)
                ApplyGearValues(
                    gear.Pages.GetValueOrDefault(controller.SelectedPage) ?? gear.Default,
                    gear.Default
                );
        }
        // Every gear has to agree: if one lists the current page of its controller and another
        // does not, the object is hidden.
        var shown = true;
        foreach (var gear in _gears)
            if (gear.ShowPages != null && !gear.ShowPages.Contains(gear.Controller.SelectedPage))
                shown = false;
        GearVisible = shown;
    }

    internal void ApplyAllGears()
    {
        if (_gears == null)
            return;
        foreach (var gear in _gears.ToArray())
            ApplyGears(gear.Controller);
    }

    /// <summary>
    /// Each property takes the page's value, else the default, else stays as it is. With a page
    /// Alpha of null and a default of 1, 1 is written, which undoes a 0.5 left by the page before.
    /// </summary>
    private void ApplyGearValues(GearValues v, GearValues defaults)
    {
        if ((v.XY ?? defaults.XY) is { } xy)
            SetXY(xy.X, xy.Y);
        if ((v.Size ?? defaults.Size) is { } size)
            SetSize(size.X, size.Y);
        if ((v.Scale ?? defaults.Scale) is { } scale)
            Scale = scale;
        if ((v.Alpha ?? defaults.Alpha) is { } alpha)
            Alpha = alpha;
        if ((v.Rotation ?? defaults.Rotation) is { } rotation)
            Rotation = rotation;
        if ((v.Grayed ?? defaults.Grayed) is { } grayed)
            Grayed = grayed;
        if ((v.Touchable ?? defaults.Touchable) is { } touchable)
            Touchable = touchable;
        if ((v.Color ?? defaults.Color) is { } color)
            SetGearColor(color);
        if ((v.Text ?? defaults.Text) is { } text)
            SetGearText(text);
        if ((v.Icon ?? defaults.Icon) is { } icon)
            SetGearIcon(icon);
    }

    /// <summary>The value a page's colour, text or icon is written to; kinds that have one override these.</summary>
    internal virtual UiColor? GearColor => null;

    internal virtual string? GearText => null;

    internal virtual string? GearIcon => null;

    internal virtual void SetGearColor(UiColor color) { }

    internal virtual void SetGearText(string text) { }

    internal virtual void SetGearIcon(string icon) { }
}
