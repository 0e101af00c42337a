using Holdout.Engine;
using Run.Res;

namespace Holdout.Game;

// Grenades and the fire bottle: the throw leaves the hand at 0.6 s and is over at 1.8 s, both by battle
// timers; no firing meanwhile.
public partial class Player
{
    private const string GrenadePath = "Prefab/Weapon/Grenade";
    private const float ThrowRelease = 0.6f;
    private const float ThrowOver = 1.8f;

    public int GrenadeNum;
    public uint GrenadeLevel = 1;
    public SuperItemConfig? GrenadeItemConfig;
    public float grenadeDamageCoefficient = 1f;
    public SceneObject? grenadeObj;

    /// <summary>A throw is under way.</summary>
    public bool throwBomb;

    private void PrepareThrowGrenade(List<object> paramList)
    {
        if (!targetEnemy.Alive() || GrenadeNum <= 0)
            return;
        AudioManager.Instance?.PlayAmbienceSound("sfx_grenade_pin_pull", 1f, 0f, 0f, 1f);
        StartThrow(MsgType.ThrowGrenade);
        if (!UseSuperItemReduceNum())
            GrenadeNum--;
        SendUpdateGrenade(false, true);
        MsgDispatcher.SendLogicMsg(this, MsgType.UseSuperItem, MsgDispatcher.EmptyParams);
    }

    private void StartThrow(MsgType release)
    {
        ResetWeapon();
        SetTriggerAni("ThrowBomb");
        throwBomb = true;
        StartTimer(ThrowOver, MsgType.AfterThrowBomb, [this]);
        StartTimer(ThrowRelease, release, [this, targetEnemy!.Transform]);
    }

    private void ThrowGrenade(List<object> paramList)
    {
        if (
            !IsForMe(paramList)
            || paramList.Count < 2
            || paramList[1] is not Transform target
            || grenadeObj is null
        )
            return;
        var hand = View?.LeftHand?.Position ?? Transform.Position;
        var grenade = Pools.Spawn(grenadeObj, hand, System.Numerics.Quaternion.Identity);
        grenade.GetComponent<IGrenade>()?.Init(GrenadeItemConfig, this, target, hand);
    }

    private void ThrowBottle(List<object> paramList)
    {
        if (
            !IsForMe(paramList)
            || paramList.Count < 2
            || SpawnSuperItem(View?.LeftHand?.Position) is not { } bottle
        )
            return;
        bottle.Init(this, SuperItemConfig!);
        // Aimed at the enemy the throw began on, even when it has left the hero's list since.
        if (paramList[1] is Transform aim && aim.Owner.GetComponent<Enemy>() is { } target)
            bottle.SetTarget(target);
        bottle.Use();
    }

    private void AfterThrowGrenade(List<object> paramList)
    {
        if (IsForMe(paramList))
            throwBomb = false;
    }

    /// <summary>A card's chance that a use is not counted.</summary>
    public bool UseSuperItemReduceNum()
    {
        if (Utils.SharedRandom.NextSingle() >= NotUseSpuerItemPercentage)
            return false;
        MsgDispatcher.SendLogicMsg(this, MsgType.NotReduceSuperItemNum, MsgDispatcher.EmptyParams);
        return true;
    }
}
