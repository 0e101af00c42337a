using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Moves the hero to another part of the level and hands the view to that part's camera. It stays.</summary>
public sealed class TransportPoint : Item
{
    public Camera? NextCamera;
    public Vector3 NextPlayerPos;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 NextPlayerRotation;

    public override void OnCatch()
    {
        Camera.Main?.Owner.SetActive(false);
        CameraFollow? follow = null;
        if (NextCamera is not null)
        {
            NextCamera.Owner.SetActive(true);
            follow = NextCamera.GetComponent<CameraFollow>();
            follow?.Init(PlayerManager.Instance?.GetCurPlayer());
        }
        Send(MsgType.ChangeCamera, follow!);
        Send(MsgType.GetItem, catcher!, ItemType, Num, SubID, NextPlayerPos, NextPlayerRotation);
        doEvent?.Invoke();
    }
}
