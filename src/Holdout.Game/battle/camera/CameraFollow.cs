using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The battle's main camera: follows the current hero from behind and above, with four offsets and four
/// fields of view (standing or moving, with or without a target enemy); shakes on request; a camera zone may
/// take it over. All easing factors apply once per rendered frame.
/// </summary>
public sealed partial class CameraFollow : Behaviour, IMsgReceiver, IHeroCamera
{
    [NotAuthored]
    public Player? lookAt;

    [NotAuthored]
    public Vector3 offset,
        lockedOffset,
        moveOffset,
        moveLockedOffset;

    /// <summary>World positions placed near the camera for the locked, moving and moving-locked views.</summary>
    public Vector3 lockedPosition,
        movePosition,
        lockedMovePosition;

    /// <summary>Fields of view in degrees.</summary>
    public float FOV = 47.8f,
        MoveFOV = 57.8f,
        LockedFOV = 56.8f,
        LockedMoveFOV = 66.8f;

    public float smoothSpeed = 0.04f;
    public float rotationSpeed = 0.03f;
    public bool follow = true;

    /// <summary>False: the camera jumps to the wanted x and z and keeps its starting height.</summary>
    public bool smooth = true;

    /// <summary>Degrees of yaw the camera leans toward the joystick side.</summary>
    public float deltaAngleY = 5f;
    public float fovSpeed = 0.03f;

    [NotAuthored]
    public Enemy? curTarget;
    public Camera? Host;
    public ClipPlayer? Animation;

    [NotAuthored]
    public bool playAni;

    [NotAuthored]
    public float curY;

    [NotAuthored]
    public float duration,
        magnitude;

    [NotAuthored]
    public bool shake;

    /// <summary>-1, 0 or 1: the side the camera leans to.</summary>
    [NotAuthored]
    public float rotateY;

    [NotAuthored]
    public Vector3 initRotate;

    /// <summary>A camera zone's override, in force while <see cref="targetPos"/> is not zero.</summary>
    [NotAuthored]
    public Vector3 targetPos,
        targetRotate;

    [NotAuthored]
    public float targetFov;

    protected override void OnCreate()
    {
        Host ??= GetComponent<Camera>();
        if (Animation is not null)
        {
            Animation.Play();
            playAni = true;
        }
        initRotate = Transform.EulerAngles;
    }

    protected override void OnStart()
    {
        curY = Transform.Position.Y;
        HeroCamera.Current = this;
        MsgDispatcher.RegisterLogicMsg(this, MsgType.CameraShake, OnShake);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.CameraSetFOV, OnSetFov);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.VirtualMove, OnVirtualMove);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.VirtualMoveEnd, static _ => { });
        // The hero may have come up before this camera did; its activation then found no camera to bind.
        if (
            lookAt is null
            && SceneObject.FindWithTag(Constant.PlayerTag)?.GetComponent<Player>() is { } hero
        )
            Init(hero);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(HeroCamera.Current, this))
            HeroCamera.Current = new HeroCameraAbsent();
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.CameraShake);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.CameraSetFOV);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.VirtualMove);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.VirtualMoveEnd);
    }

    /// <summary>Binds the hero and takes the four offsets from where the camera and its placed positions stand.</summary>
    public void Init(Player? player)
    {
        lookAt = player;
        if (player is null)
            return;
        var at = player.Transform.Position;
        offset = Transform.Position - at;
        lockedOffset = lockedPosition - at;
        moveOffset = movePosition - at;
        moveLockedOffset = lockedMovePosition - at;
    }

    public void ChangePlayer(Player? player) => lookAt = player;

    public void SetTarget(Vector3 targetPos, Vector3 targetRotate, float targetFov, bool isFollow)
    {
        this.targetPos = targetPos;
        this.targetRotate = targetRotate;
        this.targetFov = targetFov;
        follow = isFollow;
    }

    public void AniEnd() => playAni = false;

    void IHeroCamera.Follow(Player hero) => Init(hero);

    void IHeroCamera.LookAt(Player hero) => ChangePlayer(hero);

    private sealed class HeroCameraAbsent : IHeroCamera;
}
