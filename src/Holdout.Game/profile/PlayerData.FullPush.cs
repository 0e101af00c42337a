using Holdout.Contracts.ProtocolCs;

namespace Holdout.Game.Profile;

public sealed partial class PlayerData
{
    /// <summary>
    /// The whole profile from the full push, in a fixed order. A single record the push lacks counts as an empty
    /// one, since every reader expects them all present once the profile exists.
    /// </summary>
    public void ParseData(AvatarInfoNtf info)
    {
        ParseData(info.BaseInfo ?? new());
        MoneyInfo = info.MoneyInfo ?? new();
        ParseData(info.RoleInfoes);
        ParseData(info.WeaponInfoes);
        HavenInfoList = info.HavenInfoes;
        ParseData(true, info.ShopInfoes);
        ParseData(info.TeamInfoes);
        ParseData(info.ChapterInfoes);
        AchievementInfo = info.AchievementInfo ?? new();
        ParseData(info.DataInfoes);
        SecretMarketInfo = info.SecretMarketInfo ?? new();
        ParseSurpriseData(info.UnlockedSurpriseIds);
        RogueInfo = info.RogueInfo ?? new();
        ParseSeasonQuest(info.SeasonQuestInfoes, false);
        RollGameInfo = info.RollGameInfo ?? new();
        ParseData(info.SausageInfoes);
        ParseNewsData(info.NewsInfoes);
        BattlePassInfo = info.BpInfo ?? new();
        ParseData(info.BpItemInfoes);
        ParseData(info.BpQuestInfoes);
        ParseData(info.GiftInfoes);
        MailInfoes = info.MailInfoes;
        NihonInfo = info.NihonInfo ?? new();
        IsDouble = info.IsBpDouble;
        CurWeapon = LocalSaveManager.LoadInt(
            SaveType.MainWeapon,
            LocalSaveManager.Load(SaveType.MainWeapon)
        );
    }
}
