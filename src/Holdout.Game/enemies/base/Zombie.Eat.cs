using Holdout.Engine;
using N = Holdout.Game.EnemySetting;

namespace Holdout.Game;

// A fallen hero: the zombie eats until the hero revives (it steps back) or another hero takes over.
public partial class Zombie
{
    private void Revive(List<object> paramList)
    {
        if (!IsDeath)
            Post(N.BeatBackStr);
    }

    private void ChangePlayer(List<object> paramList)
    {
        if (!IsDeath)
            Post(N.FollowStr);
    }

    private void StepBack()
    {
        move = true;
        moveSpeed = maxSpeed = eatBackSpeed;
        moveDirection = -Transform.Forward;
        animator?.SetTrigger(backStr);
        animator?.SetBool(N.EatStr, false);
        SendEnemyFSMMsg(eatBackTime, N.FollowStr, targetFight);
    }
}
