using Holdout.Toolkit;

namespace Holdout.Game;

// The grenade button: count, a five-second cool-down after each throw, and dimmed while the hero has no target.
public sealed partial class UI_VirtualController_Ctrl
{
    private const float GrenadeCoolDown = 5f;

    /// <summary>[0] count (int), [1] the hero has a target, [2] start the cool-down. Dropped whole during a cool-down.</summary>
    private void OnUpdateGrenade(List<object> p)
    {
        if (grenadeCDTween is not null || p.Count < 3)
            return;
        var count = p[0] is int n ? n : 0;
        var hasTarget = p[1] is true;
        var btn = pCom.m_BombBtn;
        btn.m_num.Text = count.ToString();
        if (count < 1)
        {
            btn.m_type.SelectedPage = "no_grenade";
            btn.m_haveNum.SelectedPage = "false";
            btn.m_haveCD.SelectedPage = "false";
        }
        else
        {
            if (p[2] is true)
                StartGrenadeCoolDown(btn);
            else
                ShowGrenadeReady(btn, hasTarget);
            btn.m_haveNum.SelectedPage = "true";
        }
        btn.m_t0.Stop();
    }

    private void StartGrenadeCoolDown(VirtualController.UI_BombBtn btn)
    {
        btn.m_type.SelectedPage = "no_grenade";
        btn.m_haveCD.SelectedPage = "true";
        btn.Touchable = false;
        grenadeCDTween = CountDown(
            btn,
            GrenadeCoolDown,
            () =>
            {
                if (Hero?.targetEnemy is not null)
                    ShowGrenadeReady(btn, true);
                grenadeCDTween = null;
            }
        );
    }

    /// <summary>
    /// Counts <paramref name="seconds"/> down on a button in whole seconds, then takes its cool-down look
    /// off and runs <paramref name="done"/>.
    /// </summary>
    private static Tweener CountDown(
        VirtualController.UI_BombBtn btn,
        float seconds,
        Action done
    ) =>
        Tween
            .To(seconds, 0f, seconds)
            .SetEase(Easing.Linear)
            // a battle's time: the cool-down stands still while the game is paused
            .SetIgnoreEngineTimeScale(false)
            .SetTarget(btn)
            .OnUpdate(t => btn.m_cdtime.Text = ((int)MathF.Ceiling(t.X)).ToString())
            .OnComplete(() =>
            {
                btn.m_haveCD.SelectedPage = "false";
                done();
            });

    private static void ShowGrenadeReady(VirtualController.UI_BombBtn btn, bool hasTarget)
    {
        btn.m_type.SelectedPage = hasTarget ? "grenade" : "no_grenade";
        btn.Touchable = hasTarget;
    }

    private void InitGrenadeBtn(Player hero)
    {
        OnUpdateGrenade([hero.GrenadeNum, hero.targetEnemy is not null, false]);
        if (IsGuideLevel(Guide.Grenade))
            pCom.m_BombBtn.m_t0.Play(times: -1);
    }

    /// <summary>The running level is the first one that teaches this guide.</summary>
    private static bool IsGuideLevel(Guide guide) =>
        Director is { } director
        && ConfigManager.Instance.LevelConfigModel.GetGuideLevel((int)guide) == director.CurLevelID;
}
