namespace Holdout.Game;

/// <summary>The rocket signal: using it calls the hero's rocket strike; the item button waits for the strike's end.</summary>
public sealed class RocketSignalReciever : SuperItemObject, IMsgReceiver
{
    public override void Use()
    {
        base.Use();
        host?.RocketLauncher?.Launch(this, superItemConfig?.Damage ?? 0u, 10f);
        if (UI_VirtualController_Ctrl.instance is { } pad)
            pad.SuperItemCanUse = false;
    }
}
