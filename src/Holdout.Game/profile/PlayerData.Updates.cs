/*
 * Takes pushed data into the profile, one ParseData overload or named method per part. Whole parts
 * are replaced by assignment, while partial pushes go through ReplaceOrAppend, matched by id.
 * Weapon updates first back up the old list, then change it, then recompute the critical-damage
 * total; hero updates recompute the HP total the same way. Team, gift and gift-pack shop changes
 * send their bus message after the data is in place, and server flags are also written to
 * LocalSaveManager.
 */
using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Net;

namespace Holdout.Game.Profile;

public sealed partial class PlayerData
{
    /// <summary>Replaces the base record; <see cref="LastLevelID"/> takes the level of the record replaced.</summary>
    public void ParseData(AvatarBaseInfo info)
    {
        // Must run before BaseInfo is overwritten. With pushes at levels 101, 102 and 103,
        // LastLevelID becomes 101, 101 and 102: the first has no earlier level and takes its own.
        LastLevelID = LastLevelID == 0 ? info.CurLevelId : BaseInfo?.CurLevelId ?? info.CurLevelId;
        BaseInfo = info;
    }

    public void ParseData(MoneyInfo info) => MoneyInfo = info;

    public void ParseData(List<RoleInfo> infoes)
    {
        // The old list is emptied unless the caller passed that very list, which would lose the
        // new data.
        if (!ReferenceEquals(RoleInfoList, infoes))
            RoleInfoList.Clear();
        RoleInfoList = infoes;
        // Reads RoleInfoList, so it has to follow the assignment.
        CalcStaticMaxHP();
    }

    /// <summary>Replaces the weapons; a weapon new to the list and never seen on this device is marked new.</summary>
    public void ParseData(List<WeaponInfo> infoes)
    {
        // Has to come first: the old list may be cleared below, and the backup keeps its records
        // in a list of its own.
        BackupWeaponInfoList();
        foreach (var weapon in infoes)
        {
            var id = weapon.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // GetWeaponInfo still searches the old list here, so this loop must stay ahead of the
            // replacement. SaveWeaponNew also raises the NewWeapon counter, and the stored key
            // keeps the weapon from being marked again.
            if (GetWeaponInfo(weapon.Id) is null && !LocalSaveManager.IsWeaponExisted(id))
                LocalSaveManager.SaveWeaponNew(id, 1);
        }
        if (!ReferenceEquals(WeaponInfoList, infoes))
            WeaponInfoList.Clear();
        WeaponInfoList = infoes;
        CalcStaticCriticalDamage();
    }

    /// <summary>Merges changed weapons by id; sets no new marks.</summary>
    public void ParseWeaponData(List<WeaponInfo> infoes)
    {
        BackupWeaponInfoList();
        // Swaps whole records instead of editing them, so the backup still holds the old levels.
        foreach (var weapon in infoes)
            ReplaceOrAppend(WeaponInfoList, weapon, w => w.Id == weapon.Id);
        CalcStaticCriticalDamage();
    }

    public void UpdateHavenInfo(List<HavenInfo> infoes)
    {
        // Floors missing from the push stay as they are.
        foreach (var floor in infoes)
            ReplaceOrAppend(HavenInfoList, floor, f => f.Id == floor.Id);
    }

    /// <summary>Replaces or merges shop states; a merge that touches a gift pack announces it once.</summary>
    public void ParseData(bool isAllUpdate, List<ShopInfo> infoes)
    {
        if (isAllUpdate)
        {
            if (!ReferenceEquals(ShopInfoList, infoes))
                ShopInfoList.Clear();
            ShopInfoList = infoes;
            return;
        }
        // Collected over the loop so that several gift packs in one push cause one message, sent
        // once all goods are merged. A full replacement returns earlier and sends none.
        var giftTouched = false;
        foreach (var good in infoes)
        {
            ReplaceOrAppend(ShopInfoList, good, s => s.Id == good.Id);
            giftTouched = giftTouched || Tables.Shop(good.Id) is { GiftType: not 0 };
        }
        if (giftTouched)
            NetBus.Send(MsgType.GiftInfoUpdate);
    }

    public void ParseData(List<TeamInfo> teams)
    {
        if (!ReferenceEquals(TeamList, teams))
            TeamList.Clear();
        TeamList = teams;
        NetBus.Send(MsgType.GetTeams);
    }

    public void ParseData(AchievementInfo info) => AchievementInfo = info;

    /// <summary>Replaces the flags the server keeps and writes each into the preferences.</summary>
    public void ParseData(List<DataInfo> info)
    {
        DataInfoList = info;
        // Reads DataInfoList, so the new flags must be assigned first.
        SaveLoaclAgain();
    }

    public void ParseData(SecretMarketInfo info) => SecretMarketInfo = info;

    /// <summary>The found surprise missions; a push without ids changes nothing.</summary>
    public void ParseSurpriseData(uint[]? ids)
    {
        // Null keeps the known ids, but an empty array clears them. The ids are copied out of the
        // pushed array.
        if (ids is not null)
            UnlockSurpriseIds = [.. ids];
    }

    public void ParseData(RogueInfo info) => RogueInfo = info;

    public void ParseData(RollGameInfo info) => RollGameInfo = info;

    public void ParseNewsData(List<NewsInfo> infoes)
    {
        NewsInfoes = infoes;
        // One item with status 0 is enough; an empty list gives false.
        HasNewInfo = infoes.Exists(n => n.Status == 0);
    }

    public void ParseData(BattlepassInfo info) => BattlePassInfo = info;

    public void ParseData(List<GiftInfo> infoes)
    {
        GiftInfos = infoes;
        NetBus.Send(MsgType.GiftInfoUpdate);
    }

    public void ParseData(List<MailInfo> infoes) => MailInfoes = infoes;

    public void ParseData(NihonInfo info) => NihonInfo = info;

    public void ParseData(EnergyInfoNtf info)
    {
        // Energy and its timestamp live in two records, so each is tested by itself and one can be
        // updated without the other.
        if (MoneyInfo is not null)
            MoneyInfo.Energy = info.Energy;
        if (BaseInfo is not null)
            BaseInfo.EnergyAddTimestamp = info.EnergyAddTimestamp;
        Log.Info($"Energy: {info.EnergyAddTimestamp} , {info.Energy}");
    }

    /// <summary>Writes every flag the server keeps back into the preferences, in order.</summary>
    public void SaveLoaclAgain()
    {
        // Save fills the cache as well, so Load returns the server's value at once; if an id
        // occurs twice, the later flag wins.
        foreach (var flag in DataInfoList)
            LocalSaveManager.Save((int)flag.Id, (int)flag.Data);
    }

    public void BackupWeaponInfoList()
    {
        // Copies the references, not the records: an edit made inside a weapon record would show
        // in the backup too.
        PrevWeaponInfoList.Clear();
        PrevWeaponInfoList.AddRange(WeaponInfoList);
    }

    private static void ReplaceOrAppend<T>(List<T> list, T item, Predicate<T> same)
    {
        // A match keeps its place in the list, and just the first one is replaced; FindIndex gives
        // -1 when there is none, and the item goes to the end.
        var index = list.FindIndex(same);
        if (index >= 0)
            list[index] = item;
        else
            list.Add(item);
    }
}
