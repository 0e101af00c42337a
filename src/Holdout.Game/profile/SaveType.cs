namespace Holdout.Game.Profile;

/// <summary>
/// The integer settings and one-time flags kept on the device. Numbers below 4 and 16, 23 and 24 belong to the
/// device; every other belongs to the logged-in player and is stored under the player's id. The names are the
/// storage keys, so they never change.
/// </summary>
public enum SaveType
{
    Language = 0,
    Sound = 1,
    BGSound = 2,
    Shake = 3,
    NewWeapon = 4,
    MainWeapon = 5,
    TutorialTeam = 6,
    TutorialShop = 7,
    TutorialWeapon = 8,
    TutorialHaven = 9,
    TutorialHavenUnlockB1 = 10,
    TutorialHavenUnlockNPC = 11,
    TutorialHavenUnlockDevice = 12,
    TutorialHavenFloorReward = 13,
    TutorialHavenGetReward = 14,
    TutorialRole = 15,
    Comic = 16,
    ChapterUnlock = 17,
    ChapterExplore = 18,
    HighOpinion = 19,
    BlackMarketRemind = 20,
    RogueOpen = 21,
    TutorialRogue = 22,
    FirstLaunch = 23,
    RequireIDFA = 24,
    RollGameGetKidCurRound = 25,
    DeviceSetting = 26,
    RogueRankRedPoint = 27,
    SausageNewOpen = 28,
    TutorialSausage = 29,
    NewPlayerGiftPreTime = 30,
    NewPlayerGiftPreId = 31,
    WeeklyGiftPreTime = 32,
    WeeklyGiftPreId = 33,
    IsSuperlevel = 34,
    BpPreId = 35,
    LockVirtualPos = 36,
    RogueSeasonId = 37,
    RogueUnlockFast = 38,
    ShowRogueTips = 39,
    Count = 40,
}
