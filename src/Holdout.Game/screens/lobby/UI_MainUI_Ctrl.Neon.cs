using System.Collections;
using Holdout.Engine;

namespace Holdout.Game;

// The neon turntable button: shown while the event's window holds when the lobby is built, with a
// countdown to its end and an effect; it goes away when the countdown runs out.
public sealed partial class UI_MainUI_Ctrl
{
    /// <summary>The system row whose text is the event's window, "start;end" as local yyyyMMddHHmmss.</summary>
    private const uint NeonWindowRow = 9;

    private const string NeonEffect = "Particle/UI/Gift/Gift_2033";

    public void InitNeon()
    {
        var button = pCom.m_neonBtn;
        var window = Tables.SystemConfigModel.GetConfig(NeonWindowRow)?.StringParam.Split(';');
        if (
            window is not [var start, var end, ..]
            || TimeUtils.GetTimeSpanFromNow(start) > 0
            || TimeUtils.GetTimeSpanFromNow(end) < 0
        )
        {
            button.Visible = false;
            return;
        }
        button.Visible = true;
        button.OnClick.Set(() =>
        {
            if (!LobbyStandIn.Blocks("NeonHell"))
                Ui?.PushUI(UIPackageType.NeonHell, "NeonHell", false);
            PlaySound(Click);
        });
        CountDown(end);
        if (Assets.Library?.Templates.Get(NeonEffect) is { } template)
            button.m_psLoader.SetNativeObject(
                new UIWrappedObject(SceneObject.Instantiate(template))
            );
    }

    public void CountDown(string endTime)
    {
        var tasks = TaskManager.Instance;
        if (neonCountdownID != 0)
        {
            tasks?.StopTask(neonCountdownID);
            neonCountdownID = 0;
        }
        neonCountdownID =
            tasks?.CreateTask(SetCountdown(endTime), WeaponTicketCountdownCallBack, true) ?? 0;
    }

    public IEnumerator SetCountdown(string time) =>
        TimeUtils.CountDown(time, left => pCom.m_neonBtn.m_countdowm.Text = left, waitTime);

    public void WeaponTicketCountdownCallBack(bool stopped, FrameTask task)
    {
        if (stopped)
            return;
        neonCountdownID = 0;
        pCom.m_neonBtn.Visible = false;
    }
}
