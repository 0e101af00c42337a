namespace Holdout.Game;

// The three invincibility timers (revive or hand-over, kill streak card, level start card) and the death flag.
public partial class Player
{
    public float ReviveInvicibleTime
    {
        get => reviveInvicibleTime;
        set => reviveInvicibleTime = Invincible(value);
    }

    public float KillMonsterInvicibleTime
    {
        get => killMonsterInvicibleTime;
        set => killMonsterInvicibleTime = Invincible(value);
    }

    public float GameBeginInvicibleTime
    {
        get => gameBeginInvicibleTime;
        set => gameBeginInvicibleTime = Invincible(value);
    }

    // The effect is switched on before the value is stored, so the shield check still sees the old timer.
    private float Invincible(float seconds)
    {
        if (seconds > 0f)
            SetInviciblePs(true);
        return seconds;
    }

    public void SetInviciblePs(bool active)
    {
        View?.inviciblePs?.SetActive(active);
        ShowShield();
    }

    /// <summary>Counts the timers down by the frame time; each may end below 0.</summary>
    public void InvicibleUpdate(float deltaTime)
    {
        var dt = Holdout.Engine.GameTime.DeltaTime;
        killMonsterInvicibleTime = CountDown(killMonsterInvicibleTime, dt);
        gameBeginInvicibleTime = CountDown(gameBeginInvicibleTime, dt);
        reviveInvicibleTime = CountDown(reviveInvicibleTime, dt);
    }

    private float CountDown(float timer, float dt)
    {
        if (timer <= 0f)
            return timer;
        var left = timer - dt;
        if (left > 0f)
            SetInviciblePs(true);
        return left;
    }

    /// <summary>Becoming dead puts the state machine in "Death"; the same value again does nothing.</summary>
    public override bool IsDeath
    {
        get => base.IsDeath;
        set
        {
            if (base.IsDeath == value)
                return;
            base.IsDeath = value;
            if (value)
                fsm?.post("Death");
        }
    }
}
