namespace Holdout.Game;

// The player's name: one change a week, the first at once.
public sealed partial class UI_Setting_Ctrl
{
    private static long ServerSeconds => (SystemManager.Instance?.CurServerTime ?? 0) / 1000;

    /// <summary>Whether a rename may be sent now; the name panel's confirm button follows it.</summary>
    public bool CanChangeName
    {
        get => canChangeName;
        set
        {
            if (value == canChangeName)
                return;
            canChangeName = value;
            pCom.m_NamePanel.m_ConfirmButton.Enabled = value;
        }
    }

    /// <summary>When the screen starts and each time the name panel opens.</summary>
    public void InitNickNameCD()
    {
        var last = Base.LastSetNicknameTimestamp;
        pCom.m_NamePanel.m_ConfirmButton.m_Type.SelectedIndex = last != 0 ? 1 : 0;
        if (last == 0)
        {
            CanChangeName = true;
            return;
        }
        nextSetNicknameTimestamp = last + Constant.DEF_SET_NICKNAME_CD_TIME;
        CanChangeName = ServerSeconds >= nextSetNicknameTimestamp;
    }

    /// <summary>Each frame while a cool-down runs: the time left in the hint, never below zero.</summary>
    public void UpdateNickNameCD()
    {
        if (nextSetNicknameTimestamp == 0 || canChangeName)
            return;
        var left = Math.Max(0, nextSetNicknameTimestamp - ServerSeconds);
        pCom.m_NamePanel.m_Hint.SetVar("time", TimeUtils.GetTimeStrDHSM(left)).FlushVars();
    }

    private void OpenNamePanel()
    {
        pCom.m_NamePanel.Visible = true;
        InitNickNameCD();
        PlaySound(Click);
    }

    /// <summary>The name goes as typed; the server judges it.</summary>
    private void Rename()
    {
        var name = pCom.m_NamePanel.m_Name.Text;
        if (!canChangeName || name.Length == 0)
            return;
        Net.UpdateNickName(Base.AvatarId, name);
        PlaySound(Click);
    }

    /// <summary>The rename went through: its push has brought the new name.</summary>
    private void ChangeNickname(List<object> paramList)
    {
        pCom.m_Panel.m_Name.Text = Base.NickName;
        pCom.m_NamePanel.Visible = false;
    }
}
