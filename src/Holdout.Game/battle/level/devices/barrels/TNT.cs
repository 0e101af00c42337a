using System.Numerics;
using Holdout.Engine;
using Run.Res;

namespace Holdout.Game;

/// <summary>
/// An explosive barrel that the hero sets off from the barrel button while in its search volume. It hurts
/// every living enemy within <see cref="ExplosionRange"/> by its row's damage, finds the surprise missions in
/// its volume, and tells the level about the blast. Other barrels do not go off with it; heroes take no harm.
/// </summary>
public sealed class TNT : Behaviour, IBarrel, IMsgSender
{
    private const uint BarrelItem = (uint)SuperItemType.TNT;
    private const float RemoveAfter = 5f;

    /// <summary>Unique within the scene: a saved roguelike run names its standing barrels by it.</summary>
    public int ID = -1;
    public SceneObject? Model;

    /// <summary>World units.</summary>
    public float ExplosionRange = 3f;

    /// <summary>Ring shown while the barrel button targets this barrel.</summary>
    public ParticleSystem? Halo;

    /// <summary>Row level in the roguelike and sausage modes.</summary>
    public uint Level = 1;

    [NotAuthored]
    public SuperItemConfig? superItemConfig;

    [NotAuthored]
    public List<SurpriseSystem>? surpriseObjs;

    [NotAuthored]
    public FightUnit? host;

    public bool Explored { get; set; }

    protected override void OnCreate()
    {
        // A barrel set off before an interrupted run does not stand again when the run resumes.
        if (
            LevelManager.Instance is { IsRogueContinue: true } director
            && director.IsMode(GameMode.Rogue)
            && !director.TNTList.Contains(ID)
        )
        {
            Destroy(Owner);
            return;
        }
        var level = RowLevel();
        superItemConfig = ConfigManager.Instance.SuperItemConfigModel.GetConfig(BarrelItem, level);
        if (superItemConfig is null)
            Log.Warning($"barrel {ID}: no super item row {BarrelItem} at level {level}");
        LevelManager.Instance?.AddTNT(ID);
        Halo?.Stop(true);
    }

    // Campaign barrels use the chapter, those of advanced levels the chapter x 1000.
    private uint RowLevel()
    {
        var director = LevelManager.Instance;
        if (director is null || director.CurGameMode != GameMode.PVE)
            return Level;
        var id = director.CurLevelID;
        return BattleFront.Current.IsSuperLevel
            ? (uint)((id - 10000) / 100 * 1000)
            : (uint)(id / 100);
    }

    protected override void OnDestroyed() => LevelManager.Instance?.RemoveTNT(ID);

    public void Locked(bool isLocked)
    {
        if (Halo is null)
            return;
        if (!isLocked)
            Halo.Stop(true);
        else if (!Halo.IsPlaying)
            Halo.Play(true);
    }

    public void AddSurpriseObjs(SurpriseSystem surpriseSystem)
    {
        surpriseObjs ??= new List<SurpriseSystem>();
        if (!surpriseObjs.Contains(surpriseSystem))
            surpriseObjs.Add(surpriseSystem);
    }

    public void RemoveSurpriseObjs(SurpriseSystem surpriseSystem)
    {
        surpriseObjs ??= new List<SurpriseSystem>();
        surpriseObjs.Remove(surpriseSystem);
    }

    public void Bomb(FightUnit source)
    {
        if (Explored)
            return;
        Explored = true;
        host = source;
        foreach (var mission in surpriseObjs ?? [])
        {
            mission.UnlockSurprise();
            Destroy(mission.Owner);
        }
        ItemEffects.Play("Explosion", Owner);
        MsgDispatcher.SendLogicMsg(
            this,
            MsgType.TNTExplored,
            [Transform, source, ExplosionRange, superItemConfig?.Damage ?? 0u]
        );
        LevelManager.Instance?.EnemyLessDistanceToDo(Transform.Position, ExplosionRange, HitEnemy);
        ItemEffects.Show(VFX.BombExplosion, Transform.Position);
        Model?.SetActive(false);
        Destroy(Owner, RemoveAfter);
        MsgDispatcher.SendLogicMsg(this, MsgType.CameraShake, [0.2f, 2f]);
    }

    public void HitEnemy(Enemy enemy) =>
        enemy.OnHit(new AttackInfo(host, superItemConfig?.Damage ?? 0u, AttackType.Boom));
}

/// <summary>
/// The barrel's search volume: puts the barrel in reach of a hero inside and keeps the surprise-mission
/// objects inside for the blast to find.
/// </summary>
public sealed class TNTSearchRange : Behaviour
{
    public TNT? TNT;
    public string hostTag = Constant.PlayerTag;
    public string surpriseSystem = Constant.SurpriseSystemTag;

    protected override void OnTriggerEnter(Collider other) => Reach(other);

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(hostTag))
            Reach(other);
        else if (Mission(other) is { } mission)
            TNT?.AddSurpriseObjs(mission);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (TNT is null)
            return;
        if (other.CompareTag(hostTag))
            other.GetComponent<Player>()?.RemoveTNT(TNT);
        else if (Mission(other) is { } mission)
            TNT.RemoveSurpriseObjs(mission);
    }

    // An exploded barrel leaves the hero's reach at every step, a standing one joins it.
    private void Reach(Collider other)
    {
        if (
            TNT is null
            || !other.CompareTag(hostTag)
            || other.GetComponent<Player>() is not { } hero
        )
            return;
        if (TNT.Explored)
            hero.RemoveTNT(TNT);
        else
            hero.AddTNT(TNT);
    }

    private SurpriseSystem? Mission(Collider other) =>
        other.CompareTag(surpriseSystem) ? other.GetComponent<SurpriseSystem>() : null;
}
