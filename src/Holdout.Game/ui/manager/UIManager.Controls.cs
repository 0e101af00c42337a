using System.Reflection;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

public sealed partial class UIManager
{
    private static Dictionary<string, Type>? _controllerClasses;

    /// <summary>Create-or-get the controller "UI_" + name + "_Ctrl" with its package loaded; <see cref="UI_Base_Ctrl.Show"/> runs each time.</summary>
    public UI_Base_Ctrl ShowUIControl(UIPackageType type, string componentName)
    {
        LoadPackage(type, false);
        var cls =
            ControllerClass(componentName)
            ?? throw new InvalidOperationException($"no controller class for \"{componentName}\"");
        var ctrl = FindLive(cls);
        if (ctrl is null)
        {
            DictUIFormCount[type] = DictUIFormCount.GetValueOrDefault(type) + 1;
            ctrl = (UI_Base_Ctrl)Owner.AddComponent(cls);
        }
        ctrl.PackageType = type;
        ctrl.UIName = componentName;
        ctrl.Show();
        return ctrl;
    }

    /// <summary>The live controller of class "UI_" + name + "_Ctrl", or null; one being destroyed is never returned.</summary>
    public UI_Base_Ctrl? GetUIControl(string componentName) =>
        ControllerClass(componentName) is { } cls ? FindLive(cls) : null;

    /// <summary>The live controller of that class, or null.</summary>
    public T? GetUIControl<T>()
        where T : UI_Base_Ctrl => FindLive(typeof(T)) as T;

    /// <summary>Destroys a controller once, forgets it everywhere and releases its package when it was the last of it.</summary>
    public void DestroyUICtrl(UI_Base_Ctrl ctrl)
    {
        if (!ctrl.Alive())
            return;
        UICtrlStack.Remove(ctrl);
        foreach (var name in DictNormalForm.Where(p => p.Value == ctrl).Select(p => p.Key).ToList())
            DictNormalForm.Remove(name);
        var package = ctrl.PackageType;
        var counted = DictUIFormCount.TryGetValue(package, out var count);
        if (counted)
            DictUIFormCount[package] = --count;
        // Gone from this frame's picture too, though the controller lives to the frame's end.
        if (ctrl.rootCom is { IsDisposed: false } root)
            root.Visible = false;
        EngineObject.Destroy(ctrl);
        if (counted && count >= 1)
            return;
        DictUIFormCount.Remove(package);
        UnloadPackage(package, false);
    }

    /// <summary>A controller's new root component: the root's size, tied to it, batched, on top.</summary>
    public static void SetInstance(GComponent component)
    {
        var root = GRoot.Instance;
        component.SetSize(root.Width, root.Height);
        component.AddRelation(root, RelationType.Size);
        component.BatchingEnabled = true;
        root.AddChild(component);
    }

    /// <summary>Registers a controller class of another assembly under its class name.</summary>
    public static void RegisterControllerClass(Type cls)
    {
        if (!cls.IsSubclassOf(typeof(UI_Base_Ctrl)) || cls.IsAbstract)
            throw new ArgumentException($"{cls.Name} is no controller class", nameof(cls));
        (_controllerClasses ??= FindControllerClasses())[cls.Name] = cls;
    }

    /// <summary>Forgets a class registered with <see cref="RegisterControllerClass"/>.</summary>
    public static void UnregisterControllerClass(Type cls) => _controllerClasses?.Remove(cls.Name);

    /// <summary>Whether a controller class "UI_" + name + "_Ctrl" exists.</summary>
    public static bool HasController(string componentName) =>
        ControllerClass(componentName) is not null;

    private UI_Base_Ctrl? FindLive(Type cls)
    {
        foreach (var c in Owner.Components)
            if (c.GetType() == cls && c.Alive())
                return (UI_Base_Ctrl)c;
        return null;
    }

    /// <summary>Whether a screen or window of this name has a controller in this build.</summary>
    public static bool HasControllerClass(string componentName) =>
        ControllerClass(componentName) is not null;

    private static Type? ControllerClass(string componentName) =>
        (_controllerClasses ??= FindControllerClasses()).GetValueOrDefault(
            "UI_" + componentName + "_Ctrl"
        );

    private static Dictionary<string, Type> FindControllerClasses() =>
        typeof(UI_Base_Ctrl)
            .Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(UI_Base_Ctrl)) && !t.IsAbstract)
            .ToDictionary(t => t.Name);
}
