using Holdout.Engine;

namespace Holdout.Game;

// The messages the hero handles, registered at the end of its set-up and removed at its destruction or when a
// roguelike team hero hands over. Handlers whose first parameter names a hero act only for this one.
public partial class Player
{
    private (MsgType Type, VoidDelegate.WithParams Handler)[]? handlers;

    private (MsgType, VoidDelegate.WithParams)[] Handlers() =>
        [
            (MsgType.VirtualMoveBegin, VirtualMoveBegin),
            (MsgType.VirtualMove, VirtualMove),
            (MsgType.VirtualMoveEnd, VirtualMoveEnd),
            (MsgType.EnemyDeathByPlayer, EnemyDeathByPlayer),
            (MsgType.GetItem, GetItem),
            (MsgType.ReloadBullet, ReloadBullet),
            (MsgType.ResetFSM, ResetFSM),
            (MsgType.Revive, OnRevive),
            (MsgType.AfterThrowBomb, AfterThrowGrenade),
            (MsgType.PrepareThrowGrenade, PrepareThrowGrenade),
            (MsgType.ThrowGrenade, ThrowGrenade),
            (MsgType.ThrowBottle, ThrowBottle),
            (MsgType.DetonateTNT, DetonateTNT),
            (MsgType.UnequipSuperWeapon, UnequipSuperWeapon),
            (MsgType.InstallSuperItem, InstallSuperItem),
            (MsgType.OpenADFail, OnADFail),
            (MsgType.GameEnd, OnGameEnd),
            (MsgType.PlayerActive, OnActive),
            (MsgType.PlayerResetArmor, ResetArmor),
            (MsgType.EnemyDeath, EnemyDeath),
            (MsgType.ChangePlayer, ChangePlayer),
        ];

    public void InitRegister()
    {
        handlers ??= Handlers();
        foreach (var (type, handler) in handlers)
            MsgDispatcher.RegisterLogicMsg(this, type, handler);
    }

    public void UnregisterAllLogicMsgs()
    {
        if (handlers is null)
            return;
        foreach (var (type, _) in handlers)
            MsgDispatcher.UnregisterLogicMsg(this, type);
    }

    private bool IsForMe(List<object> paramList) =>
        paramList.Count > 0 && ReferenceEquals(paramList[0], this);

    private void ReloadBullet(List<object> paramList) => SetTriggerAni("Reload");

    private void OnGameEnd(List<object> paramList) => GameEndInvicible = true;

    /// <summary>A failed ad resumes a game the ad paused; it never undoes a pause of the battle itself.</summary>
    private void OnADFail(List<object> paramList)
    {
        if (GameTime.TimeScale == 0f && LockstepManager.instance?.IsPause != true)
            GameTime.TimeScale = 1f;
    }

    /// <summary>The level begins (or the next roguelike level has loaded): the hero shows up with its gun.</summary>
    private void OnActive(List<object> paramList)
    {
        if (IsDeath)
            return;
        Owner.SetActive(true);
        MsgDispatcher.SendLogicMsg(this, MsgType.HUDGun, MsgDispatcher.EmptyParams);
        HeroCamera.Current.Follow(this);
        if (CurWeapon is { } gun)
        {
            SetGunAni((uint)gun.weaponName);
            View?.SetReload(gun.ReloadTime);
        }
    }

    /// <summary>This hero has just taken over from a fallen team mate: two seconds of invincibility.</summary>
    private void ChangePlayer(List<object> paramList)
    {
        if (!IsForMe(paramList))
            return;
        SetInviciblePs(true);
        reviveInvicibleTime = 2f;
        if (CurWeapon is { } gun)
            SetGunAni((uint)gun.weaponName);
        View?.Relay();
    }

    private void EnemyDeath(List<object> paramList)
    {
        if (paramList.Count > 0 && paramList[0] is Enemy enemy)
            RemoveEnemy(enemy);
    }

    /// <summary>Kill hooks of the hero skills: the own skill first, else the support skill.</summary>
    private void EnemyDeathByPlayer(List<object> paramList)
    {
        if (HavePlayerSkill(out var master, PlayerSkillType.KillingMaster))
            master.AddKillCount(1);
        if (HavePlayerSkill(out var resources, PlayerSkillType.ResourceMaster))
            resources.RespurceToDo();
    }

    /// <summary>
    /// Back to the active branch after a climb, vault or placing: walking on when the stick is still pushed.
    /// A hero that died meanwhile stays dead.
    /// </summary>
    private void ResetFSM(List<object> paramList)
    {
        if (paramList.Count < 2 || !IsForMe(paramList) || IsDeath)
            return;
        View?.SetRootMotion(false);
        fsm?.post(ActiveStateStr);
        fsm?.post(GetFloatAni(InputMagnitudeStr) > 0.5f ? MoveStr : IdleStr);
        if (paramList[1] is true)
            ResetWeapon();
    }

    /// <summary>Resets the shot cycle of the gun in hand and of a held super weapon.</summary>
    public void ResetWeapon()
    {
        CurWeapon?.ResetWeapon();
        SuperWeapon?.ResetWeapon();
    }
}
