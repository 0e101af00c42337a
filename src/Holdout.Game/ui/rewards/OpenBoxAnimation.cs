using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The driver on a box model: its clips "Open" and "Jump" each reach the reveal point "ShowReward" at their
/// start, which plays the effect and announces <see cref="MsgType.ShowNextBoxRewardItem"/>. The reveal runs in
/// the frame after the clip starts, as a clip event at time 0 does.
/// </summary>
public sealed class OpenBoxAnimation : Behaviour, IMsgSender
{
    /// <summary>The model's particle effect, assigned in the model.</summary>
    public SceneObject? Effect;

    /// <summary>The model's clip player, found among its children when the model starts; none plays nothing.</summary>
    public ClipPlayer? anim;

    private bool _revealDue;

    /// <summary>The clip playing: "Open" or "Jump".</summary>
    public string Clip { get; private set; } = "";

    protected override void OnStart()
    {
        Effect?.SetActive(false);
        anim ??= GetComponentInChildren<ClipPlayer>(true);
        Play("Open");
    }

    public void Jump() => Play("Jump");

    public void ShowReward()
    {
        Effect?.SetActive(true);
        Effect?.GetComponent<ParticleSystem>()?.Play();
        MsgDispatcher.SendLogicMsg(this, MsgType.ShowNextBoxRewardItem, new List<object>());
    }

    protected override void OnUpdate()
    {
        if (!_revealDue)
            return;
        _revealDue = false;
        ShowReward();
    }

    private void Play(string clip)
    {
        Clip = clip;
        _revealDue = true;
        anim?.Play(clip);
    }
}
