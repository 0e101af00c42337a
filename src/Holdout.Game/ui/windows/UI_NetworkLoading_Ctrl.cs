namespace Holdout.Game;

/// <summary>The modal overlay while a request is on the wire; its opener closes it.</summary>
public sealed class UI_NetworkLoading_Ctrl : UI_Base_Ctrl
{
    public Common.UI_NetworkLoading pCom = null!;

    protected override void OnCreate() => pCom = Create(Common.UI_NetworkLoading.CreateInstance)!;
}
