namespace Holdout.Game;

public sealed partial class UIManager
{
    public UI_Base_Ctrl? Top => UICtrlStack.Count > 0 ? UICtrlStack[^1] : null;

    /// <summary>
    /// Opens a screen on top, hiding the one below unless <paramref name="keepPrevious"/>. A screen already on
    /// the stack moves to the top and is shown again; it is never stacked twice.
    /// </summary>
    public UI_Base_Ctrl PushUI(UIPackageType type, string name, bool keepPrevious = false)
    {
        if (Top is { } covered && !keepPrevious)
            covered.Hide();
        // Counted before the screen is made, so that what its creation shows counts as shown over it.
        var order = ++Pushes;
        var ctrl = ShowUIControl(type, name);
        if (UICtrlStack.Remove(ctrl))
            ctrl.Reveal();
        UICtrlStack.Add(ctrl);
        ctrl.PushOrder = order;
        return ctrl;
    }

    /// <summary>How many screens have been pushed so far.</summary>
    public int Pushes { get; private set; }

    /// <summary>The full-screen black background of package Common.</summary>
    public UI_Base_Ctrl PushCommonBg(bool keepPrevious = false) =>
        PushUI(UIPackageType.Common, "BlackBG", keepPrevious);

    /// <summary>Closes the top screen and displays the one below; nothing on an empty stack.</summary>
    public void PopUI()
    {
        if (Top is not { } top)
            return;
        UICtrlStack.RemoveAt(UICtrlStack.Count - 1);
        if (Top is { } below)
        {
            LoadPackage(below.PackageType, false);
            below.Display();
        }
        DestroyUICtrl(top);
    }

    /// <summary>The back buttons' way of <see cref="PopUI"/>.</summary>
    public void UIBack() => PopUI();

    /// <summary>Closes screens down to the named one (or the bottom one) and displays it; empty: closes all.</summary>
    public void PopUITo(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            PopAllUI();
            return;
        }
        while (Top is { } top)
        {
            if (top.UIName == name || UICtrlStack.Count == 1)
            {
                top.Display();
                return;
            }
            UICtrlStack.RemoveAt(UICtrlStack.Count - 1);
            DestroyUICtrl(top);
        }
    }

    /// <summary>Closes every stacked screen, the background included; nothing is displayed afterwards.</summary>
    public void PopAllUI()
    {
        while (Top is { } top)
        {
            UICtrlStack.RemoveAt(UICtrlStack.Count - 1);
            DestroyUICtrl(top);
        }
    }
}
