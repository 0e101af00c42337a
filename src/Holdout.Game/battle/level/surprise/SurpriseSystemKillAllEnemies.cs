namespace Holdout.Game;

/// <summary>Removes its object when the level's exit is revealed.</summary>
public sealed class SurpriseSystemKillAllEnemies : SurpriseListener
{
    protected override MsgType[] Registered => [MsgType.GenerateItem];

    protected override void OnCreate() => Listen(MsgType.GenerateItem, GenerateItem);

    private void GenerateItem(List<object> p)
    {
        if (p.Count > 0 && p[0] is ItemType.Portal)
            Destroy(Owner);
    }
}
