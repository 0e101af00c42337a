/*
 * Handles a press of the super item button, from the checks and the spent count to the item's own
 * action and the button's new look. UseSuperItem picks the action by item id, and most items are
 * spawned through SpawnSuperItem, then given Init and Use in that order. C4 and the bottle finish
 * later, when a battle timer sends a message back to this hero. UseAgain carries the state between
 * a first and a second press. The ultimate shares the rocket launcher but spends Power instead of
 * an item.
 */
using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game;

// The held super item and its button: C4 (placed, then set off by a second press), fire bottle, drone,
// rocket signal, drone cannon.
public partial class Player
{
    private const uint C4Id = (uint)SuperItemType.C4;
    private const uint BottleId = (uint)SuperItemType.MolotovCocktail;
    private const uint UavId = (uint)SuperItemType.UAV;
    private const uint RocketId = (uint)SuperItemType.RocketSignalReciever;
    private const uint UavCannonId = (uint)SuperItemType.UAVCannon;
    private const float PlaceSeconds = 0.7f;

    /// <summary>Button modes: 3 shows the count and runs the cool-down, 4 the second-press look.</summary>
    private const int ButtonUse = 3;
    private const int ButtonTrigger = 4;

    public uint CurSuperItemId;
    public uint CurSuperItemLevel = 1;
    public int SuperItemNum = 1;
    public SuperItemConfig? SuperItemConfig;
    public SceneObject? superItemObj;
    public ISuperItemObject? superItem;

    /// <summary>The placed item waits for its second press.</summary>
    public bool UseAgain;

    /// <summary>
    /// Made during set-up for the roguelike mode or a held rocket signal, and null otherwise, so
    /// callers check it.
    /// </summary>
    public IRocketLauncher? RocketLauncher;

    /// <summary>
    /// With one item left and a config that asks for a second press, the first press lowers the
    /// count to 0, sets UseAgain and returns before the button is hidden. The second press is let
    /// through despite the count of 0, and then hides the button.
    /// </summary>
    public void UseSuperItem()
    {
        var again = UseAgain;
        // While a C4 is being placed, otherState blocks the second press, which would come before
        // the charge exists.
        if (otherState || (!again && SuperItemNum < 1))
            return;
        // An item that needs a target is not spent without one.
        if (!again && CurSuperItemId is BottleId or RocketId && !targetEnemy.Alive())
            return;
        // The count stays as it is on a second press or when the card's chance succeeds.
        if (!UseSuperItemReduceNum() && !again)
            SuperItemNum--;
        switch (CurSuperItemId)
        {
            case C4Id:
                UseC4(again);
                break;
            case BottleId:
                UseBottle();
                break;
            case UavId or UavCannonId:
                UseUAV();
                break;
            case RocketId:
                UseRocketSignal();
                break;
        }
        if (!again && SuperItemConfig?.UseAgain == 1)
        {
            UseAgain = true;
            return;
        }
        UseAgain = false;
        if (SuperItemNum < 1)
            MsgDispatcher.SendLogicMsg(this, MsgType.HideSuperItemBtn, MsgDispatcher.EmptyParams);
        else
        {
            SendSuperItemButton(ButtonUse);
            SendUpdateUISuperItemMsg(targetEnemy.Alive());
        }
    }

    private void SendSuperItemButton(int mode) =>
        MsgDispatcher.SendLogicMsg(
            this,
            MsgType.ShowSuperItemBtn,
            [CurSuperItemId, SuperItemNum, mode]
        );

    private void UseC4(bool again)
    {
        if (again)
        {
            superItem?.UseAgain();
            return;
        }
        ResetWeapon();
        // ResetFSM reads this value when the placing ends and picks Idle at 0.5 or below, so
        // clearing it keeps an old walking value from choosing Move.
        SetFloatAni(InputMagnitudeStr, 0f);
        SetTriggerAni("C4");
        fsm?.post(OtherStr);
        // The hero comes first so that IsForMe accepts the message; true also asks ResetFSM to
        // reset the weapons.
        StartTimer(PlaceSeconds, MsgType.ResetFSM, [this, true]);
        StartTimer(PlaceSeconds, MsgType.InstallSuperItem, [this]);
        SendSuperItemButton(ButtonTrigger);
        MsgDispatcher.SendLogicMsg(this, MsgType.UseSuperItem, MsgDispatcher.EmptyParams);
    }

    /// <summary>The charge goes down on the ground between the two hands.</summary>
    private void InstallSuperItem(List<object> paramList)
    {
        if (!IsForMe(paramList))
            return;
        var left = View?.LeftHand?.Position ?? Transform.Position;
        var right = View?.RightHand?.Position ?? Transform.Position;
        // Takes the midpoint of the hands at height 0: hands at (2, 1, 4) and (4, 1, 6) put the
        // charge at (3, 0, 5). Without a view both fall back to the hero's position.
        var at = new Vector3((left.X + right.X) / 2f, 0f, (left.Z + right.Z) / 2f);
        // Kept in the field because the second press calls UseAgain on this same object.
        superItem = SpawnSuperItem(at);
        if (superItem is null || SuperItemConfig is null)
            return;
        superItem.Init(this, SuperItemConfig);
        superItem.Use();
    }

    private void UseBottle()
    {
        // StartThrow reads targetEnemy without a check and relies on UseSuperItem having turned
        // away a first press without a living target. The bottle itself is spawned by ThrowBottle
        // when the release timer fires.
        StartThrow(MsgType.ThrowBottle);
        AudioManager.Instance?.PlayAmbienceSound("sfx_Fire_bottle_start", 1f, 0f, 0f, 1f);
    }

    private void UseUAV()
    {
        // Both drone kinds come through here; the template loaded for the held id decides which
        // one appears.
        superItem = SpawnSuperItem(Transform.Position);
        if (superItem is null || SuperItemConfig is null)
            return;
        superItem.Init(this, SuperItemConfig);
        superItem.Use();
    }

    private void UseRocketSignal()
    {
        // Set before the item is used, so the launcher already has the enemy's position from the
        // moment of the press.
        if (RocketLauncher is not null)
            RocketLauncher.TargetPos = targetEnemy!.Transform.Position;
        superItem = SpawnSuperItem(Transform.Position);
        if (superItem is not null && SuperItemConfig is not null)
        {
            superItem.Init(this, SuperItemConfig);
            superItem.Use();
        }
        SendSuperItemButton(ButtonTrigger);
        MsgDispatcher.SendLogicMsg(this, MsgType.UseSuperItem, MsgDispatcher.EmptyParams);
    }

    /// <summary>
    /// A null position means the hero's own, which covers a missing hand. The result is null
    /// without a template or when the copy has no super item component, so callers must check it.
    /// </summary>
    private ISuperItemObject? SpawnSuperItem(Vector3? at)
    {
        if (superItemObj is null)
            return null;
        var copy = Pools.Spawn(superItemObj, at ?? Transform.Position, Quaternion.Identity);
        return copy.GetComponent<ISuperItemObject>();
    }

    /// <summary>The ultimate: a rocket strike on the target; the button allows it only at a full gauge.</summary>
    public void UseUltimateSkill()
    {
        // Without a living target the press costs nothing, because the gauge is emptied only after
        // this check.
        if (!targetEnemy.Alive())
            return;
        Power = 0f;
        HeroHud.Current.UpdateUltimateBtn(0f);
        if (RocketLauncher is null)
            return;
        RocketLauncher.TargetPos = targetEnemy!.Transform.Position;
        // The coefficient scales a base of 1000, so 1.2 passes 1200.
        RocketLauncher.Launch(null, 1000f * UltimateSkillPowerCoefficient, 10f);
    }
}
