using Holdout.Engine;
using Holdout.Game;
using Holdout.Game.Profile;

namespace Common;

/// <summary>
/// The currency bar. Every bar shares one energy-recovery countdown, so a bar that opens later continues
/// where the last one stopped; the visible screen advances it once a frame.
/// </summary>
public partial class UI_Currency
{
    /// <summary>Seconds until the next energy point; zero or less: no countdown runs.</summary>
    public static float energyCounter;

    private static PlayerData? Profile =>
        ProfileManager.Exists ? ProfileManager.Instance.MyPlayerData : null;

    /// <summary>Restarts the countdown from the profile's last recovery time and shows the energy count.</summary>
    public void OnEnergyNtf()
    {
        if (Profile is not { } profile)
            return;
        var now = SystemManager.Instance?.CurServerTime ?? 0;
        var lastStep = profile.BaseInfo?.EnergyAddTimestamp ?? 0;
        energyCounter = lastStep + Constant.ENERGY_RECOVER_TIME - now / 1000;
        m_Count.Text = (profile.MoneyInfo?.Energy ?? 0).ToString();
    }

    /// <summary>One frame of the countdown, then its drawing; the count never shows below 00:00.</summary>
    public void UpdateEnergy()
    {
        if (Profile is not { } profile)
            return;
        if (energyCounter > 0)
        {
            energyCounter -= GameTime.DeltaTime;
            if (energyCounter <= 0)
            {
                profile.AddEnergy();
                if (!profile.IsEnergyFull())
                    energyCounter = Constant.ENERGY_RECOVER_TIME;
            }
        }
        m_EnergyCounter.Visible = !profile.IsEnergyFull();
        m_EnergyCounter.Text = TimeUtils.GetTimeStrMS(Math.Max(0f, energyCounter));
    }
}
