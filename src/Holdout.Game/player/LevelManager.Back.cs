namespace Holdout.Game;

// The hero skill that runs faster in a crowd hears every change of the living-monster count.
public sealed partial class LevelManager
{
    partial void PassMonsterCountToBack(int curMonsterCount)
    {
        if (
            PlayerManager.Instance?.GetCurPlayer() is { } hero
            && hero.HavePlayerSkill(out var back, PlayerSkillType.Back)
        )
            back.BackToDo(curMonsterCount);
    }
}
