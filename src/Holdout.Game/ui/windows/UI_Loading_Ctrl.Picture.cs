namespace Holdout.Game;

public sealed partial class UI_Loading_Ctrl
{
    /// <summary>The battle director's current game mode (0 campaign, 1 roguelike, 2 sausage) and level id; null while it does not exist.</summary>
    public static Func<(int GameMode, int LevelId)?> CurrentBattle { get; set; } =
        static () => LevelManager.Instance is { } d ? ((int)d.CurGameMode, d.CurLevelID) : null;

    private const int RogueMode = 1;

    /// <summary>A random row of the mode's list, replaced by the level's own picture row when it names one that exists.</summary>
    private static Run.Res.LoadingConfig? ChoosePicture()
    {
        var tables = ConfigManager.Instance;
        var battle = CurrentBattle();
        var mode = battle is { GameMode: RogueMode } ? 1u : 0u;
        var row = tables.LoadingConfigModel.GetRandomConfig(mode);
        if (battle is not { } b)
            return row;
        var level = tables.LevelConfigModel.GetConfig(b.LevelId);
        if (level is null || level.LoadingID == 0)
            return row;
        return tables.LoadingConfigModel.GetConfig(level.LoadingID) ?? row;
    }
}
