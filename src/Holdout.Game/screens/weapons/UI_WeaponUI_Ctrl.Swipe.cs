namespace Holdout.Game;

// Turning the hero by swiping; it swings back to the angle it had when the screen opened.
public sealed partial class UI_WeaponUI_Ctrl
{
    private HeroTurn? _turn;

    private void BindSwipe() =>
        _turn = new HeroTurn(
            pCom.m_touchArea,
            () => ArsenalScene.Instance?.uiHero?.Owner.Transform,
            () => rotateAngle
        );
}
