namespace Holdout.Game;

/// <summary>The black bottom of the screen stack, pushed once at start-up and gone with the first full clear.</summary>
public sealed class UI_BlackBG_Ctrl : UI_Base_Ctrl
{
    public Common.UI_BlackBG pCom = null!;

    protected override void OnCreate() => pCom = Create(Common.UI_BlackBG.CreateInstance)!;
}
