namespace Holdout.Game;

/// <summary>Where the lobby goes as soon as it starts, or when it receives <see cref="MsgType.MainRedirect"/>.</summary>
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
