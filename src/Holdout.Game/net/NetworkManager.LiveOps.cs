/*
 * Sends the requests for daily sign-in, news, chapter exploration and mail, and handles their
 * replies. The senders pass Request a command, a contract, an action that repeats the same call
 * and, in some cases, trailing values. Handlers get those values back by position through
 * ParamOf(id) or the p array, so their order and types must match on both sides.
 * RegisterLiveOpsHandlers has to run before a reply arrives, because OnReceiveData drops a command
 * without a handler. A sign-in reply can lead on to a news check, which sets checkNews once it
 * succeeds.
 */
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Ads;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    /// <summary>Newest level above which the sign-in leads to the first news check of the run.</summary>
    private const uint NewsCheckAfterLevel = 110;

    /// <summary>
    /// Only the extra flag is sent. Both arguments are recorded with the request, because
    /// HandleMsg_DailySignInAck needs two leading bools to choose between the window and the silent
    /// path.
    /// </summary>
    public void DailySignIn(bool showUI, bool is_extra_sign_in) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_DAILY_SIGN_IN_REQ,
            new DailySignInReq { IsExtraSign = is_extra_sign_in },
            () => DailySignIn(showUI, is_extra_sign_in),
            showUI,
            is_extra_sign_in
        );

    /// <summary>Taptap 0 when the player opened the news, 1 when the check runs by itself.</summary>
    public void CheckNews(bool showUI) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHECK_NEWS_REQ,
            new CheckNewsReq { Taptap = showUI ? 0 : 1 },
            () => CheckNews(showUI),
            showUI
        );

    /// <summary>
    /// The recorded id must stay a uint: the reply handler unboxes it with a uint cast, and
    /// unboxing to a type other than the boxed one throws.
    /// </summary>
    public void ReadNews(uint id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_READ_NEWS_REQ,
            new ReadNewsReq { Id = id },
            () => ReadNews(id),
            id
        );

    /// <summary>
    /// Success only plays a sound, while a shortage of material leads to the energy shop query;
    /// both are decided in the reply handler.
    /// </summary>
    public void ChapterExplore(uint chapter_id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHAPTER_EXPLORE_REQ,
            new ChapterExploreReq { ChapterId = chapter_id },
            () => ChapterExplore(chapter_id),
            chapter_id
        );

    public void CompleteChapterExplore(uint chapter_id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_COMPLETE_CHAPTER_EXPLORE_REQ,
            new CompleteChapterExploreReq { ChapterId = chapter_id },
            () => CompleteChapterExplore(chapter_id),
            chapter_id
        );

    /// <summary>
    /// The reply carries the rewards, so its handler works from the ack and does not read the
    /// recorded chapter.
    /// </summary>
    public void ClaimChapterExploreReward(uint chapter_id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_CHAPTER_EXPLORE_REWARD_REQ,
            new ClaimChapterExploreRewardReq { ChapterId = chapter_id },
            () => ClaimChapterExploreReward(chapter_id),
            chapter_id
        );

    /// <summary>
    /// Without arguments to capture, the method itself serves as the repeat action.
    /// </summary>
    public void QueryChapterExploreInfo() =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_CHAPTER_EXPLORE_INFO_REQ,
            new QueryChapterExploreInfoReq(),
            QueryChapterExploreInfo
        );

    public void RedeemMailReward(int id)
    {
        Log.Info("Send GetRewardMsg");
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_MAIL_REWARD_REQ,
            new MailRewardReq { RewardId = id },
            () => RedeemMailReward(id),
            id
        );
    }

    public void QueryMailInfo() =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_MAIL_INFO_REQ,
            new QueryMailInfoReq(),
            QueryMailInfo
        );

    public void ReadMail(uint id) =>
        Request(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_READ_MAIL_REQ,
            new ReadMailReq { Id = id },
            () => ReadMail(id)
        );

    /// <summary>
    /// OnReply hands over the ack whatever its return code, so those handlers check the code
    /// themselves. The mail reward uses StartListening directly and gets the raw payload.
    /// </summary>
    private void RegisterLiveOpsHandlers()
    {
        OnReply<DailySignInAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_DAILY_SIGN_IN_ACK,
            HandleMsg_DailySignInAck
        );
        OnReply<CheckNewsAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_CHECK_NEWS_ACK, HandleMsg_CheckNewAck);
        OnSuccessWithParam<ReadNewsAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_READ_NEWS_ACK,
            (_, p) =>
            {
                // The profile is updated before NewsRead goes out, so listeners that read it find
                // the item already marked.
                Profile.UpdateNewsInfo((uint)p[0]!);
                NetBus.Send(MsgType.NewsRead, p[0]!);
            }
        );
        OnReply<ChapterExploreAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CHAPTER_EXPLORE_ACK,
            (ack, _) =>
            {
                // A shortage is turned into an offer: the energy goods are queried from the shop.
                // The overlay is already hidden, since OnReply does that before calling this.
                if (ack.RetCode == (int)RetCode.RetErrAvatarMaterialNotEnough)
                    QueryShopInfo(EnergyGood, "Energy", null);
                else if (ack.RetCode == 0)
                    PlaySound("sfx_ui_Car_start");
            }
        );
        Announce<CompleteChapterExploreAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_COMPLETE_CHAPTER_EXPLORE_ACK,
            MsgType.ChapterExplore
        );
        OnSuccess<ClaimChapterExploreRewardAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_CLAIM_CHAPTER_EXPLORE_REWARD_ACK,
            (ack, _) =>
            {
                Ui.OpenWindow("Congratulation", ack.Infoes);
                // Reports diamonds only, with one call per reward row: rows of 20 and 30 make two
                // calls, not one of 50. The balance is read from the profile at the time of the
                // call and counts as 0 while there is no MoneyInfo.
                foreach (var reward in ack.Infoes.Where(r => r.Type == (uint)CommodityType.Diamond))
                    DotManager.Instance.MoneyFlow(
                        3,
                        1,
                        (int)reward.Count,
                        (int)(Profile.MoneyInfo?.Diamond ?? 0),
                        "探索"
                    );
            }
        );
        OnSuccess<QueryChapterExploreInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_CHAPTER_EXPLORE_INFO_ACK,
            (_, _) => Ui.OpenWindow("ChapterExplore")
        );
        // OnReply would hide the overlay before the handler could log, so this handler takes the
        // raw bytes and must hide the overlay and decode by itself.
        StartListening(CMD_CS_ID.DEF_CMD_CS_AVATAR_MAIL_REWARD_ACK, HandleMsg_MailRewardAck);
        OnSuccess<QueryMailInfoAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_QUERY_MAIL_INFO_ACK,
            (_, _) => Ui.OpenWindow("SystemMessage")
        );
        OnSuccess<ReadMailAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_READ_MAIL_ACK,
            (ack, _) =>
            {
                // A mail without rewards is marked as read with no window; an empty reward list
                // would otherwise open an empty one.
                if (ack.Rewards.Count > 0)
                    Ui.OpenWindow("Congratulation", ack.Rewards);
            }
        );
    }

    /// <summary>
    /// True until a news check has succeeded, and only above the level limit: level 110 gives
    /// false, 111 gives true. A null BaseInfo does not match the pattern and gives false.
    /// </summary>
    private bool NewsCheckDue =>
        !checkNews && Profile.BaseInfo is { CurLevelId: > NewsCheckAfterLevel };

    // The sign-in and news replies act on their request's arguments: one that reaches them without a pending
    // record (message id 0) is ignored.

    private void HandleMsg_DailySignInAck(DailySignInAck ack, ulong id)
    {
        if (ParamOf(id) is not [bool showUI, bool isExtra, ..])
            return;
        // Success opens the window even for a silent request and passes NewsCheckDue to it, so no
        // check is started here. A failure opens the window only if the player asked for it; a
        // silent failure goes straight to the news check when one is due. DailySignIn is sent on
        // all three paths.
        if (ack.RetCode == 0)
            Ui.OpenWindow("MonthlySignIn", true, ack.Infoes, isExtra, NewsCheckDue);
        else if (showUI)
            Ui.OpenWindow("MonthlySignIn", false, ack.Infoes, false, false);
        else if (NewsCheckDue)
            CheckNews(false);
        NetBus.Send(MsgType.DailySignIn);
    }

    private void HandleMsg_CheckNewAck(CheckNewsAck ack, ulong id)
    {
        // A failed reply returns before checkNews is set, so NewsCheckDue can still be true at the
        // next sign-in and the check can run again.
        if (ack.RetCode != 0 || ParamOf(id) is not [bool showUI, ..])
            return;
        checkNews = true;
        // The data is parsed before the message and the window, both of which come after the
        // profile holds the new items.
        Profile.ParseNewsData(ack.Infoes);
        NetBus.Send(MsgType.GetNewsData);
        // A player who asked for the news gets the window even when Show is 0; the silent check
        // opens it only when Show is above 0.
        if (showUI)
            Ui.OpenWindow("News", false);
        else if (ack.Show > 0)
            Ui.OpenWindow("News", true);
    }

    /// <summary>Logs before it hides the overlay, as the request logged before it showed it.</summary>
    private void HandleMsg_MailRewardAck(byte[] payload, ulong id)
    {
        Log.Info("Ack GetRewardMsg");
        Ui.HideLoading();
        // Read throws UnreadableFrame on a payload it cannot decode, which is why the overlay is
        // hidden first. OnReceiveData catches the exception and leaves the request pending.
        var ack = Read<MailRewardAck>(payload, CMD_CS_ID.DEF_CMD_CS_AVATAR_MAIL_REWARD_ACK);
        if (ack.RetCode != 0)
        {
            Ui.ShowNetworkError(ack.RetCode);
            return;
        }
        Log.Info("Ack GetRewardMsg success");
        NetBus.Send(MsgType.RedeemMailReward, ack.Rewards);
    }
}
