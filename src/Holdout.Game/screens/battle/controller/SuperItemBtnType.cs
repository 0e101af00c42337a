namespace Holdout.Game;

/// <summary>How the super-item button is shown.</summary>
public enum SuperItemBtnType
{
    Init = 0,

    /// <summary>The item was just used: cooling down.</summary>
    Use = 3,

    /// <summary>The item is placed and waits to be set off; the button stands at the barrel button's place.</summary>
    Trigger = 4,
}

/// <summary>The tutorial kind of a level (its row's Guide).</summary>
public enum Guide
{
    Grenade = 1,
    OilDrum = 2,
    SuperItem = 3,
}

/// <summary>A level trap that names the picture of the barrel button while the hero stands at it.</summary>
public interface ITrapIcon
{
    /// <summary>An item name of the touch controller's package.</summary>
    string GetIcon();
}
