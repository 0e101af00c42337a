using Holdout.Engine;

namespace Holdout.Game;

/// <summary>On every effect template: plays its particles with their children.</summary>
public sealed class GameEffect : Behaviour
{
    public ParticleSystem? particle;
    public Animator? animator;

    protected override void OnCreate() => particle ??= GetComponentInChildren<ParticleSystem>(true);

    /// <summary>The two flags do not change what it does.</summary>
    public void Play(bool loop, bool autoPlay)
    {
        Owner.SetActive(true);
        particle?.Play(withChildren: true);
    }

    public void HideObj() => Owner.SetActive(false);
}
