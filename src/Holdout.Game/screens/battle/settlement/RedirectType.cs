namespace Holdout.Game;

/// <summary>Where the lobby goes first when the result screen hands over to it.</summary>
public enum RedirectType
{
    None = 0,
    Shop = 1,
    Haven = 2,
    Weapon = 3,
    Character = 4,
    LevelSelect = 5,
    ChapterReward = 6,
    RogueHall = 7,
    BattlePass = 8,
}
