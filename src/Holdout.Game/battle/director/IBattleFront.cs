using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// What the battle asks of the screens, the server client, the profile, the hero manager and the effect
/// pools. Every member has a do-nothing answer, so a battle runs headless until the real front is set in
/// <see cref="BattleFront.Current"/>. Window and package names are those of the UI packages.
/// </summary>
public interface IBattleFront
{
    // ---- screens ----

    void ShowUI(string package, string name) { }

    void HideUI(string name) { }

    void PushUI(string package, string name) { }

    void PopAllUI() { }

    /// <summary>
    /// Makes window <paramref name="name"/> of <paramref name="package"/> off stage and draws it ahead, so that
    /// the frame that opens it later finds it drawn; nothing of it shows.
    /// </summary>
    void WarmUI(string package, string name) { }

    void LoadPackage(string package) { }

    void UnloadPackage(string package) { }

    /// <summary>Shows tutorial step <paramref name="step"/> pointing at <paramref name="pos"/>.</summary>
    void SetGuide(uint step, Vector3 pos) { }

    /// <summary>Where a touch-controller button is, for the tutorial: "ChangeWeapon", "Grenade" or "C4".</summary>
    Vector3 GetButtonPos(string button) => Vector3.Zero;

    /// <summary>Whether the campaign result screen is open.</summary>
    bool HasSettlement => false;

    /// <summary>Puts the open result screen in mode "Revive", "Finish" or "Death".</summary>
    void SetSettlementType(string type, bool isSuperLevel, List<CommodityInfo>? luckyRewards) { }

    void SetSettlementFailureType(GameEndType endType) { }

    void SetSettlementRewards(List<CommodityInfo> rewards, bool success, bool isFirst) { }

    // ---- server ----

    void PveSettleReq(int levelId, bool success, uint[]? killedMonsterIds, uint[]? surpriseIds) { }

    void SaveSurpriseInfo(uint[] surpriseIds) { }

    void AddCommodity(uint type, uint id, uint level, uint count) { }

    // ---- profile ----

    /// <summary>The player's newest campaign level.</summary>
    int CurLevelId => 0;

    /// <summary>The preference that marks the running level as the advanced variant.</summary>
    bool IsSuperLevel => false;

    uint GetShopPurchaseTimes(uint shopId) => 0;

    // ---- per-battle services ----

    void CreatePlayerManager() { }

    void DestroyPlayerManager() { }

    /// <summary>The hero in play, or null.</summary>
    Player? CurPlayer => null;

    void InitEffects() { }

    void DestroyEffects() { }

    /// <summary>A pooled effect object, or null when none is shown.</summary>
    SceneObject? ShowEffect(int id, Vector3 pos, Quaternion rot, bool autoPlay, bool autoReturn) =>
        null;

    void ReturnEffect(SceneObject effect) { }
}

public static class BattleFront
{
    public static IBattleFront Current { get; set; } = new Absent();

    /// <summary>Back to the do-nothing front.</summary>
    public static void Reset() => Current = new Absent();

    private sealed class Absent : IBattleFront;
}
