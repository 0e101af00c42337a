/*
 * Takes the data the server sends unasked and stores it in the player's profile. The full profile
 * push comes first: it makes the profile and sets mHasLogin. The partial pushes go through
 * ProfilePush, which drops them while mHasLogin is false, otherwise applies the update and then,
 * where a message is given, announces it on NetBus. The handlers run from OnReceiveData and leave
 * the loading overlay and pending requests alone.
 */
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    /// <summary>
    /// Looked up through ProfileManager at each use, so no reference is held here that could go
    /// stale. Reading it makes the profile if there is none, which is why partial pushes check
    /// mHasLogin first.
    /// </summary>
    private static PlayerData Profile => ProfileManager.Instance.MyPlayerData;

    private void RegisterPushHandlers()
    {
        // Registered with OnPush rather than ProfilePush: this is the push that sets mHasLogin, so
        // behind that check it would be dropped and no profile would ever be accepted.
        OnPush<AvatarInfoNtf>(CMD_CS_ID.DEF_CMD_CS_AVATAR_INFO_NTF, HandleMsg_AvatarInfoNtf);
        ProfilePush<AvatarBaseInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_BASE_INFO_NTF,
            n => Profile.ParseData(n.Info ?? new())
        );
        ProfilePush<MoneyInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MONEY_INFO_NTF,
            n => Profile.ParseData(n.Info ?? new()),
            MsgType.UpdateMoneyInfo
        );
        ProfilePush<WeaponInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_WEAPON_INFO_NTF,
            n => Profile.ParseWeaponData(n.Infoes)
        );
        ProfilePush<RoleInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROLE_INFO_NTF,
            n => Profile.ParseData(n.Infoes)
        );
        ProfilePush<HavenInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_HAVEN_INFO_NTF,
            n => Profile.UpdateHavenInfo(n.Infoes),
            MsgType.UpdateHavenInfo
        );
        // One push carries money, roles and weapons. UpdateMoneyInfo goes out once, after all
        // three are stored, so its listeners do not see a half-applied update.
        ProfilePush<CommodityInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_COMMODITY_INFO_NTF,
            n =>
            {
                Profile.ParseData(n.MoneyInfo ?? new());
                Profile.ParseData(n.RoleInfoes);
                Profile.ParseData(n.WeaponInfoes);
            },
            MsgType.UpdateMoneyInfo
        );
        ProfilePush<ShopInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SHOP_INFO_NTF,
            n => Profile.ParseData(n.IsAllUpdate, n.Infoes)
        );
        ProfilePush<TeamInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_TEAM_INFO_NTF,
            n => Profile.ParseData(n.Infoes)
        );
        // The fields sit on the push itself, so the whole push is parsed and there is no nested
        // object to replace when null.
        ProfilePush<EnergyInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ENERGY_INFO_NTF,
            n => Profile.ParseData(n),
            MsgType.UpdateEnergy
        );
        ProfilePush<ChapterInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHAPTER_INFO_NTF,
            n => Profile.ParseData(n.Infoes),
            MsgType.UpdateChapterInfo
        );
        ProfilePush<AchievementInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ACHIEVEMENT_INFO_NTF,
            n => Profile.ParseData(n.Info ?? new())
        );
        // Has a handler of its own because it logs the rows and sets the ranking directly instead
        // of calling ParseData.
        ProfilePush<PveRankingNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_PVE_RANKING_NTF,
            HandleMsg_PveRankingNtf
        );
        ProfilePush<SecretMarketInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SECRET_MARKET_INFO_NTF,
            n => Profile.ParseData(n.Info ?? new())
        );
        ProfilePush<RogueInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROGUE_INFO_NTF,
            n => Profile.ParseData(n.Info ?? new())
        );
        ProfilePush<SurpriseInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SURPRISE_INFO_NTF,
            n => Profile.ParseSurpriseData(n.UnlockedSurpriseIds)
        );
        // Only stores the board data; the QueryRollGameInfo message is sent by the reply to the
        // query.
        ProfilePush<RollGameInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_ROLL_GAME_INFO_NTF,
            n => Profile.ParseData(n.Info ?? new())
        );
        ProfilePush<SausageGameInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_SAUSAGE_GAME_INFO_NTF,
            n => Profile.ParseData(n.SausageInfoes)
        );
        // Battle pass data arrives as three separate pushes, each checked against mHasLogin by
        // itself, so one can be dropped and a later one stored.
        ProfilePush<BattlePassInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_BATTLE_PASS_INFO_NTF,
            n => Profile.ParseData(n.Info ?? new())
        );
        ProfilePush<BattlePassItemInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_BATTLE_PASS_ITEM_INFO_NTF,
            n => Profile.ParseData(n.Infoes)
        );
        ProfilePush<BattlePassQuestInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_BATTLE_PASS_QUEST_INFO_NTF,
            n => Profile.ParseData(n.Infoes)
        );
        ProfilePush<GiftInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_GIFT_INFO_NTF,
            n => Profile.ParseData(n.Infoes)
        );
        // Fills the mail list without opening anything; the SystemMessage window is opened by the
        // reply to QueryMailInfo.
        ProfilePush<MailInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MAIL_INFO_NTF,
            n => Profile.ParseData(n.Infoes)
        );
        ProfilePush<NihonInfoNtf>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_NIHON_INFO_NTF,
            n => Profile.ParseData(n.Info ?? new())
        );
    }

    /// <summary>The full profile: the first one of the run makes the profile; later ones refill it.</summary>
    private void HandleMsg_AvatarInfoNtf(AvatarInfoNtf info)
    {
        // Also true again after a kick or an account deletion, as both clear the flag.
        if (!mHasLogin)
        {
            // Read only for its side effect of making the profile.
            _ = ProfileManager.Instance;
            mHasLogin = true;
        }
        // Runs for first and later pushes alike. The flag is already set by now, so if parsing
        // throws, OnReceiveData logs it and later partial pushes are still accepted.
        Profile.ParseData(info);
    }

    /// <summary>
    /// A push that changes one part of the profile, then announces <paramref name="announce"/>. Before the full
    /// profile there is nothing to change: such a push is dropped with a log line.
    /// </summary>
    private void ProfilePush<T>(CMD_CS_ID cmd, Action<T> update, MsgType? announce = null)
        where T : class =>
        OnPush<T>(
            cmd,
            push =>
            {
                // A dropped push is not queued or replayed; its content has to come with the full
                // profile. Returning normally still counts as handled, so OnReceiveData refreshes
                // mLastNetworkTime.
                if (!mHasLogin)
                {
                    Log.Warning($"Dropped {cmd}: no profile yet");
                    return;
                }
                update(push);
                // Sent after the update, so listeners read the new values. A null announce sends
                // nothing, and an update that throws skips the message.
                if (announce is { } msg)
                    NetBus.Send(msg);
            }
        );

    private static void HandleMsg_PveRankingNtf(PveRankingNtf ntf)
    {
        // One line per row; the rows are other players, so their place stands in for their account id.
        for (var i = 0; i < ntf.Infoes.Count; i++)
        {
            var row = ntf.Infoes[i];
            Log.Info($"Avatar: #{i + 1} ; {row.Layer},{row.Wave} ; {row.Time}");
        }
        // Replaces the former ranking as a whole instead of merging, so an empty push leaves no
        // rows.
        Profile.RankInfoes = ntf.Infoes;
    }
}
