using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// A sign placed in a level and drawn in the world, over fuel to take or venom to keep away from; it goes
/// when the exit portal appears.
/// </summary>
public sealed class UI_IngameTips_Ctrl : Behaviour, IMsgReceiver, IMsgSender
{
    public enum Type
    {
        Gas = 0,
        Venom = 1,
    }

    private const string Package = "IngameTips";

    [NotAuthored]
    public UIPanel? panel;

    public Type IconType;

    protected override void OnCreate()
    {
        EnsurePackage();
        panel = GetComponent<UIPanel>();
        MsgDispatcher.RegisterLogicMsg(this, MsgType.GenerateItem, ShowGameEnding);
    }

    protected override void OnStart()
    {
        var icon = IconType switch
        {
            Type.Venom => "icon_venom",
            Type.Gas => "icon_gasoline_can",
            _ => null,
        };
        if (
            icon is not null
            && panel?.ui?.GetChildAt(0) is GComponent tips
            && tips.GetChild("Icon") is GLoader loader
        )
            loader.Url = UIPackage.GetItemURL(Package, icon);
    }

    /// <summary>The exit portal appearing puts the sign away for the rest of the level.</summary>
    public void ShowGameEnding(List<object> args)
    {
        if (args.Count > 0 && args[0] is ItemType.Portal && panel?.ui is { } ui)
        {
            ui.Visible = false;
            panel.Enabled = false;
        }
    }

    protected override void OnDestroyed() =>
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.GenerateItem);

    /// <summary>The sign's package, added with its classes once for every sign of the level.</summary>
    private static void EnsurePackage()
    {
        if (UIPackage.GetByName(Package) is not null)
            return;
        try
        {
            UIPackage.AddPackage(UIFolder.FileOf(UIPackages.Folder + Package));
            IngameTips.IngameTipsBinder.BindAll();
        }
        catch (Exception e) when (e is IOException or Holdout.Toolkit.Schema.PackageError)
        {
            Log.Error($"UI package \"{Package}\" cannot be added: {e.Message}");
        }
    }
}
