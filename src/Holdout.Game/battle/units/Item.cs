using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The part of a touchable scene item that the director's registries use.</summary>
public partial class Item : Behaviour, IMsgReceiver
{
    /// <summary>Which item of its kind a reveal addresses.</summary>
    public int SubID;
}

/// <summary>The part of an ammunition crate that the director's crate rule uses.</summary>
public partial class CaissonBox : Item
{
    /// <summary>The crate shows its visual (it is full).</summary>
    public bool IsActive { get; private set; }

    /// <summary>The full crate holds clips for the main gun, else for the secondary gun.</summary>
    public bool IsMainWeaponClip { get; private set; }

    public virtual void Active(bool isMainWeaponClip)
    {
        IsActive = true;
        IsMainWeaponClip = isMainWeaponClip;
    }

    public virtual void Inactive() => IsActive = false;
}
