/*
 * Turns contact with tagged trigger zones into changes of the hero's movement. A crawl zone works
 * for as long as the contact lasts: entering sets the animator layer, slows the hero and lowers
 * the capsule, and leaving reverts these. Climb and vault zones ignore the exit; they start a
 * clip, post OtherStr to the state machine and leave it to timed messages to end the move. Nothing
 * here reacts until the set-up has built the state machine.
 */
using System.Collections;
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.AttributeApply;

namespace Holdout.Game;

// The movement zones of the level: crawl under (half speed, a low body), climb over, vault across.
public partial class Player
{
    /// <summary>
    /// A change to the speed multiplier, not a speed. Entry applies it and exit removes it by the
    /// same value, so both must use this constant.
    /// </summary>
    private const float CrawlSpeed = -0.5f;
    private const float CrawlCentre = 1.6f;
    private const float CrawlHeight = 3.4f;
    private const float BodyCentre = 2.3f;
    private const float BodyHeight = 4.75f;
    private const float ClimbSeconds = 3.6f;
    private const float VaultSeconds = 1.2f;
    private const float VaultSoundDelay = 0.7f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsSetUp)
            return;
        var go = other.Owner;
        if (go.CompareTag(CrawlTriggerStr))
            EnterCrawl();
        else if (go.CompareTag(ClimbTriggerStr))
            EnterClimb();
        else if (go.CompareTag(VaultTriggerStr) && !otherState)
            EnterVault(go);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsSetUp || !other.Owner.CompareTag(CrawlTriggerStr))
            return;
        MsgDispatcher.SendLogicMsg(this, MsgType.ResetFSM, [this, false]);
        View?.SetLayerWeight(aniLayerIndex + 4, 0f);
        AttributeEffectManager?.RemoveAttribution(
            AttributeEffectType.Speed,
            CalcType.Mul,
            CrawlSpeed,
            []
        );
        // The standing shape comes from constants, not from values saved on entry, so a change to
        // the hero's capsule must be repeated in BodyCentre and BodyHeight.
        SetBody(BodyCentre, BodyHeight);
    }

    private void EnterCrawl()
    {
        View?.SetLayerWeight(aniLayerIndex + 4, 1f);
        AttributeEffectManager?.ApplyAttribute(
            AttributeEffectType.Speed,
            CalcType.Mul,
            ApplyType.Superposition,
            CrawlSpeed,
            0f,
            []
        );
        SetBody(CrawlCentre, CrawlHeight);
    }

    /// <summary>
    /// Only the centre's Y moves. Taking height as end to end, the feet stay almost in place (1.6 −
    /// 1.7 = −0.1 against 2.3 − 2.375 = −0.075) while the top drops from 4.675 to 3.3.
    /// </summary>
    private void SetBody(float centre, float height)
    {
        if (CapsuleCollider is not { } body)
            return;
        body.Center = new Vector3(body.Center.X, centre, body.Center.Z);
        body.Height = height;
    }

    private void EnterClimb()
    {
        fsm?.post(OtherStr);
        SetTriggerAni("Climb");
        StartTimer(ClimbSeconds, MsgType.ResetFSM, [this, true]);
    }

    private void EnterVault(SceneObject zone)
    {
        // The heading comes from the zone's parent, so the hero crosses along the parent's forward
        // axis whatever the angle of approach; without a parent it keeps its own.
        if (zone.Transform.Parent is { } parent)
            curerntDir = parent.Forward;
        var group = 0;
        // A zone without the component is logged, yet the vault goes on with group 0.
        if (zone.GetComponent<IVaultZone>() is { } vault)
            group = vault.GroupID;
        else
            Log.Error("vaultTrigger is null");
        MsgDispatcher.SendLogicMsg(this, MsgType.SetVaultTrigger, [group, true]);
        // Undoes the message above for the same group after 1.2 seconds; the next timer resets the
        // state machine after the same delay.
        StartTimer(VaultSeconds, MsgType.SetVaultTrigger, [group, false]);
        StartTimer(VaultSeconds, MsgType.ResetFSM, [this, true]);
        Delay(VaultSoundDelay, VaultAudio);
        SetFloatAni(InputMagnitudeStr, 0f);
        View?.SetRootMotion(true);
        SetTriggerAni("Vault");
        fsm?.post(OtherStr);
    }

    /// <summary>
    /// Without a timer manager nothing is scheduled and the result is 0, so the delayed message
    /// never comes.
    /// </summary>
    private static int StartTimer(float seconds, MsgType msg, List<object> param) =>
        Singleton<TimerManager>.instance?.RegisterTimer(seconds, msg, param) ?? 0;

    public void VaultAudio() =>
        AudioManager.Instance?.PlayAmbienceSound("sfx_cross", Owner, true, 1f, 0f, 0f, 1f);

    /// <summary>Carries the hero across a vault by code; the vault clip's root motion does it instead.</summary>
    public IEnumerator IVault()
    {
        // Stands still for about 0.3 seconds, then moves at 6 units a second for the remaining
        // 0.7, roughly 4.2 units along world Z.
        var countdown = 1f;
        while (countdown > 0f)
        {
            countdown -= GameTime.DeltaTime;
            if (countdown <= 0.7f)
                Transform.Position += new Vector3(0f, 0f, 6f) * GameTime.DeltaTime;
            yield return null;
        }
    }
}
