namespace Holdout.Game;

// The hero manager destroys its heroes when the battle is left. A hero that was never set up has nothing
// registered and nothing to clean, so its destruction is harmless.
public partial class Player
{
    protected override void OnDestroyed()
    {
        UnregisterAllLogicMsgs();
        // The launcher hears its own volley timers; once the hero goes, nothing may keep it (and the hero) alive.
        if (RocketLauncher is IMsgReceiver launcher)
            MsgDispatcher.UnregisterLogicMsg(launcher, MsgType.LaunchRocket);
        RocketLauncher = null;
        AttributeEffectManager?.OnDestroy();
        AttributeEffectManager = null;
        FirstWeapon?.OnDestroy();
        SecondWeapon?.OnDestroy();
        SuperWeapon?.OnDestroy();
        FirstWeapon = SecondWeapon = SuperWeapon = null;
        CurWeapon = null;
        Skill?.OnDestroy();
        SupportSkill?.OnDestroy();
        TeamSkill?.OnDestroy();
    }
}
