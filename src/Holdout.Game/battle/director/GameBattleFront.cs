using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// The front a running game gives its battles: the screens through the UI manager, the result screen, the hero
/// manager and the effect pools, on top of the server and profile answers of <see cref="ServerBattleFront"/>.
/// </summary>
public sealed class GameBattleFront : ServerBattleFront, IBattleFront
{
    /// <summary>Makes this the battle's front, listens for settlements the server refuses, and gives the hero and the previews the content's templates.</summary>
    public static void Install()
    {
        BattleFront.Current = new GameBattleFront();
        SettlementFront.ListenForRefusals();
        SettlementLinks.Current = new LobbyHandOver.FromSettlement();
        HeroAssets.Current = new ContentHeroAssets();
        ModelPreviews.LoadTemplate = Assets.Load<SceneObject>;
    }

    private static UIManager? Ui => UIManager.Instance;

    private static bool Package(string name, out UIPackageType type) =>
        Enum.TryParse(name, out type);

    private static readonly HashSet<string> Missing = new();

    // A battle screen that this build does not have yet (the tutorial overlay, say) is left out with one line.
    private static bool Built(string name)
    {
        if (UIManager.HasControllerClass(name))
            return true;
        if (Missing.Add(name))
            Log.Info($"Battle screen '{name}' is not in this build");
        return false;
    }

    public void ShowUI(string package, string name)
    {
        if (Ui is { } ui && Package(package, out var type) && Built(name))
            ui.ShowUI(type, name);
    }

    public void HideUI(string name) => Ui?.HideUI(name);

    public void PushUI(string package, string name)
    {
        if (Ui is { } ui && Package(package, out var type) && Built(name))
            ui.PushUI(type, name);
    }

    public void PopAllUI() => Ui?.PopAllUI();

    public void WarmUI(string package, string name)
    {
        if (
            Ui is not { } ui
            || !Package(package, out var type)
            || !UIManager.HasControllerClass(name)
        )
            return;
        ui.LoadPackage(type, false);
        if (UIPackage.CreateObject(ui.GetPackageName(type), name) is not GComponent window)
            return;
        // The lesson card shows the running level's picture and words, which its window fills in on opening.
        if (
            window is LevelGuide.UI_LevelGuide card
            && LevelManager.Instance?.CurLevelConfig is { } row
        )
            UI_LevelGuide_Ctrl.Fill(card, row);
        UiWarmup.Draw(window);
    }

    public void LoadPackage(string package)
    {
        if (Ui is { } ui && Package(package, out var type))
            ui.LoadPackage(type, false);
    }

    public void UnloadPackage(string package)
    {
        if (Ui is { } ui && Package(package, out var type))
            ui.UnloadPackage(type, false);
    }

    public void SetGuide(uint step, Vector3 pos) =>
        Ui?.GetUIControl<UI_GuideUI_Ctrl>()?.SetGuide(step, pos);

    public Vector3 GetButtonPos(string button) =>
        Ui?.GetUIControl<UI_VirtualController_Ctrl>() is not { } pad
            ? Vector3.Zero
            : button switch
            {
                "ChangeWeapon" => new Vector3(pad.GetChangeWeaponBtnPos(), 0f),
                "Grenade" => pad.GetGrenadeBtnPos(),
                "C4" => pad.GetC4BtnPos(),
                _ => Vector3.Zero,
            };

    public bool HasSettlement => SettlementFront.HasSettlement;

    public void SetSettlementType(
        string type,
        bool isSuperLevel,
        List<CommodityInfo>? luckyRewards
    ) => SettlementFront.SetSettlementType(type, isSuperLevel, luckyRewards);

    public void SetSettlementFailureType(GameEndType endType) =>
        SettlementFront.SetSettlementFailureType(endType);

    public void SetSettlementRewards(List<CommodityInfo> rewards, bool success, bool isFirst) =>
        SettlementFront.SetSettlementRewards(rewards, success, isFirst);

    public void CreatePlayerManager() => PersistentSingleton<PlayerManager>.CreateInstance();

    public void DestroyPlayerManager() => PersistentSingleton<PlayerManager>.DestroyInstance();

    public Player? CurPlayer => PlayerManager.Instance?.GetCurPlayer();

    public void InitEffects() => VFXManager.Inst.Initialize();

    public void DestroyEffects() => VFXManager.DestroyInstance();

    public SceneObject? ShowEffect(
        int id,
        Vector3 pos,
        Quaternion rot,
        bool autoPlay,
        bool autoReturn
    ) => VFXManager.Inst.ShowEffect((VFX)id, pos, rot, autoPlay, autoReturn);

    public void ReturnEffect(SceneObject effect) => Pools.Despawn(effect);
}
