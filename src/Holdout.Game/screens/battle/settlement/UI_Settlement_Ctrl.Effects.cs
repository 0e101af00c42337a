using System.Numerics;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

// The win page's celebration: a particle burst and a light, held inside the page by its effect holder.
public sealed partial class UI_Settlement_Ctrl
{
    private const string WinEffect = "Particle/UI/Ui_Settle/Fx_Settle";
    private const string WinLightEffect = "Particle/UI/Light/FX_Light_Settle";

    private void MakeWinEffects()
    {
        if (MakeEffect(WinEffect) is { } burst)
        {
            winParticleEffectWrapper = new UIWrappedObject(burst);
            winParticleEffect = burst.GetComponentInChildren<ParticleSystem>(true);
            PlayWinEffect();
        }
        if (MakeEffect(WinLightEffect) is { } light)
            winLightParticleEffectWrapper = new UIWrappedObject(light);
        // A holder holds one object: both effects go in as one.
        Win.m_Win.m_EffectHolder.SetNativeObject(
            new Held(winParticleEffectWrapper, winLightParticleEffectWrapper)
        );
    }

    private void PlayWinEffect()
    {
        if (winParticleEffectWrapper?.Target is not { } effect || !effect.Alive())
            return;
        effect.SetActive(true);
        winParticleEffect?.Play(true);
    }

    private sealed class Held(params IUiNativeObject?[] parts) : IUiNativeObject
    {
        public void Place(Matrix3x2 toWindow, float alpha, bool shown)
        {
            foreach (var part in parts)
                part?.Place(toWindow, alpha, shown);
        }

        public void Dispose()
        {
            foreach (var part in parts)
                part?.Dispose();
        }
    }

    /// <summary>A copy of the effect template, or null when the content has none (the page's own light still turns).</summary>
    private static SceneObject? MakeEffect(string path) =>
        Assets.Library?.Templates.Get(path) is { } template
            ? SceneObject.Instantiate(template)
            : null;
}
