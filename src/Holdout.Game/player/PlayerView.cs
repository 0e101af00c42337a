using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The hero's animation side: every animator parameter, trigger and layer weight of the hero goes through
/// here, with the heal and hand-over effects and the footsteps of the walk clips.
/// </summary>
public class PlayerView : Behaviour, IMsgSender
{
    private const string HealEffectPath = "Particle/Heal/FX_Heal_02";
    private const string RelayEffectPath = "Particle/Resurrection/FX_Resurrection";

    /// <summary>Seconds of the reload clip at rate 1.</summary>
    public const float ReloadClipLength = 2.16f;

    public Animator? Animator;
    public Transform? LeftHand;
    public Transform? RightHand;
    public MeshRenderer[] BodyRenderers = [];
    public Transform? BuffPos;
    public SceneObject? inviciblePs;

    /// <summary>First of the two layers whose current state keeps a trigger from restarting its own clip.</summary>
    public int aniLayerIndex;

    public int onHitId;

    public Player? Player { get; private set; }

    private ParticleSystem? healEffect;
    private ParticleSystem? relayEffect;

    public virtual void Init(Player player)
    {
        Player = player;
        // A clip's root motion carries the hero itself, body and all, not only the figure under it, and the
        // walk clips' footstep events reach this view on the hero, not the figure's own object.
        if (Animator is { } animator)
            (animator.RootMotionTarget, animator.EventTarget) = (player.Transform, Owner);
        healEffect = MakeEffect(HealEffectPath, active: true);
        if (LevelManager.Instance?.CurGameMode == GameMode.Rogue)
            relayEffect = MakeEffect(RelayEffectPath, active: false);
    }

    private ParticleSystem? MakeEffect(string path, bool active)
    {
        if (HeroAssets.Current.LoadTemplate(path) is not { } template)
            return null;
        var copy = SceneObject.Instantiate(template, parent: Transform);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var effect = copy.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        effect?.Stop();
        copy.SetActive(active);
        return effect;
    }

    public void SetFloatAni(string aniName, float value) => Animator?.SetFloat(aniName, value);

    public float GetFloatAni(string aniName) => Animator?.GetFloat(aniName) ?? 0f;

    public void SetInteger(string aniName, int value) => Animator?.SetInteger(aniName, value);

    /// <summary>Touches the animator only when the value differs.</summary>
    public void SetBoolAni(string aniName, bool value)
    {
        if (Animator is { } a && a.GetBool(aniName) != value)
            a.SetBool(aniName, value);
    }

    /// <summary>Fires a trigger unless its own clip plays on one of the two watched layers; an unused earlier one is dropped.</summary>
    public void SetTriggerAni(string aniName)
    {
        if (Animator is not { } a)
            return;
        if (a.GetCurrentStateName(aniLayerIndex) == aniName)
            return;
        if (aniLayerIndex + 1 < a.LayerCount && a.GetCurrentStateName(aniLayerIndex + 1) == aniName)
            return;
        a.ResetTrigger(aniName);
        a.SetTrigger(aniName);
    }

    public void SetLayerWeight(int layer, float weight)
    {
        if (Animator is { } a && layer >= 0 && layer < a.LayerCount)
            a.SetLayerWeight(layer, weight);
    }

    public void SetRootMotion(bool on)
    {
        if (Animator is not null)
            Animator.ApplyRootMotion = on;
    }

    /// <summary>Fits the reload clip to <paramref name="times"/> seconds.</summary>
    public void SetReload(float times) => SetFloatAni("ReloadRate", ReloadClipLength / times);

    public void SetRecoil(float rate) => SetFloatAni("Recoil", rate);

    public void Heal() => healEffect?.Play();

    /// <summary>The hand-over effect of a roguelike team hero; none exists in other modes.</summary>
    public void Relay()
    {
        if (relayEffect is null)
            return;
        relayEffect.Owner.SetActive(true);
        relayEffect.Play();
    }

    public void OnHit() { }

    /// <summary>Called by the walk clips' footstep events.</summary>
    public void FootSteps()
    {
        if (Player is not null)
            MsgDispatcher.SendLogicMsg(this, MsgType.FootFire, [Player]);
        if (LevelManager.Instance?.CurFootMusicStr is { Length: > 0 } step)
            AudioManager.Instance?.PlayAmbienceSound(step, Owner, false, 1f, 0f, 0f, 1f);
    }

    public void StopFootSteps()
    {
        if (LevelManager.Instance?.CurFootMusicStr is { Length: > 0 } step)
            AudioManager.Instance?.Stop(step);
    }
}
