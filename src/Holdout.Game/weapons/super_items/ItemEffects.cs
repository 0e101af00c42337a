using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>What every explosive item and device shows and sends when it goes off.</summary>
internal static class ItemEffects
{
    /// <summary>A pooled battle effect at a point; null when the battle shows none.</summary>
    public static SceneObject? Show(VFX id, Vector3 at) =>
        BattleFront.Current.ShowEffect((int)id, at, Quaternion.Identity, true, true);

    /// <summary>The explosion effect with the explosion sound on it, and a camera shake of 0.2 s.</summary>
    public static SceneObject? Blast(IMsgSender sender, Vector3 at, float shake)
    {
        var effect = Show(VFX.BombExplosion, at);
        if (effect is not null)
            AudioManager.Instance?.PlayAmbienceSound("Explosion", effect, true, 1f, 0f, 0f, 1f);
        MsgDispatcher.SendLogicMsg(sender, MsgType.CameraShake, [0.2f, shake]);
        return effect;
    }

    public static ISoundHandle? Play(string sound, SceneObject on) =>
        AudioManager.Instance?.PlayAmbienceSound(sound, on, true, 1f, 0f, 0f, 1f);
}
