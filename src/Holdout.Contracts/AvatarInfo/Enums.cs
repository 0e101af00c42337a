/*
 * Names the numbers that the avatar contracts exchange for platform, gender, presence, age, quests
 * and mail. Some contracts keep such a value as a plain integer, for example
 * AvatarBaseInfo.Gender, QuestInfo.QuestStatus and MailInfo.Type, so code using them has to cast,
 * while MailInfo.Status is typed with its enum directly. Protobuf sends an enum by its number, so
 * renaming a member leaves the wire format alone but renumbering one changes the meaning of data
 * already stored or sent.
 */
namespace Holdout.Contracts.AvatarInfo;

/// <summary>
/// PlatCount is one above the highest platform, so real values run from 0 to 4; a platform added at
/// 5 has to push the count to 6.
/// </summary>
public enum Platform
{
    PlatNone = 0,
    PlatPc = 1,
    PlatIosGuest = 2,
    PlatIosApple = 3,
    PlatAndroid = 4,
    PlatCount = 5,
}

/// <summary>
/// An AvatarBaseInfo whose gender field is absent reads as 0, which is GenderNa.
/// </summary>
public enum Gender
{
    GenderNa = 0,
    GenderMale = 1,
    GenderFemale = 2,
    GenderCount = 3,
}

/// <summary>Presence of a player.</summary>
public enum Status
{
    AvatarStatusOffline = 0,
    AvatarStatusLogining = 1,
    AvatarStatusOnline = 2,
    AvatarStatusUnready = 3,
    AvatarStatusReady = 4,
    AvatarStatusIngame = 5,
    AvatarStatusCount = 6,
}

/// <summary>
/// Zero means online here but offline in Status, so the two enums cannot be cast into each other,
/// and an unset NetStatus reads as online.
/// </summary>
public enum NetStatus
{
    AvatarNetStatusOnline = 0,
    AvatarNetStatusAway = 1,
    AvatarNetStatusOffline = 2,
    AvatarNetStatusCount = 3,
}

/// <summary>States of quests and battle-pass quests: 3 claimable, 4 claimed.</summary>
public enum QuestStatus
{
    AvatarQuestNotStarted = 0,
    AvatarQuestStarted = 1,
    AvatarQuestInProgress = 2,
    AvatarQuestComplete = 3,
    AvatarQuestFinished = 4,
}

/// <summary>
/// There is no "none" member: an unset value is 0 and therefore reads as U8.
/// </summary>
public enum AgeType
{
    U8 = 0,
    U16 = 1,
    U18 = 2,
    Adult = 3,
}

public enum QuestCondition
{
    QuestCondNone = 0,
    QuestCondAccountLevel = 1,
    QuestCondProgress = 2,
}

public enum QuestTarget
{
    QuestTargetNone = 0,
    QuestTargetKillMonster = 1,
    QuestTargetKillBoss = 2,
    QuestTargetOpenBox = 3,
    QuestTargetUpgradeWeapon = 4,
    QuestTargetUpgradeRole = 5,
    QuestTargetUseGold = 6,
    QuestTargetUseDiamond = 7,
    QuestTargetGetGold = 8,
    QuestTargetPurchaseGood = 9,
    QuestTargetGetDiamond = 10,
    QuestTargetReachLayer = 11,
    QuestTargetEndlessScore = 12,
    QuestTargetEndlessKillMonster = 13,
    QuestTargetEndlessKillBoss = 14,
    QuestTargetEndlessCount = 15,
}

/// <summary>
/// Shifted by one against NewsInfo.Status: a read mail is 2 and an unread one 1, while a read news
/// item is 1 and an unread one 0. A new MailInfo starts at MailStatusNone, not at unread.
/// </summary>
public enum MailStatus
{
    MailStatusNone = 0,
    MailStatusUnread = 1,
    MailStatusReaded = 2,
}

/// <summary>
/// Values start at 1, so the 0 of a MailInfo whose Type was not set matches no member; a switch
/// over the cast value needs a default branch.
/// </summary>
public enum MailType
{
    MailTypeAdTicket = 1,
    MailTypeTestCompensate = 2,
    MailTypeRogueReward = 3,
    MailTypeBattlePassReward = 4,
}
