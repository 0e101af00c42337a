using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.BattleUi;

public sealed class HudTests : BattleUiTest
{
    [Fact]
    public void The_collect_counter_follows_the_pickups()
    {
        var hud = OpenHud();
        var task = hud.pCom.m_levelTask;
        Assert.Equal("2", hud.pCom.m_LevelGoal.m_goal.SelectedPage);
        Assert.StartsWith("3-5", hud.pCom.m_LevelName.m_levelName.DisplayText);
        Assert.Equal("(0/3)", task.m_taskPro.Text);
        foreach (var expected in new[] { "(1/3)", "(2/3)", "(3/3)" })
        {
            Send(MsgType.PlayerGetItem, ItemType.PassObj, 1u, Hero, Hero.Transform, 0);
            Assert.Equal(expected, task.m_taskPro.Text);
            Assert.Equal("+1", task.m_addPro.Text);
        }
        Assert.True(task.m_t0.IsPlaying);
        Seconds(3);
        Assert.True(task.Visible);
    }

    [Fact]
    public void The_time_limit_shows_from_its_first_frame_and_counts_down_by_the_battle_timer()
    {
        var hud = OpenHud();
        // As the director does it: the timer and the message in one step.
        LevelManager.Instance!.GameTimerEndTimerID =
            Singleton<TimerManager>.instance!.RegisterTimer(125, MsgType.GameTimerEnd, null);
        Send(MsgType.InitTime, 125u);
        var timer = hud.pCom.m_Timer;
        Assert.True(timer.Visible);
        Assert.Equal("02:05", timer.m_Timer.Text);
        Seconds(3.1f);
        Assert.Contains(timer.m_Timer.Text, new[] { "02:01", "02:02" });
        Send(MsgType.GameEnd);
        Assert.Equal(-1, hud.onTimerID);
        Assert.False(hud.pCom.Visible);
    }

    [Fact]
    public void The_ammunition_counter_shows_the_gun_in_hand_from_the_first_frame()
    {
        Gun.BulletNumMax = 72;
        Gun.BulletNum = 12;
        var hud = (UI_HUD_Ctrl)Ui.PushUI(UIPackageType.HUD, "HUD");
        Assert.Equal("12/72", hud.pCom.m_Ammo.m_num.Text);
    }

    [Fact]
    public void Hero_hp_and_ammunition_follow_their_messages()
    {
        var hud = OpenHud();
        var panel = hud.pCom.m_HPBar.m_Progress;
        Hero.HP = 29f;
        Send(MsgType.PlayerHpChange, 29f, 100f, false);
        Assert.True(hud.pCom.m_blood.IsPlaying);
        Assert.Equal(1, panel.m_type.SelectedIndex);
        Seconds(0.6f);
        Assert.Equal(29, panel.Value, 3);
        Hero.HP = 50f;
        Send(MsgType.PlayerHpChange, 50f, 100f, true);
        Assert.Equal(0, panel.m_type.SelectedIndex);

        Gun.BulletNumMax = 180;
        Gun.BulletNum = 24;
        Send(MsgType.HUDGun);
        Assert.Equal("24/180", hud.pCom.m_Ammo.m_num.Text);
        Assert.False(hud.pCom.m_Reminder.Visible);
        Gun.BulletNumMax = 0;
        Gun.BulletNum = 0;
        Send(MsgType.HUDGun);
        Assert.Equal("0/0", hud.pCom.m_Ammo.m_num.Text);
        Assert.True(hud.pCom.m_Reminder.Visible);
        Assert.True(hud.pCom.m_Ammo.m_t0.IsPlaying);
    }

    [Theory]
    [InlineData(12.4f, true, true, false, "13", "death")]
    [InlineData(30f, true, false, true, "30", "heal")]
    [InlineData(12f, false, false, false, "12", "false")]
    public void Damage_numbers_take_their_page_from_the_hit(
        float damage,
        bool critical,
        bool died,
        bool heal,
        string text,
        string page
    )
    {
        var hud = OpenHud();
        var enemy = new SceneObject("Zombie").AddComponent<Enemy>();
        if (heal)
            Send(MsgType.EnemyHeal, enemy, damage);
        else
            Send(MsgType.EnemyDamage, enemy, damage, critical, died);
        var number = hud.damageShowLs.Find(d => !d.IsFree())!;
        Assert.Equal(text, number.m_damageNum.Text);
        Assert.Equal(page, number.m_Critical.SelectedPage);
        Seconds(1.5f);
        Assert.True(number.IsFree());
    }

    [Fact]
    public void Hp_bars_made_at_any_time_lie_under_every_damage_number()
    {
        var hud = OpenHud();
        // More hit enemies than the pool holds, so the last bars are made during the fight.
        for (var i = 0; i < 10; i++)
        {
            var enemy = new SceneObject("Zombie").AddComponent<Enemy>();
            Send(MsgType.EnemyOnHitHpBar, enemy, 50f, 100f, true);
            Send(MsgType.EnemyDamage, enemy, 50f, false, false);
        }
        Assert.True(hud.enemyHpLs.Count > 8);
        var lowestNumber = hud.damageShowLs.Min(d => hud.pCom.GetChildIndex(d));
        Assert.All(hud.enemyHpLs, bar => Assert.True(hud.pCom.GetChildIndex(bar) < lowestNumber));
    }

    [Fact]
    public void An_enemy_guide_sits_inside_the_edge_toward_the_enemy()
    {
        var hud = OpenHud();
        var guide = hud.enemyGuideLs[0];
        var d = Vector2.Normalize(new Vector2(1f, -0.1f));
        var at = guide.GetIntersectPoint(new Vector2(540, 960), d);
        Assert.Equal(1080f - 100f * d.X, at.X, 2);
        Assert.Equal(960f - 54f - 100f * d.Y, at.Y, 1);
    }

    [Fact]
    public void A_timed_pickup_fills_its_bar_empties_when_left_and_is_caught_when_full()
    {
        var item = new SceneObject("Medkit").AddComponent<Item>();
        item.ItemType = ItemType.Medkit;
        item.pickupTime = 2f;
        item.catcher = Hero.Owner;
        item.player = Hero;
        LevelManager.Instance!.MedkitLs.Add(item);
        Listen(MsgType.GetItem);
        var hud = OpenHud();
        var bar = Assert.Single(hud.pickupItemLs);
        Assert.True(bar.Visible);
        Assert.Equal(2, bar.m_PickupItemBar.Max, 3);

        Send(MsgType.PickupItem, true, item, 2f);
        Seconds(1.5f);
        Hero.SetPickupItem(true);
        Send(MsgType.PickupItem, false, item);
        Seconds(1f);
        Assert.DoesNotContain(Heard, h => h.StartsWith("GetItem"));
        Assert.Equal(0, bar.m_PickupItemBar.Value, 3);
        Assert.False(Hero.PickUpItem);

        // A fresh fill takes the whole pickup time again, and a pause holds it.
        Send(MsgType.PickupItem, true, item, 2f);
        Seconds(1.5f);
        GameTime.TimeScale = 0f;
        Seconds(3f);
        Assert.DoesNotContain(Heard, h => h.StartsWith("GetItem"));
        Assert.True(bar.Visible);
        GameTime.TimeScale = 1f;
        Seconds(0.7f);
        Assert.Single(Heard, h => h.StartsWith("GetItem"));
        Assert.False(bar.Visible);
        Assert.Null(bar.host);
    }

    [Fact]
    public void The_flamethrower_runs_its_own_time_down_and_a_pause_holds_it()
    {
        var hud = OpenHud();
        var fuel = hud.pCom.m_SuperItemCD;
        Listen(MsgType.UnequipSuperWeapon);
        Send(MsgType.EquipSuperWeapon, 9002u, 2f);
        Assert.False(fuel.Visible);

        Send(MsgType.EquipSuperWeapon, 9001u, 2f);
        Assert.True(fuel.Visible);
        Seconds(1f);
        GameTime.TimeScale = 0f;
        Seconds(5f);
        Assert.Empty(Heard);
        Assert.True(fuel.Visible);
        GameTime.TimeScale = 1f;
        Seconds(1.1f);
        Assert.Single(Heard, "UnequipSuperWeapon");
        Assert.False(fuel.Visible);
    }
}
