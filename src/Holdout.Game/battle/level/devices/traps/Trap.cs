using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A level trap the hero sets off from the trap button while standing in its trigger sphere. It goes ready,
/// working, cooling down, ready again; a hero who walks in while it is not ready is offered it the moment
/// it is.
/// </summary>
public class Trap : FightUnit, ITrap, ITrapIcon, IMsgSender
{
    public uint TrapId;

    [NotAuthored]
    public Player? Host;
    public TrapType trapType = TrapType.Loop;

    /// <summary>Cooldown in seconds.</summary>
    public float loopCd = 10f;

    [NotAuthored]
    public float cdTime;

    [NotAuthored]
    public bool ready = true;

    [NotAuthored]
    public bool working;

    [NotAuthored]
    public SphereCollider? spCollider;

    [NotAuthored]
    public Player? spareTire;

    /// <summary>Shown while the trap is ready.</summary>
    public SceneObject? HintEffect;

    [NotAuthored]
    public float a;

    [NotAuthored]
    public float b;

    /// <summary>The current hero, on whose behalf most traps hit.</summary>
    protected static Player? CurHero => PlayerManager.Instance?.GetCurPlayer();

    protected override void OnCreate()
    {
        // A one-shot trap used up before an interrupted run is not rebuilt when the run resumes.
        if (
            trapType == TrapType.Once
            && LevelManager.Instance is { IsRogueContinue: true } director
            && director.IsMode(GameMode.Rogue)
            && !director.TrapList.Contains(TrapId)
        )
            Destroy(Owner);
    }

    protected override void OnStart()
    {
        if (trapType == TrapType.Once)
            LevelManager.Instance?.AddTrap(TrapId);
        spCollider = GetComponent<SphereCollider>();
        if (spCollider is not null)
            spCollider.IsTrigger = true;
        HintEffect?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (HeroOf(other) is { } hero)
            OnCatch(hero);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (HeroOf(other) is { } hero)
            OnCatchExit(hero);
    }

    private static Player? HeroOf(Collider other) =>
        other.CompareTag(Constant.PlayerTag) ? other.GetComponentInParent<Player>() : null;

    public void OnCatch(Player player)
    {
        if (!ready)
        {
            spareTire = player;
            return;
        }
        Host = player;
        player.OnCatchTrap(this);
    }

    public void OnCatchExit(Player player)
    {
        if (spareTire == player)
            spareTire = null;
        if (Host != player || working)
            return;
        player.OnCatchTrapExit(this);
        Host = null;
    }

    protected override void OnUpdate() => TrapUpdate(GameTime.DeltaTime);

    public virtual bool TrapUpdate(float deltaTime)
    {
        if (ready || working)
            return true;
        cdTime += deltaTime;
        a += deltaTime;
        if (a >= 1f)
        {
            a = 0f;
            b += 1f;
            Log.Info("TrapCD :    " + b);
        }
        if (cdTime > loopCd)
            CdEnd();
        return true;
    }

    public virtual void CdEnd()
    {
        cdTime = 0f;
        b = 0f;
        ready = true;
        HintEffect?.SetActive(true);
        // The waiting hero is offered the trap once; from then on it is the host like one who walked in.
        if (spareTire is { } waiting)
        {
            spareTire = null;
            Host = waiting;
            waiting.OnCatchTrap(this);
        }
    }

    void ITrap.Trigger() => Trigger();

    public virtual bool Trigger()
    {
        if (!Owner.Alive() || !ready || working)
            return false;
        ready = false;
        HintEffect?.SetActive(false);
        working = true;
        MsgDispatcher.SendLogicMsg(this, MsgType.UseTrap, [Host!]);
        return true;
    }

    public virtual void End()
    {
        ready = false;
        working = false;
    }

    public virtual string GetIcon() => "button_wrench";
}
