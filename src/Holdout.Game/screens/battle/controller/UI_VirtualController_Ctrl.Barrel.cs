using Holdout.Toolkit;

namespace Holdout.Game;

// One button sets off the barrel or the trap in reach. It stands for whichever the hero last reported: a
// barrel passed by earlier must not turn a later trap press into a detonation.
public sealed partial class UI_VirtualController_Ctrl
{
    /// <summary>[0] the barrel (<see cref="IBarrel"/>) or the trap (<see cref="ITrap"/>) in reach.</summary>
    private void ShowTNTBtn(List<object> p)
    {
        if (p.Count == 0)
            return;
        switch (p[0])
        {
            case IBarrel:
                ShowBarrel();
                break;
            case ITrap trap:
                ShowTrap(trap);
                break;
        }
    }

    private void ShowBarrel()
    {
        var btn = pCom.m_TNTBtn;
        btn.Visible = true;
        (isTnt, isTrap) = (true, false);
        btn.m_imageLoader.Url = UIPackage.GetItemURL(Package, "button_OilDrum");
        if (IsGuideLevel(Guide.OilDrum))
        {
            btn.m_t0.Play(times: -1);
            return;
        }
        btn.m_t0.Stop();
        pCom.m_TNTHave.Play(times: -1);
    }

    private void ShowTrap(ITrap trap)
    {
        var btn = pCom.m_TNTBtn;
        btn.Visible = true;
        (isTrap, isTnt) = (true, false);
        pCom.m_TNTHave.Play(times: -1);
        if (trap is ITrapIcon { } named)
            btn.m_imageLoader.Url = UIPackage.GetItemURL(Package, named.GetIcon());
    }

    private void HideTNTBtn(List<object> p) => pCom.m_TNTBtn.Visible = false;

    private void OnTNTBtnClick()
    {
        if (isTnt)
        {
            isTnt = false;
            MsgDispatcher.SendLogicMsg(this, MsgType.DetonateTNT, MsgDispatcher.EmptyParams);
            return;
        }
        if (!isTrap)
            return;
        isTrap = false;
        Hero?.TriggerTrap();
        AudioManager.Instance?.PlayAmbienceSound("sfx_click_trap", 1f, 0f, 0f, 1f);
    }

    private void InitTNTBtn(Player hero)
    {
        if (hero.tntLs.Count > 0)
            ShowTNTBtn([hero.tntLs[0]]);
    }

    /// <summary>[0] visible: the eye button pops in and idles, or stops idling.</summary>
    private void ShowEyeButton(List<object> p)
    {
        if (p.Count == 0 || p[0] is not bool visible)
            return;
        pCom.m_EyeButton.Visible = visible;
        if (!visible)
        {
            pCom.m_EyeIdle.Stop();
            return;
        }
        pCom.m_EyeStart.Stop();
        pCom.m_EyeStart.Play(() => pCom.m_EyeIdle.Play(times: -1));
    }
}
