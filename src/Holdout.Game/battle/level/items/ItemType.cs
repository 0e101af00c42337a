namespace Holdout.Game;

/// <summary>Kinds of scene items; an item is addressed by (kind, sub id).</summary>
public enum ItemType
{
    None = -1,
    Money = 0,
    Box = 1,
    Key = 3,
    PoliceCar = 4,
    PassObj = 5,
    MonsterTrigger = 6,
    TriggerItem = 7,
    Door = 8,
    FlameThrower = 9,
    Medkit = 10,
    CameraTrigger = 11,
    C4 = 12,
    Container = 13,
    MiniGun = 14,
    Portal = 15,
    Guide = 16,
    Transport = 17,
    Ambulance = 18,
    Caisson = 10001,
    RogueMedkit = 10002,
    Nuclear = 10003,
    Armor = 10004,
    IceBomb = 10005,
}
