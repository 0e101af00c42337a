/*
 * Applies a caught item to the hero. GetItem checks the message, picks the effect by item type and
 * finally reports the pickup with PlayerGetItem, even if no case matched. Medkits fill a reused
 * HealInfo and go through Heal; crates, blasts and ice have their own methods. Timed armour spans
 * two calls: GetArmorItem applies it and starts a timer, whose message brings ResetArmor to take
 * the same amount off again.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.AttributeApply;

namespace Holdout.Game;

// Pickups: the level's items ask the hero to apply what it caught with MsgType.GetItem
// [catcher (the hero's object), ItemType, value, extra, per-kind entries…].
public partial class Player
{
    public uint Key = 1;
    public bool PickUpItem;
    public float perArmorItemValue;
    public int resetArmorTimerID;

    public uint GetKey() => Key;

    public void SetPickupItem(bool pickup) => PickUpItem = pickup;

    private void GetItem(List<object> paramList)
    {
        // The first four entries are needed for every kind; a message about another catcher is
        // left alone.
        if (
            paramList.Count < 4
            || !ReferenceEquals(paramList[0], Owner)
            || paramList[1] is not ItemType type
        )
            return;
        // Shoot refuses to fire while this flag is set, so it is cleared as soon as the pickup is
        // known to be the hero's.
        PickUpItem = false;
        // The patterns match the exact boxed type: an int in the value place, or a uint in the
        // extra place, reads as 0.
        var value = paramList[2] is uint v ? v : 0u;
        var extra = paramList[3] is int e ? e : 0;
        // Only the crate replaces this, with the rounds it really added.
        var reported = value;
        switch (type)
        {
            case ItemType.Money:
                Director?.AddMoney(value);
                break;
            case ItemType.Key:
                Key++;
                break;
            case ItemType.PassObj:
                Director?.AddPassNum((uint)extra, value);
                AudioManager.Instance?.PlayAmbienceSound(
                    "sfx_item_pickup",
                    Owner,
                    true,
                    1f,
                    0f,
                    0f,
                    1f
                );
                break;
            case ItemType.MonsterTrigger:
                MsgDispatcher.SendLogicMsg(
                    this,
                    MsgType.TriggerEnemyGroup,
                    [(uint)extra, this, false]
                );
                break;
            // The count guards cover the entries that this kind reads; a shorter message skips the
            // effect but is still reported below.
            case ItemType.FlameThrower when paramList.Count > 5:
                EquipSuperWeapon(ToUint(paramList[4]), 0, 1, ToFloat(paramList[5]));
                break;
            case ItemType.Medkit:
                UseMedkit(value, extra);
                break;
            case ItemType.MiniGun when paramList.Count > 6:
                EquipSuperWeapon(
                    ToUint(paramList[4]),
                    (int)ToFloat(paramList[5]),
                    ToUint(paramList[6]),
                    0f
                );
                break;
            case ItemType.Portal:
                MsgDispatcher.SendLogicMsg(this, MsgType.KillAllEnemies, MsgDispatcher.EmptyParams);
                Director?.End(GameEndType.Success, 2f);
                break;
            case ItemType.Transport when paramList.Count > 5:
                // These casts need boxed Vector3 values and throw on anything else, unlike the
                // numeric entries, which are converted.
                Transport((Vector3)paramList[4], (Vector3)paramList[5]);
                break;
            case ItemType.Caisson:
                // Without the two share entries both shares are 0, so no gun is filled and the
                // value comes back unchanged.
                reported = (uint)TakeCrate(
                    paramList.Count > 5 ? ToFloat(paramList[4]) : 0f,
                    paramList.Count > 5 ? ToFloat(paramList[5]) : 0f,
                    value
                );
                break;
            case ItemType.RogueMedkit:
                UseRogueMedkit();
                break;
            case ItemType.Armor:
                GetArmorItem(ItemType.Armor);
                break;
            case ItemType.Nuclear:
                Blast();
                break;
            case ItemType.IceBomb:
                Freeze();
                break;
        }
        MsgDispatcher.SendLogicMsg(
            this,
            MsgType.PlayerGetItem,
            [type, reported, this, Transform, extra]
        );
    }

    /// <summary>
    /// Convert takes any boxed number, where a plain cast would need the exact type; a negative
    /// number still throws here.
    /// </summary>
    private static uint ToUint(object o) => Convert.ToUInt32(o);

    private static float ToFloat(object o) => Convert.ToSingle(o);

    /// <summary>
    /// One object per kind is reused, so HealValue must be set before each Heal. The type matters:
    /// Heal multiplies Drop by DropHealCoefficient but leaves Item as it is.
    /// </summary>
    private readonly HealInfo itemHealInfo = new() { HealType = HealType.Item };
    private readonly HealInfo dropHealInfo = new() { HealType = HealType.Drop };

    /// <summary>Extra 1: value percent of the maximum; 0: value points; anything else heals nothing.</summary>
    private void UseMedkit(uint value, int extra)
    {
        // With a MaxHp of 200, a value of 30 heals 60 points for extra 1 and 30 points for extra
        // 0.
        var amount = extra switch
        {
            1 => value / 100f * MaxHp,
            0 => value,
            _ => 0f,
        };
        if (HavePlayerSkill(out var lucky, PlayerSkillType.LuckyRecover))
            amount *= lucky.LuckyRecover();
        itemHealInfo.HealValue = amount;
        Heal(itemHealInfo, true);
    }

    private void UseRogueMedkit()
    {
        var row = ConfigManager.Instance.IngameItemConfigModel.GetConfig(
            (uint)ItemType.RogueMedkit
        );
        // ParamA is a percentage cut to a whole number: 12.9 counts as 12, which is 24 points of a
        // MaxHp of 200.
        dropHealInfo.HealValue = MaxHp * (int)(row?.ParamA ?? 0f) / 100f;
        if (Heal(dropHealInfo, true))
            SendItemHint(row);
    }

    private void SendItemHint(Run.Res.IngameItemConfig? row, string? icon = null)
    {
        if (row is null)
            return;
        MsgDispatcher.SendLogicMsg(
            this,
            MsgType.IngameItemHint,
            [TextUtils.GetTextByID(row.NameID), icon ?? row.Icon]
        );
    }

    /// <summary>Timed armour: a second pickup replaces the first and restarts its removal timer.</summary>
    public void GetArmorItem(ItemType type)
    {
        var row = ConfigManager.Instance.IngameItemConfigModel.GetConfig((uint)type);
        if (row is null)
            return;
        // ParamA is a percentage of MaxHp: 25 with a MaxHp of 400 gives 100 armour.
        var armor = MaxHp * row.ParamA * 0.01f;
        // perArmorItemValue must still hold the previous pickup's amount during this call, so it
        // is overwritten only afterwards.
        AttributeEffectManager?.ApplyAttribute(
            AttributeEffectType.Armor,
            CalcType.Add,
            ApplyType.Change,
            armor,
            perArmorItemValue,
            []
        );
        perArmorItemValue = armor;
        // An id of 0 means that no timer runs. A timer left over from the first pickup would end
        // the new armour too early.
        if (resetArmorTimerID != 0)
            Singleton<TimerManager>.instance?.UnregisterTimer(resetArmorTimerID);
        // The amount travels with the timer message, so ResetArmor removes exactly what this
        // pickup added; ParamB is the delay.
        resetArmorTimerID = StartTimer(row.ParamB, MsgType.PlayerResetArmor, [armor]);
        SendItemHint(row);
        AudioManager.Instance?.PlayAmbienceSound("sfx_armor_up", Owner, true, 1f, 0f, 0f, 1f);
    }

    private void ResetArmor(List<object> paramList)
    {
        if (paramList.Count > 0 && paramList[0] is float armor)
            AttributeEffectManager?.RemoveAttribution(
                AttributeEffectType.Armor,
                CalcType.Add,
                armor,
                []
            );
        // Marks the timer as spent, so the next pickup does not try to unregister it.
        resetArmorTimerID = 0;
    }

    public void Transport(Vector3 newPos, Vector3 newRotation)
    {
        Transform.Position = newPos;
        Transform.EulerAngles = newRotation;
    }
}
