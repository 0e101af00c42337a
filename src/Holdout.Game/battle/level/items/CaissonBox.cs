using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// An ammunition crate: full (its view shown, the first box on) or empty (view hidden, the second box on).
/// The crate object stays active and is never removed; the director fills one crate at a time.
/// </summary>
public partial class CaissonBox : Item
{
    public Material? pistolMat;
    public Material? shotGunMat;

    /// <summary>The particle system that shows the contents' material.</summary>
    public ParticleSystem? Renderer;

    /// <summary>Percent chance that a reveal fills the crate for the main gun.</summary>
    public int MainWeaponChance;

    /// <summary>Magazines handed to the hero for the main and the secondary gun.</summary>
    public float MainWeaponClipNum;
    public float SecondaryWeaponClipNum;
    public SceneObject? ViewObj;

    /// <summary>Which gun the contents are for; the scene's value fills a crate shown at start.</summary>
    public bool IsMainWeaponClip;

    /// <summary>The touch area of the empty crate.</summary>
    [NotAuthored]
    public BoxCollider? boxCollider1;

    /// <summary>Set once the exit portal shows: no crate fills again in this battle.</summary>
    [NotAuthored]
    public bool battleEnd;

    /// <summary>The crate is full.</summary>
    public bool IsActive { get; private set; }

    protected override void OnCreate()
    {
        var boxes = Owner.GetComponentsInChildren<BoxCollider>(true);
        boxCollider = boxes.Count > 0 ? boxes[0] : null;
        boxCollider1 = boxes.Count > 1 ? boxes[1] : null;
        MsgDispatcher.RegisterLogicMsg(this, MsgType.GenerateItem, OnGenerateItem);
        MsgDispatcher.RegisterLogicMsg(this, MsgType.GuideVisible, GuideVisible);
    }

    protected override void OnStart()
    {
        if (InitActive)
            Active(IsMainWeaponClip);
        else
            Inactive();
        LevelManager.Instance?.CaissonBoxLs.Add(this);
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.GenerateItem);
        MsgDispatcher.UnregisterLogicMsg(this, MsgType.GuideVisible);
    }

    public virtual void Active(bool isMainWeaponClip)
    {
        if (battleEnd)
            return;
        ViewObj?.SetActive(true);
        SetBoxes(IsActive = true);
        IsMainWeaponClip = isMainWeaponClip;
        if (Renderer is not null)
            Renderer.Material = isMainWeaponClip ? shotGunMat : pistolMat;
        if (PlayerManager.Instance?.GetCurPlayer() is { } hero)
            Send(MsgType.GuideVisible, GuideType.Ammo, hero.Transform, Transform);
    }

    public virtual void Inactive()
    {
        ViewObj?.SetActive(false);
        SetBoxes(IsActive = false);
    }

    private void SetBoxes(bool full)
    {
        if (boxCollider is not null)
            boxCollider.Enabled = full;
        if (boxCollider1 is not null)
            boxCollider1.Enabled = !full;
    }

    /// <summary>
    /// Once the exit portal is revealed the crate empties for good. A reach-the-exit level shows its exit as it
    /// begins; that reveal ends nothing, and its crates go on filling.
    /// </summary>
    public void GuideVisible(List<object> objList)
    {
        if (objList.Count == 0 || objList[0] is not GuideType.Portal || ExitShownFromTheStart)
            return;
        battleEnd = true;
        Inactive();
    }

    private static bool ExitShownFromTheStart =>
        LevelManager.Instance is { } director
        && director.IsMode(GameMode.PVE)
        && director.CurPassType == GamePassType.Arrive;
}
