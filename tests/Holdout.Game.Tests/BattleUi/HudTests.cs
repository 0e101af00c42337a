/*
 * Checks the battle HUD by sending it the messages a fight would send, or by calling its widgets
 * directly, then letting frames or seconds run and reading texts, pages, positions and draw order.
 * Damage numbers, hp bars, gain icons and guides are kept in lists on the HUD and used again, so
 * the tests pick out the one in use by IsFree, its host or its text. Expected places come from
 * HudPlace, which turns a world point into UI units. Level, mode, gun and pickups are read when
 * the HUD opens, so tests that need special values set them first. Listen has to come before the
 * messages it should record.
 */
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
        // Page "2" is the banner of this collecting level; the level to be crossed in the next
        // test gets page "1".
        Assert.Equal("2", hud.pCom.m_LevelGoal.m_goal.SelectedPage);
        Assert.StartsWith("3-5", hud.pCom.m_LevelName.m_levelName.DisplayText);
        Assert.Equal("(0/3)", task.m_taskPro.Text);
        foreach (var expected in new[] { "(1/3)", "(2/3)", "(3/3)" })
        {
            // The argument after the item type is the number collected, one each time, so the
            // counter goes up by one per message against the level's goal of 3.
            Send(MsgType.PlayerGetItem, ItemType.PassObj, 1u, Hero, Hero.Transform, 0);
            Assert.Equal(expected, task.m_taskPro.Text);
            Assert.Equal("+1", task.m_addPro.Text);
        }
        // The completion animation starts on the pickup that brings the count to exactly 3.
        Assert.True(task.m_t0.IsPlaying);
        Seconds(3);
        Assert.True(task.Visible);
    }

    [Fact]
    public void An_advanced_arrive_level_shows_its_base_levels_numbers_the_exit_banner_and_no_counter()
    {
        // The advanced level has a row of its own, marked as a boss level and of type 1, which
        // yields the boss title and banner page "1". Its name still reads 3-5, not a number made
        // from 10305.
        ConfigManager.Instance.LevelConfigModel.AddConfig(
            new Run.Res.LevelConfigARRAY
            {
                Items =
                {
                    new Run.Res.LevelConfig
                    {
                        Id = 10305,
                        Type = 1,
                        IsBossLevel = 1,
                        FrameRate = 60,
                    },
                },
            }
        );
        LevelManager.Instance!.CurLevelID = 10305;
        // This flag is saved outside the HUD, so it is set before the HUD opens and put back to 0
        // in the finally block, whatever the assertions do.
        Holdout.Game.Profile.LocalSaveManager.Save(Holdout.Game.Profile.SaveType.IsSuperlevel, 1);
        try
        {
            var hud = OpenHud();
            Assert.StartsWith("3-5", hud.pCom.m_LevelName.m_levelName.DisplayText);
            Assert.True(hud.pCom.m_LevelName.m_isBossTitle.Visible);
            Assert.Equal("1", hud.pCom.m_LevelGoal.m_goal.SelectedPage);
            Assert.False(hud.showTask);
            // The collecting level has its counter on show after the same 3 seconds, so this wait
            // would reveal one that merely comes late.
            Seconds(3);
            Assert.False(hud.pCom.m_levelTask.Visible);
        }
        finally
        {
            Holdout.Game.Profile.LocalSaveManager.Save(
                Holdout.Game.Profile.SaveType.IsSuperlevel,
                0
            );
        }
    }

    [Fact]
    public void A_collect_of_two_past_the_goal_counts_on_without_the_completion()
    {
        var hud = OpenHud();
        var task = hud.pCom.m_levelTask;
        Send(MsgType.PlayerGetItem, ItemType.PassObj, 1u, Hero, Hero.Transform, 0);
        Send(MsgType.PlayerGetItem, ItemType.PassObj, 1u, Hero, Hero.Transform, 0);
        // The count jumps from 2 to 4 and never equals 3, so the completion, which belongs to that
        // exact count, does not play.
        Send(MsgType.PlayerGetItem, ItemType.PassObj, 2u, Hero, Hero.Transform, 0);
        Assert.Equal("(4/3)", task.m_taskPro.Text);
        Assert.Equal("+1", task.m_addPro.Text);
        Assert.False(task.m_t0.IsPlaying);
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
        // No frame has run since the message: 125 s must read 02:05 at once.
        Assert.Equal("02:05", timer.m_Timer.Text);
        Seconds(3.1f);
        // 121.9 s are left, and either way of rounding is accepted.
        Assert.Contains(timer.m_Timer.Text, new[] { "02:01", "02:02" });
        Send(MsgType.GameEnd);
        // The end of the battle must also drop the HUD's own timer, with -1 meaning none, and not
        // just hide the panel.
        Assert.Equal(-1, hud.onTimerID);
        Assert.False(hud.pCom.Visible);
    }

    [Fact]
    public void The_warning_starts_on_a_reading_below_ten_and_a_gone_timer_shows_zero()
    {
        var hud = OpenHud();
        LevelManager.Instance!.GameTimerEndTimerID =
            Singleton<TimerManager>.instance!.RegisterTimer(12, MsgType.GameTimerEnd, null);
        Send(MsgType.InitTime, 12u);
        var warning = hud.pCom.m_Time.m_t0;
        // With 12 s on the timer, 10.5 are left here and the warning is silent. After 2.2 s more
        // 8.3 are left and it runs. The last wait goes past the end, when the timer no longer
        // exists and the text must settle on zero.
        Seconds(1.5f);
        Assert.False(warning.IsPlaying);
        Seconds(2.2f);
        Assert.True(warning.IsPlaying);
        Seconds(12f);
        Assert.Equal("00:00", hud.pCom.m_Timer.m_Timer.Text);
    }

    [Fact]
    public void The_sausage_mode_shows_its_score_and_no_level()
    {
        // Set before the HUD opens, which then loads no level row: config stays null, and the
        // score starts at 0.
        LevelManager.Instance!.CurGameMode = GameMode.Sausage;
        var hud = OpenHud();
        Assert.Null(hud.config);
        Assert.True(hud.pCom.m_Coin.Visible);
        Assert.Equal("0", hud.pCom.m_Coin.m_num.Text);
        Send(MsgType.AddSausageScore, 40u);
        Assert.Equal("40", hud.pCom.m_Coin.m_num.Text);
    }

    [Fact]
    public void A_pause_freezes_the_time_warning_and_cancels_the_resume_countdown()
    {
        var hud = OpenHud();
        var warning = hud.pCom.m_Time.m_t0;
        var countdown = hud.pCom.m_ResumeTime.m_t0;
        Listen(MsgType.GameResume);
        warning.Play();
        Send(MsgType.GamePause);
        // A paused animation still counts as playing, so both flags are needed to tell a pause
        // from a stop.
        Assert.True(warning.IsPlaying && warning.IsPaused);

        Send(MsgType.GameResumeUI);
        Seconds(1f);
        // The second pause comes one second into the countdown. The 4 s that follow are enough for
        // a whole countdown, as the last part shows, so hearing nothing proves it was cancelled
        // and not just slow.
        Send(MsgType.GamePause);
        Assert.False(countdown.IsPlaying);
        Seconds(4f);
        Assert.Empty(Heard);
        Assert.True(warning.IsPaused);

        Send(MsgType.GameResumeUI);
        Seconds(4f);
        Assert.Equal(["GameResume"], Heard);
        // The warning takes up again only with the real GameResume, after the countdown, not when
        // the countdown begins.
        Assert.True(warning.IsPlaying && !warning.IsPaused);
    }

    [Fact]
    public void The_ammunition_counter_shows_the_gun_in_hand_from_the_first_frame()
    {
        // Set before the HUD exists, and no message or frame follows, so the text can come only
        // from the opening itself. It reads magazine first, then reserve.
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
        // Page 1 is used at 29 of 100 and page 0 at 50, so the panel changes its look somewhere
        // between the two.
        Assert.Equal(1, panel.m_type.SelectedIndex);
        // The bar slides to its value, so it is read only after 0.6 s.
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
        // Both magazine and reserve are empty here, which brings up the reminder and starts the
        // counter's animation.
        Assert.True(hud.pCom.m_Reminder.Visible);
        Assert.True(hud.pCom.m_Ammo.m_t0.IsPlaying);
    }

    // Each case starts dry. An empty magazine is red whether it reloads from a reserve or not; only an empty
    // reserve as well brings the reminder, and rounds taken hide it again.
    [Theory]
    [InlineData(24, 180, false, false)]
    [InlineData(0, 210, true, false)]
    [InlineData(0, 0, true, true)]
    public void The_ammunition_counter_is_red_on_an_empty_magazine_and_reminds_only_when_dry(
        int magazine,
        int reserve,
        bool red,
        bool reminder
    )
    {
        var hud = OpenHud();
        Gun.BulletNumMax = 0;
        Gun.BulletNum = 0;
        Send(MsgType.HUDGun);
        Gun.BulletNumMax = reserve;
        Gun.BulletNum = magazine;
        Send(MsgType.HUDGun);
        var counter = hud.pCom.m_Ammo;
        Assert.Equal($"{magazine}/{reserve}", counter.m_num.Text);
        // Red is tested as any colour but white, so a change of shade does not break the test.
        Assert.Equal(red, counter.m_num.Color != Holdout.Toolkit.UiColor.White);
        Assert.Equal(reminder, hud.pCom.m_Reminder.Visible);
        Assert.Equal(reminder, counter.m_t0.IsPlaying);
    }

    /// <summary>
    /// Fractions round up, so 12.4 reads 13. The first hit is both critical and deadly, and the
    /// death page wins; a plain hit lands on the page named "false".
    /// </summary>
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
        // The pool holds free numbers as well; the only one not free is the one this hit took.
        var number = hud.damageShowLs.Find(d => !d.IsFree())!;
        Assert.Equal(text, number.m_damageNum.Text);
        Assert.Equal(page, number.m_Critical.SelectedPage);
        // The number frees itself when its animation ends, within 1.5 s.
        Seconds(1.5f);
        Assert.True(number.IsFree());
    }

    [Fact]
    public void An_instant_kill_mark_reuses_a_free_number_and_leaves_its_last_text()
    {
        var hud = OpenHud();
        var enemy = new SceneObject("Zombie").AddComponent<Enemy>();
        Send(MsgType.EnemyDamage, enemy, 12f, false, false);
        var number = hud.damageShowLs.Find(d => !d.IsFree())!;
        // The first number must be free again before the mark is sent, or the mark would have to
        // take another one.
        Seconds(1.5f);
        Assert.True(number.IsFree());

        Send(MsgType.EnemyInspiration, enemy);
        Assert.Same(number, hud.damageShowLs.Find(d => !d.IsFree()));
        Assert.Equal("inspiration", number.m_Critical.SelectedPage);
        // The mark switches the page and shows a picture, and does not write the text, so the 12
        // of the earlier hit is still there underneath.
        Assert.Equal("12", number.m_damageNum.Text);
        Assert.EndsWith(
            Holdout.Toolkit.UIPackage.GetItemURL("HUD", "One_Shot"),
            number.m_One_Shot.Url
        );
        Assert.True(number.m_InspirationPlay.IsPlaying);
        Seconds(1.5f);
        Assert.True(number.IsFree());
    }

    [Fact]
    public void A_damage_number_is_centred_on_its_point_above_the_enemy_give_or_take_its_spread()
    {
        var hud = OpenHud();
        var enemy = ZombieAt(new Vector3(-1f, 0f, 6f));
        var go = enemy.Owner;
        Send(MsgType.EnemyDamage, enemy, 20f, false, false);
        Frames(1);
        var number = hud.damageShowLs.Find(d => !d.IsFree())!;
        // Two offsets add up: offset is in world units and lifts the point above the enemy before
        // it is projected, offsetTwo is the spread in UI units added afterwards.
        Assert.True(HudPlace.TryGet(go.Transform.Position + number.offset, out var at));
        // The middle is worked out through LocalToRoot, so the check covers the widget's pivot and
        // scale and not just its stored position.
        var middle = number.LocalToRoot(new Vector2(number.Width / 2f, number.Height / 2f));
        Assert.Equal(at.X + number.offsetTwo.X, middle.X, 1);
        Assert.Equal(at.Y + number.offsetTwo.Y, middle.Y, 1);
    }

    // Hits spread over 100 x 20 UI units, instant kills over 160 x 40, whole units from the point above the
    // enemy down; a number follows its enemy while it rises and stays where it was once the enemy is gone.
    [Fact]
    public void Numbers_on_one_enemy_spread_apart_follow_it_and_stay_put_when_it_is_gone()
    {
        var hud = OpenHud();
        var enemy = ZombieAt(new Vector3(0f, 0f, 8f));
        var go = enemy.Owner;
        for (var i = 0; i < 12; i++)
            Send(MsgType.EnemyDamage, enemy, 5f, false, false);
        // Collected before the marks are sent, so that the marks can then be told apart as the
        // numbers in use that are not in this list.
        var hits = hud.damageShowLs.Where(d => !d.IsFree()).ToList();
        for (var i = 0; i < 12; i++)
            Send(MsgType.EnemyInspiration, enemy);
        var marks = hud.damageShowLs.Where(d => !d.IsFree()).Except(hits).ToList();
        Assert.Equal(12, hits.Count);
        Assert.Equal(12, marks.Count);
        foreach (var (numbers, halfWidth, height) in new[] { (hits, 50, 20), (marks, 80, 40) })
        {
            Assert.All(
                numbers,
                n =>
                {
                    // The upper ends are left out: hits range over -50 to 49 across and 0 to 19
                    // down, marks over -80 to 79 and 0 to 39.
                    Assert.InRange(n.offsetTwo.X, -halfWidth, halfWidth - 1);
                    Assert.InRange(n.offsetTwo.Y, 0, height - 1);
                    Assert.Equal(MathF.Round(n.offsetTwo.X), n.offsetTwo.X);
                    Assert.Equal(MathF.Round(n.offsetTwo.Y), n.offsetTwo.Y);
                }
            );
            // The spread is random and two numbers may share a spot, so the test asks only that
            // they do not all share one.
            Assert.True(numbers.Select(n => n.offsetTwo).Distinct().Count() > 1);
        }

        var number = hits[0];
        go.Transform.Position = new Vector3(2f, 0f, 8f);
        Frames(1);
        Assert.True(HudPlace.TryGet(go.Transform.Position + number.offset, out var above));
        Assert.Equal(above + number.offsetTwo, number.Position);

        var last = number.Position;
        // The enemy is removed at once, while its number is still rising. The number must neither
        // jump nor end early, but finish its animation where it stood.
        EngineObject.DestroyNow(go);
        Frames(1);
        Assert.Equal(last, number.Position);
        Assert.False(number.IsFree());
        Seconds(1.5f);
        Assert.All(hud.damageShowLs, d => Assert.True(d.IsFree()));
        Assert.Equal(last, number.Position);
        // With the whole pool free again, one more hit must reuse a number, so the list may not
        // grow.
        var count = hud.damageShowLs.Count;
        Send(
            MsgType.EnemyDamage,
            new SceneObject("Zombie").AddComponent<Enemy>(),
            7f,
            false,
            false
        );
        Assert.Equal(count, hud.damageShowLs.Count);
    }

    [Fact]
    public void The_dying_marker_is_placed_over_the_hero_once_and_does_not_follow_it()
    {
        var hud = OpenHud();
        Hero.Transform.Position = new Vector3(-1f, 0f, 9f);
        Send(MsgType.Dying, Hero);
        var marker = hud.pCom.m_dying;
        // The marker's point lies 6.5 world units above the hero and is projected at the time of
        // the message.
        Assert.True(
            HudPlace.TryGet(Hero.Transform.Position + new Vector3(0f, 6.5f, 0f), out var at)
        );
        Assert.Equal(at, marker.Position);
        Assert.True(marker.m_Ani.IsPlaying);
        // If the marker followed the hero, these frames would carry it along.
        Hero.Transform.Position = new Vector3(2f, 0f, 9f);
        Frames(5);
        Assert.Equal(at, marker.Position);
    }

    [Fact]
    public void An_enemy_hp_bar_sits_centred_above_its_enemy_at_the_rows_offset_and_scale()
    {
        var hud = OpenHud();
        var enemy = ZombieAt(new Vector3(2f, 0f, 4f));
        var go = enemy.Owner;
        enemy.MaxHp = enemy.HP = 100f;
        // The row gives the offset as x;y;z in world units and the scale as x;y, so the bar
        // belongs 3.2 above the enemy and is 1.2 times as wide.
        enemy.MonsterConfig = new Run.Res.MonsterConfig
        {
            HpbarOffset = "0;3.2;0",
            HpbarScale = "1.2;1",
        };
        Send(MsgType.EnemyOnHitHpBar, enemy, 60f, 100f, true);
        Send(MsgType.RookieFightBeginHpBar, enemy, 0f, 100f, true);
        Frames(1);
        Assert.True(HudPlace.TryGet(go.Transform.Position + new Vector3(0f, 3.2f, 0f), out var at));
        // The two messages lead to different bars, one found by its host and one from the rookie
        // list; both must obey the same row.
        foreach (var bar in new[] { hud.enemyHpLs.Find(b => b.host == enemy)!, hud.rookieHpLs[0] })
        {
            Assert.True(bar.Visible);
            Assert.Equal(1.2f, bar.ScaleX, 3);
            var middle = bar.LocalToRoot(new Vector2(bar.Width / 2f, bar.Height / 2f));
            Assert.Equal(at.X, middle.X, 1);
            Assert.Equal(at.Y, middle.Y, 1);
        }
    }

    [Fact]
    public void An_hp_bar_slides_its_coloured_layer_in_half_the_change_time_and_hides_after_its_show_time()
    {
        var hud = OpenHud();
        var bar = hud.pCom.m_roleHp;
        bar.Init(Hero, 100f, false);
        // This enemy-independent bar hangs 5.5 world units above the hero.
        Assert.Equal(new Vector3(0f, 5.5f, 0f), bar.offset);

        // Never changed, it stays hidden where it is while the hero walks.
        var at = bar.Position;
        Hero.Transform.Position += new Vector3(3f, 0f, 1f);
        Seconds(0.5f);
        Assert.False(bar.Visible);
        Assert.Equal(at, bar.Position);

        // The last two numbers are the change time, 0.2 s, and the show time, 1 s.
        bar.Change(60f, false, 0.2f, 1f);
        // At half the change time the green and red layers have arrived at 0.6, while the white
        // one is only about halfway from 1 to 0.6, near 0.8. It arrives at the full 0.2 s.
        Seconds(0.1f);
        Assert.True(bar.Visible);
        Assert.Equal(0.6f, bar.m_greenBar.FillAmount, 3);
        Assert.Equal(0.6f, bar.m_redBar.FillAmount, 3);
        Assert.InRange(bar.m_whiteBar.FillAmount, 0.75f, 0.85f);
        Seconds(0.1f);
        Assert.Equal(0.6f, bar.m_whiteBar.FillAmount, 3);

        // A heal rises by the same rule.
        bar.Change(80f, false, 0.2f, 1f);
        Seconds(0.2f);
        Assert.Equal(0.8f, bar.m_greenBar.FillAmount, 3);
        Assert.Equal(0.8f, bar.m_whiteBar.FillAmount, 3);
        // 1.05 s after the second change, just over its show time of 1 s. The time runs from the
        // latest change, not from the first.
        Seconds(0.85f);
        Assert.False(bar.Visible);

        // The hero's target stays up past its show time; a change to 0 hides it for good.
        bar.Change(50f, true, 0.2f, 0.5f);
        Assert.True(bar.Visible);
        // Four times the show time of 0.5 s: the true passed to Change keeps the bar up.
        Seconds(2f);
        Assert.True(bar.Visible);
        bar.Change(0f, true, 0.2f, 0.5f);
        Assert.False(bar.Visible);
        Seconds(1f);
        Assert.False(bar.Visible);
        // The change to 0 hides the bar without moving its layers, so the fill still shows the 50
        // of the change before.
        Assert.Equal(0.5f, bar.m_greenBar.FillAmount, 3);
    }

    [Fact]
    public void The_armour_bar_grows_its_maximum_with_the_armour_and_drops_it_when_gone()
    {
        var hud = OpenHud();
        var panel = hud.pCom.m_HPBar;
        Assert.False(panel.m_ArmorBG.Visible);
        // The rows build on each other. At 40 the maximum grows to 40; at 20 it stays, so the bar
        // is half full; at 0 it is dropped with the panel, so that a later armour starts from a
        // new maximum.
        foreach (
            var (armour, max, value, shown) in new[]
            {
                (40f, 40, 40, true),
                (20f, 40, 20, true),
                (0f, 0, 0, false),
            }
        )
        {
            Send(MsgType.PlayerArmor, armour);
            Assert.Equal(max, panel.m_ArmorProgress.Max, 3);
            Assert.Equal(value, panel.m_ArmorProgress.Value, 3);
            Assert.Equal(shown, panel.m_ArmorBG.Visible);
        }
    }

    [Fact]
    public void Ammunition_gains_rise_over_the_hero_and_a_sixth_at_once_takes_a_new_icon()
    {
        var hud = OpenHud();
        Hero.Transform.Position = new Vector3(0f, 0f, 10f);
        Assert.Equal(5, hud.loaders.Count);
        // The gains come one frame apart while the earlier icons are still rising, so the five
        // icons of the pool are busy and the sixth gain has to add one.
        for (var i = 0; i < 6; i++)
        {
            Send(MsgType.PlayerGetItem, ItemType.Caisson, 30u, Hero, Hero.Transform, 0);
            Frames(1);
        }
        Assert.Equal(6, hud.loaders.Count);
        var icon = hud.loaders[0];
        Assert.True(icon.Visible && icon.IsAni());
        Assert.Equal("+30", icon.m_num.Text);
        Assert.EndsWith(
            Holdout.Toolkit.UIPackage.GetItemURL("HUD", "icon_bullet"),
            icon.m_iconLoader.Url
        );
        Assert.Equal(0.6f, icon.ScaleX, 3);
        Assert.True(HudPlace.TryGet(Hero.Transform.Position, out var at));
        // 200 UI units up the screen from the hero's own point; y grows downward, hence the minus.
        Assert.Equal(at + new Vector2(0f, -200f), icon.Position);
        Seconds(2f);
        Assert.All(hud.loaders, l => Assert.False(l.Visible || l.IsAni()));
    }

    [Fact]
    public void A_gain_icon_shows_bullets_or_money_and_keeps_its_last_icon_for_anything_else()
    {
        var hud = OpenHud();
        var icon = hud.loaders[0];
        // The order of the rows matters: the medkit has no icon here and keeps the one before it,
        // money the first time and bullets the second.
        foreach (
            var (type, expected) in new[]
            {
                (ItemType.Money, "icon_money"),
                (ItemType.Medkit, "icon_money"),
                (ItemType.Caisson, "icon_bullet"),
                (ItemType.Medkit, "icon_bullet"),
            }
        )
        {
            icon.Init(type, 5u, Hero.Transform);
            Assert.EndsWith(
                Holdout.Toolkit.UIPackage.GetItemURL("HUD", expected),
                icon.m_iconLoader.Url
            );
            Assert.Equal("+5", icon.m_num.Text);
            // Lets the animation run out, so that each row starts on an idle icon.
            Seconds(2f);
            Assert.False(icon.Visible || icon.IsAni());
        }
    }

    [Fact]
    public void Hp_bars_made_at_any_time_lie_under_every_damage_number_and_the_objective_banner()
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
        // A higher child index is drawn later and so on top. Holding each bar below the lowest
        // number covers every pair at once.
        var lowestNumber = hud.damageShowLs.Min(d => hud.pCom.GetChildIndex(d));
        Assert.All(hud.enemyHpLs, bar => Assert.True(hud.pCom.GetChildIndex(bar) < lowestNumber));
        var banner = hud.pCom.GetChildIndex(hud.pCom.m_LevelGoal);
        Assert.All(hud.damageShowLs, d => Assert.True(hud.pCom.GetChildIndex(d) < banner));
    }

    [Fact]
    public void The_newest_damage_number_is_drawn_over_the_others_and_under_the_banner()
    {
        var hud = OpenHud();
        var enemy = new SceneObject("Zombie").AddComponent<Enemy>();
        Send(MsgType.EnemyDamage, enemy, 10f, false, false);
        Send(MsgType.EnemyDamage, enemy, 11f, false, false);
        Seconds(1.5f);
        // Both free again: the next hit takes the first of the pool, which lies under the second.
        for (var i = 0; i < 3; i++)
        {
            Send(MsgType.EnemyDamage, enemy, 20f + i, true, false);
            var newest = hud.damageShowLs.Single(d =>
                d.m_damageNum.Text == $"{20 + i}" && !d.IsFree()
            );
            var top = hud.damageShowLs.MaxBy(d => hud.pCom.GetChildIndex(d));
            Assert.Same(newest, top);
            // Just below the banner, and not merely above the other numbers.
            Assert.Equal(
                hud.pCom.GetChildIndex(hud.pCom.m_LevelGoal) - 1,
                hud.pCom.GetChildIndex(newest)
            );
        }
    }

    [Fact]
    public void An_enemy_guide_sits_inside_the_edge_toward_the_enemy()
    {
        var hud = OpenHud();
        var guide = hud.enemyGuideLs[0];
        var d = Vector2.Normalize(new Vector2(1f, -0.1f));
        // From the middle of the screen the line meets the right edge, 540 away, at 960 - 54 =
        // 906, and the guide stands 100 back along it. That comes to about (980.5, 916).
        var at = guide.GetIntersectPoint(new Vector2(540, 960), d);
        Assert.Equal(1080f - 100f * d.X, at.X, 2);
        Assert.Equal(960f - 54f - 100f * d.Y, at.Y, 1);
    }

    // The camera looks along +z from the origin; the hero stands so that the point above it is the middle.
    [Theory]
    [InlineData(30f, -2f, 10f, false, true, true)] // off to the right
    [InlineData(-30f, 25f, 10f, false, true, true)] // off to the upper left
    [InlineData(0f, -5f, -10f, false, true, true)] // behind the camera: the way is turned round
    [InlineData(30f, -2f, 10f, true, true, false)] // in view
    [InlineData(30f, -2f, 10f, false, false, false)] // out of view, but its object is off
    public void A_portal_guide_shows_out_of_view_two_hundred_units_from_the_hero_toward_it(
        float x,
        float y,
        float z,
        bool inView,
        bool active,
        bool shown
    )
    {
        var hud = OpenHud();
        // The guide measures from 2 units above the hero, which is (0, 0, 10) here: straight ahead
        // of the camera, so the middle of the screen.
        Hero.Transform.Position = new Vector3(0f, -2f, 10f);
        var portal = new SceneObject("Portal");
        portal.Transform.Position = new Vector3(x, y, z);
        var model = new SceneObject("Model");
        model.Transform.SetParent(portal.Transform);
        var flag = portal.AddComponent<NormalVisibleOrInvisible>();
        // The flag's host is the child model, not the portal. The last case switches off the model
        // only, and that alone must hide the guide.
        flag.Host = model;
        flag.Visible = inView;
        model.SetActive(active);
        Send(MsgType.GuideVisible, GuideType.Portal, Hero.Transform, portal.Transform);
        Frames(1);

        var guide = hud.pCom.m_endingGuide;
        Assert.Same(flag, guide.targetVisible);
        Assert.Equal(shown, guide.Visible);
        // A guide hidden because its target is in view or switched off keeps its target, so it
        // must not be handed out as free.
        Assert.False(guide.IsFree());
        if (!shown)
            return;
        var camera = Camera.Main!;
        Assert.True(HudPlace.TryGet(new Vector3(0f, 0f, 10f), out var hero));
        var toward = Vector2.Normalize(
            HudPlace.ToUi(HudPlace.Flipped(camera.WorldToScreenPoint(portal.Transform.Position)))
                - hero
        );
        // A point behind the camera is projected mirrored through the middle, so the direction has
        // to be reversed.
        if (z < 0f)
            toward = -toward;
        Assert.Equal(hero.X + 200f * toward.X, guide.Position.X, 1);
        Assert.Equal(hero.Y + 200f * toward.Y, guide.Position.Y, 1);
        // The arrow sits 100 units from the middle of the guide, on the same side as the portal.
        var arrow = guide.m_center.Position + 100f * toward;
        Assert.Equal(arrow.X, guide.m_arrow.Position.X, 1);
        Assert.Equal(arrow.Y, guide.m_arrow.Position.Y, 1);
        // The arrow points up at rotation 0 and turns clockwise, with y growing downward: a target
        // straight to the right gives 90, one straight up gives -90 + 90 = 0.
        var angle = 90f + MathF.Atan2(toward.Y, toward.X) * 180f / MathF.PI;
        Assert.Equal(angle, guide.m_arrow.Rotation, 1);

        // A cleared target hides the guide for good.
        guide.SetTarget(null);
        Frames(1);
        Assert.False(guide.Visible);
    }

    [Fact]
    public void An_enemy_guide_shrinks_far_off_and_is_freed_when_its_enemy_dies()
    {
        var hud = OpenHud();
        Hero.Transform.Position = new Vector3(0f, -2f, 10f);
        var zombie = new SceneObject("Zombie");
        // Far off to the right and a little up, which puts the guide near the right edge, in the
        // upper half and at its smallest scale, 0.6.
        zombie.Transform.Position = new Vector3(200f, 20f, 10f);
        var enemy = zombie.AddComponent<Enemy>();
        var flag = zombie.AddComponent<EnemyVisibleOrInvisible>();
        flag.SeeTime = 0f;
        flag.SeeInterval = float.MaxValue;
        flag.Host = zombie;
        enemy.enemyVisibleOrInvisible = flag;
        Send(MsgType.GuideVisible, GuideType.Zombie, Hero.Transform, zombie.Transform);
        Frames(1);

        var guide = Assert.Single(hud.enemyGuideLs, g => g.enemy == enemy);
        Assert.Same(flag, guide.targetVisible);
        Assert.True(guide.Visible);
        Assert.False(guide.IsFree());
        Assert.Equal(0.6f, guide.ScaleX, 3);
        Assert.Equal(0.6f, guide.ScaleY, 3);
        // on the line toward the enemy, inside the right edge
        Assert.InRange(guide.Position.X, 800f, 1080f);
        Assert.InRange(guide.Position.Y, 0f, 960f);

        // Death, unlike merely being in view, must also clear the target and give the guide back
        // to the pool.
        enemy.IsDeath = true;
        Frames(1);
        Assert.False(guide.Visible);
        Assert.Null(guide.targetVisible);
        Assert.True(guide.IsFree());
    }

    [Fact]
    public void A_timed_pickup_fills_its_bar_empties_when_left_and_is_caught_when_full()
    {
        var item = new SceneObject("Medkit").AddComponent<Item>();
        item.ItemType = ItemType.Medkit;
        item.pickupTime = 2f;
        item.catcher = Hero.Owner;
        item.player = Hero;
        // Listed before the HUD opens, because the HUD makes its pickup bars from this list as it
        // is set up.
        LevelManager.Instance!.MedkitLs.Add(item);
        Listen(MsgType.GetItem);
        var hud = OpenHud();
        var bar = Assert.Single(hud.pickupItemLs);
        Assert.True(bar.Visible);
        Assert.Equal(2, bar.m_PickupItemBar.Max, 3);
        // drawn under the objective banner, which a bar high on the screen would otherwise cover
        Assert.True(hud.pCom.GetChildIndex(bar) < hud.pCom.GetChildIndex(hud.pCom.m_LevelGoal));

        Send(MsgType.PickupItem, true, item, 2f);
        Seconds(1.5f);
        Hero.SetPickupItem(true);
        Send(MsgType.PickupItem, false, item);
        // The fill ran for 1.5 s of 2 before the hero left. One second more would have completed
        // it, so silence shows that leaving stopped it.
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
        // 1.5 + 0.7 = 2.2 s of unpaused time, just over the 2 s needed. The 3 s under a time scale
        // of 0 add nothing, and the item is reported once.
        Seconds(0.7f);
        Assert.Single(Heard, h => h.StartsWith("GetItem"));
        Assert.False(bar.Visible);
        // The bar lets go of its item once it is caught.
        Assert.Null(bar.host);
    }

    [Fact]
    public void Entering_a_pickup_again_while_it_fills_goes_on_from_the_fill_shown()
    {
        var item = new SceneObject("Car").AddComponent<Item>();
        item.pickupTime = 2f;
        LevelManager.Instance!.MedkitLs.Add(item);
        var hud = OpenHud();
        var bar = hud.pickupItemLs[0].m_PickupItemBar;
        var fill = bar.GetChild("bar")!;
        // Filled for a moment only to measure the width of a full bar, then emptied before the
        // test begins.
        bar.Value = 2;
        var full = fill.Width;
        bar.Value = 0;

        Send(MsgType.PickupItem, true, item, 2f);
        Seconds(1f);
        var shown = fill.Width;
        Assert.InRange(shown, 0.1f * full, 0.9f * full);
        // The second message arrives about halfway. One frame later the bar may be neither
        // narrower than before, which would be a restart, nor nearly full, which would be a jump
        // to the end.
        Send(MsgType.PickupItem, true, item, 2f);
        Frames(1);
        Assert.InRange(fill.Width, shown, 0.95f * full);
    }

    [Fact]
    public void The_flamethrower_runs_its_own_time_down_and_a_pause_holds_it()
    {
        var hud = OpenHud();
        var fuel = hud.pCom.m_SuperItemCD;
        Listen(MsgType.UnequipSuperWeapon);
        // 9002 is another super weapon and shows no fuel bar; only 9001, the flamethrower, does.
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
        // 1 + 1.1 = 2.1 s of unpaused time for 2 s of fuel, so the weapon is put away once, and
        // not during the 5 s pause.
        Seconds(1.1f);
        Assert.Single(Heard, "UnequipSuperWeapon");
        Assert.False(fuel.Visible);
    }

    [Fact]
    public void A_super_weapon_taken_while_the_flamethrower_burns_is_not_put_away_by_its_fuel()
    {
        var hud = OpenHud();
        var fuel = hud.pCom.m_SuperItemCD;
        Listen(MsgType.UnequipSuperWeapon);

        Send(MsgType.EquipSuperWeapon, 9001u, 2f);
        Seconds(1f);
        Send(MsgType.EquipSuperWeapon, 9002u, 10f); // the mini-gun replaces the flamethrower
        Assert.False(fuel.Visible);
        // The flamethrower's 2 s would have run out during this wait; its old countdown must not
        // put away the weapon that replaced it.
        Seconds(3f);
        Assert.Empty(Heard);

        Send(MsgType.EquipSuperWeapon, 9001u, 2f);
        Seconds(1.5f);
        Send(MsgType.EquipSuperWeapon, 9001u, 2f); // a second flamethrower fills the fuel again
        // 2.5 s after the first of these two flamethrowers but only 1 s after the second, so a
        // countdown left from the first would be heard here. The next wait takes the second past
        // its own 2 s, and exactly one message may come.
        Seconds(1f);
        Assert.Empty(Heard);
        Assert.True(fuel.Visible);
        Seconds(1.1f);
        Assert.Single(Heard, "UnequipSuperWeapon");
    }

    /// <summary>A bare enemy standing at <paramref name="at"/>.</summary>
    private static Enemy ZombieAt(Vector3 at)
    {
        var go = new SceneObject("Zombie");
        go.Transform.Position = at;
        return go.AddComponent<Enemy>();
    }
}
