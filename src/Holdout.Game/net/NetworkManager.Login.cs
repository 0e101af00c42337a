/*
 * Starts and ends the player's session: sends the login, acts on its reply, and clears local state
 * on logout or account deletion. LoginReq keeps a PostCallback on the message record;
 * HandleMsg_LoginAck looks it up by id, and LoggedIn uses it to tell a silent re-login from a
 * start-up login. A login reply does not set mHasLogin: the first full profile push does. A kick
 * for a login elsewhere or a deletion clears it, and partial profile pushes are then dropped until
 * a full profile arrives.
 */
using System.Globalization;
using Holdout.Contracts;
using Holdout.Contracts.ProtocolCs;
using Holdout.Engine;
using Holdout.Game.Profile;

namespace Holdout.Game.Net;

public sealed partial class NetworkManager
{
    private const int TextLoginTimeoutTitle = 1;
    private const int TextLoginTimeoutContent = 2;
    private const int TextKickTitle = 3;
    private const int TextKickContent = 85;

    /// <summary>
    /// Sends a login. The start-up screen logs in with the device identifier; a time-out's silent re-login
    /// passes the request to repeat as <paramref name="postCallback"/>. A login that times out offers to try again.
    /// </summary>
    public MessageInfo LoginReq(
        string uniqueId,
        bool isAutoLogin,
        bool isRegister,
        Action? postCallback,
        string token,
        bool isForce,
        bool isGuest
    )
    {
        var request = new LoginReq
        {
            UniqueId = uniqueId,
            autoLogin = isAutoLogin,
            IsRegister = isRegister,
            Token = token,
            CurClientVer = AppInfo.Version,
            ForceLogin = isForce,
            Lang = Languages.CodeOf(AppInfo.SystemLanguage),
            IsGuest = isGuest,
        };
        // This method calls sendMessage itself instead of Request, so it shows the overlay by
        // hand. OnReply hides it when the reply comes, and the time-out callback hides it
        // otherwise.
        Ui.ShowLoading();
        var info = sendMessage(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_REQ, request);
        info.PostCallback = postCallback;
        // The retry passes on all the arguments, postCallback included, so a silent re-login that
        // times out still repeats the waiting request once a later login succeeds.
        info.TimeoutCallback = () =>
        {
            Ui.HideLoading();
            Ui.ShowPopWindow(
                TextLoginTimeoutTitle,
                TextLoginTimeoutContent,
                () =>
                    LoginReq(
                        uniqueId,
                        isAutoLogin,
                        isRegister,
                        postCallback,
                        token,
                        isForce,
                        isGuest
                    ),
                // Sending the login again is the only way on: closed, the dialog would leave the start-up
                // screen waiting for a reply that never comes.
                hideCloseButton: true
            );
        };
        return info;
    }

    private void RegisterLoginHandlers()
    {
        // The empty handler is needed: without one, OnReceiveData would log the reply as unhandled
        // and return before it removes the pending record and refreshes mLastNetworkTime.
        StartListening(CMD_CS_ID.DEF_CMD_CS_KEEPLIVE_ACK, (_, _) => { });
        OnReply<LoginAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGIN_ACK, HandleMsg_LoginAck);
        // The return code is not looked at: the player is logged out locally whatever the server
        // answers.
        OnReply<LogoutAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_LOGOUT_ACK, (_, _) => LoggedOut());
        OnPush<ServerKickNtf>(CMD_CS_ID.DEF_CMD_CS_SERVER_KICK_NTF, HandleMsg_ServerKickNtf);
        OnReply<DeleteAvatarAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_DELETE_ACK, HandleMsg_DeleteAvatarAck);
        OnReply<TeamGrowAck>(CMD_CS_ID.DEF_CMD_CS_AVATAR_GROW_TEAM_ACK, HandleMsg_TeamsGrownUpAck);
        OnReply<BindAccountAck>(
            CMD_CS_ID.DEF_CMD_CS_AVATAR_BIND_ACCOUNT_ACK,
            (ack, _) =>
            {
                if (ack.RetCode == 0)
                    Log.Info("Bind Account");
            }
        );
    }

    private void HandleMsg_LoginAck(LoginAck ack, ulong id)
    {
        // Stored before the switch, so the server id is known for refused logins as well.
        ServerClock.CurServerId = ack.ServerId;
        switch (ack.RetCode)
        {
            // Both update codes return without reaching LoggedIn, so no Login message is sent, no
            // save is loaded and a waiting request is not repeated.
            case (int)RetCode.RetErrClientNeedForceUpdate:
                Ui.ShowUpdateWindow(forced: true);
                return;
            case (int)RetCode.RetErrClientNeedUnforceUpdate:
                Ui.ShowUpdateWindow(forced: false);
                return;
            case 0:
                // The record is still there, because OnReceiveData removes it only after the
                // handler has returned. A missing record gives null, which LoggedIn treats as a
                // start-up login.
                LoggedIn(GetCSMessageInfo(id)?.PostCallback);
                return;
            default:
                var server = ack.ServerId.ToString(CultureInfo.InvariantCulture);
                Ui.ShowReminderText("Login Failed " + server);
                Log.Info("Login Failed : " + server);
                return;
        }
    }

    private void LoggedIn(Action? postCallback)
    {
        // Set ahead of the early return, so that a silent re-login resets the heartbeat time too.
        mHeartBeatTime = mHeartBeatDurationTime;
        if (postCallback is not null)
        {
            // The silent re-login of a request that timed out: repeat it, nothing more.
            postCallback();
            return;
        }
        NetBus.Send(MsgType.Login);
        SaveGameDataManager.inst.Init();
        // A stored 0 marks the first launch, and what earlier saves hold is then wiped. The flag
        // must be written after DeleteAll: written before, it would be erased with the rest and
        // the next login would wipe the saves again.
        if (LocalSaveManager.Load(SaveType.FirstLaunch) == 0)
        {
            LocalSaveManager.DeleteAll();
            LocalSaveManager.Save(SaveType.FirstLaunch, 1);
            SaveGameDataManager.inst.DeleteBin();
            // Exists is tested first because reading Instance makes the profile, which should not
            // happen before the full profile push.
            if (ProfileManager.Exists)
                ProfileManager.Instance.MyPlayerData.SaveLoaclAgain();
        }
        // Runs after the wipe, so the values loaded are those it left behind.
        LocalSaveManager.InitSaveData();
        LocalSaveManager.LoadAllSaveData();
        Log.Info("Login Success");
    }

    /// <summary>
    /// Shared by the logout reply and account deletion. The player is forgotten before Logout goes
    /// out, so listeners run against the cleared state.
    /// </summary>
    private void LoggedOut()
    {
        LocalSaveManager.ForgetPlayer();
        NetBus.Send(MsgType.Logout);
    }

    /// <summary>Set for good by a kick for a login elsewhere: the dialog's only way on quits.</summary>
    private bool mKickedByLoginElsewhere;

    /// <summary>
    /// Only a multi-login kick has an effect; other reasons are just logged. Clearing mHasLogin
    /// makes ProfilePush drop partial updates while the dialog waits for the player to quit.
    /// </summary>
    private void HandleMsg_ServerKickNtf(ServerKickNtf ntf)
    {
        Log.Info(
            "HandleMsg_ServerKickNtf : + " + ntf.Reason.ToString(CultureInfo.InvariantCulture)
        );
        if (ntf.Reason != (int)KickReason.KickReasonMultilogin)
            return;
        mHasLogin = false;
        mKickedByLoginElsewhere = true;
        Ui.ShowPopWindow(TextKickTitle, TextKickContent, AppInfo.Quit, hideCloseButton: true);
    }

    /// <summary>
    /// A refused deletion changes nothing. On success the storage is wiped, the logout steps
    /// follow, and mHasLogin is cleared so that the next full profile is taken as a first one.
    /// </summary>
    private void HandleMsg_DeleteAvatarAck(DeleteAvatarAck ack, ulong id)
    {
        if (ack.RetCode != 0)
            return;
        LocalSaveManager.Storage.DeleteAll();
        LoggedOut();
        mHasLogin = false;
    }

    private void HandleMsg_TeamsGrownUpAck(TeamGrowAck ack, ulong id)
    {
        // Matches a first recorded argument of any type as long as it is not null, so the request
        // has to record the team id first. Without a pending record nothing is announced.
        if (ack.RetCode == 0 && ParamOf(id) is [{ } teamId, ..])
            NetBus.Send(MsgType.TeamGrownUp, teamId);
    }
}
