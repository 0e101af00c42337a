using Holdout.Engine;
using Holdout.Game.WeaponSkill;

namespace Holdout.Game;

// Filling by a reveal, and catching a full or an empty crate.
public partial class CaissonBox
{
    /// <summary>On the first-chapter gun lesson, while it is the newest level, every draw gives main-gun clips.</summary>
    private const int GunLessonLevel = 102;

    public override void OnGenerateItem(List<object> objList)
    {
        if (!Names(objList, ItemType, SubID))
            return;
        if (
            player?.CurWeapon?.GetWeaponSkill<CaissonBoxMainWeaponNumExtra>() is
            { Values: [var extra, ..] }
        )
            MainWeaponChance += (int)extra; // the sum stays: every such reveal raises it again
        Active(Draw() < MainWeaponChance);
    }

    private static int Draw()
    {
        var draw = Utils.SharedRandom.Next(0, 100);
        var director = LevelManager.Instance;
        return
            director?.CurLevelID == GunLessonLevel
            && BattleFront.Current.CurLevelId == GunLessonLevel
            ? 0
            : draw;
    }

    /// <summary>A full crate hands its clips over and empties; an empty one pulls in the full crate's contents.</summary>
    public override void OnCatch()
    {
        if (boxCollider is { Enabled: true })
        {
            var (main, secondary) = IsMainWeaponClip
                ? (MainWeaponClipNum, 0f)
                : (0f, SecondaryWeaponClipNum);
            Send(MsgType.GetItem, catcher!, ItemType, Num, SubID, main, secondary);
            Inactive();
            return;
        }
        if (boxCollider1 is { Enabled: true })
            LevelManager.Instance?.ChangeCaissonBox(this);
    }
}
