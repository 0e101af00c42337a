using Holdout.Engine;

namespace Holdout.Game;

public sealed partial class UIManager
{
    /// <summary>Opens the named window outside the stack, or returns it unchanged when it is open.</summary>
    public UI_Base_Ctrl ShowUI(UIPackageType type, string name)
    {
        if (DictNormalForm.TryGetValue(name, out var open) && open.Alive())
            return open;
        var ctrl = ShowUIControl(type, name);
        DictNormalForm[name] = ctrl;
        return ctrl;
    }

    /// <summary>Typed <see cref="ShowUI(UIPackageType, string)"/>.</summary>
    public T ShowUI<T>(UIPackageType type, string name)
        where T : UI_Base_Ctrl => (T)ShowUI(type, name);

    /// <summary>Closes the named window; a name that is not open does nothing.</summary>
    public void HideUI(string name)
    {
        if (!DictNormalForm.Remove(name, out var ctrl))
            return;
        DestroyUICtrl(ctrl);
    }

    /// <summary>Closes every open window.</summary>
    public void DestroyNormalForms()
    {
        var open = DictNormalForm.Values.ToList();
        DictNormalForm.Clear();
        foreach (var ctrl in open)
            DestroyUICtrl(ctrl);
    }

    /// <summary>The top screen has that name, or a window of that name is open.</summary>
    public bool IsUIShow(string name) => Top?.UIName == name || DictNormalForm.ContainsKey(name);
}
