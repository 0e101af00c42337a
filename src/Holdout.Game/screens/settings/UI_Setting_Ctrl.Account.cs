using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

// The gift code, the account binding and the two web pages.
public sealed partial class UI_Setting_Ctrl
{
    /// <summary>The game's page on a social network and its video channel.</summary>
    public const string SocialPageUrl = "https://example.com/holdout/community";
    public const string VideoChannelUrl = "https://example.com/holdout/videos";

    /// <summary>Marks the account as bound to a platform sign-in.</summary>
    private const uint Bound = 2;

    private const uint TextNotice = 3,
        TextBindQuestion = 81;

    /// <summary>
    /// Whether the platform has a sign-in service through which a guest account is bound. A desktop has none,
    /// so the bind button never shows and a sign-in never starts.
    /// </summary>
    private static bool HasSignInService => false;

    private void BindProfileEvents()
    {
        var panel = pCom.m_Panel;
        panel.m_NameButton.OnClick.Add(OpenNamePanel);
        pCom.m_NamePanel.m_CancelButton.OnClick.Add(() =>
        {
            pCom.m_NamePanel.Visible = false;
            PlaySound(Click);
        });
        pCom.m_NamePanel.m_ConfirmButton.OnClick.Add(Rename);
        panel.m_CDKeyBtn.OnClick.Add(() =>
        {
            pCom.m_CDKeyPanel.Visible = true;
            PlaySound(Click);
        });
        pCom.m_CDKeyPanel.m_CancelButton.OnClick.Add(() =>
        {
            pCom.m_CDKeyPanel.Visible = false;
            PlaySound(Click);
        });
        pCom.m_CDKeyPanel.m_ConfirmButton.OnClick.Add(Redeem);
        BindHeadEvents();
        panel.m_BindBtn.OnClick.Add(AskToBind);
        panel.m_QQGroupBtn.OnClick.Add(() =>
        {
            AppInfo.OpenUrl(SocialPageUrl);
            PlaySound(Click);
        });
        panel.m_VideoGroupBtn.OnClick.Add(() => AppInfo.OpenUrl(VideoChannelUrl));
    }

    /// <summary>Codes are sent in upper case; the panel stays open for another.</summary>
    private void Redeem()
    {
        PlaySound(Click);
        var code = pCom.m_CDKeyPanel.m_InputText.Text;
        if (code.Length == 0)
            return;
        Net.RedeemToken(code.ToUpperInvariant());
    }

    /// <summary>Would make the platform's sign-in service; there is none to make here.</summary>
    public void InitSignInWithApple() => isSignInWithApple = false;

    /// <summary>
    /// Shown to a guest on a platform with a sign-in service. The link buttons' row is centred on the panel
    /// with the bind button or without it, so a hidden one leaves no gap at the row's end.
    /// </summary>
    private void UpdateBindBtn(List<object> paramList)
    {
        var panel = pCom.m_Panel;
        panel.m_BindBtn.Visible = Base.IsGuest != Bound && HasSignInService;
        GObject[] row = panel.m_BindBtn.Visible
            ? [panel.m_CDKeyBtn, panel.m_QQGroupBtn, panel.m_VideoGroupBtn, panel.m_BindBtn]
            : [panel.m_CDKeyBtn, panel.m_QQGroupBtn, panel.m_VideoGroupBtn];
        const float Gap = 20;
        var x = (panel.Width - row.Sum(b => b.Width) - Gap * (row.Length - 1)) / 2;
        foreach (var button in row)
        {
            button.X = MathF.Round(x);
            x += button.Width + Gap;
        }
    }

    private void AskToBind()
    {
        var dialog = Ui?.ShowPopWindow(
            TextUtils.GetTextByID(TextNotice),
            TextUtils.GetTextByID(TextBindQuestion),
            StartSignInWithApple,
            null
        );
        dialog?.SetConfirmBtnType("apple");
    }

    /// <summary>Without a sign-in service there is nothing to start.</summary>
    public void StartSignInWithApple()
    {
        if (!HasSignInService)
            return;
        isSignInWithApple = true;
    }
}
