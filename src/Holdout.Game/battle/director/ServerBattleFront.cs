using Holdout.Game.Net;
using Holdout.Game.Profile;

namespace Holdout.Game;

/// <summary>
/// The battle front whose server requests go to the game server and whose profile questions go to the
/// logged-in player's profile; screens, the hero manager and the effect pools keep their do-nothing answers
/// until a front that has them derives from this one.
/// </summary>
public class ServerBattleFront : IBattleFront
{
    public void PveSettleReq(
        int levelId,
        bool success,
        uint[]? killedMonsterIds,
        uint[]? surpriseIds
    ) => NetworkManager.Instance.PveSettleReq(levelId, success, killedMonsterIds, surpriseIds);

    public void SaveSurpriseInfo(uint[] surpriseIds) =>
        NetworkManager.Instance.SaveSurpriseInfo(surpriseIds);

    public void AddCommodity(uint type, uint id, uint level, uint count) =>
        NetworkManager.Instance.AddCommodity((int)type, id, level, count);

    public int CurLevelId => (int)(Player?.BaseInfo?.CurLevelId ?? 0);

    public bool IsSuperLevel => LocalSaveManager.Load(SaveType.IsSuperlevel) == 1;

    public uint GetShopPurchaseTimes(uint shopId) =>
        Player?.GetShopInfo(shopId)?.PurchaseTimes ?? 0;

    private static PlayerData? Player => ProfileManager.Instance.MyPlayerData;
}
