/*
 * Unregisters the gun's handlers first, so a timer still running can no longer reach it, then
 * gives up its skills, shared bins, strike effect and model.
 */
using Holdout.Engine;

namespace Holdout.Game;

// The hero destroys its guns with itself.
public partial class Weapon
{
    public virtual void OnDestroy()
    {
        foreach (var msg in OwnMessages)
            MsgDispatcher.UnregisterLogicMsg(this, msg);
        Skills.Clear();
        WeaponSkillManager?.OnDestroy();
        WeaponSkillManager = null;
        ReleaseBins();
        ReleaseStrikeEffect();
        if (View is not null)
            EngineObject.Destroy(View.Owner);
        View = null;
    }
}
