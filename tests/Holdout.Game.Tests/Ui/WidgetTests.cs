/*
 * Checks the energy bar, the ticket badge, the model previews and the commodity icons against the
 * live singletons and static state they read. The constructor builds the managers and a player
 * with 7 energy, and Dispose resets the profile, so a case starts from known values. Countdown
 * cases set the two clocks with At, load them into the bar with OnEnergyNtf, and then let
 * UpdateEnergy write the text. Preview cases work on the static lists of ModelPreviews, which
 * outlive a test, so the ones that read positions by index first call ReturnRT.
 */
using System.Numerics;
using Holdout.Contracts.AvatarInfo;
using Holdout.Engine;
using Holdout.Game.Profile;
using Run.Res;

namespace Holdout.Game.Tests.Ui;

public sealed class WidgetTests : UiTest
{
    private readonly Common.UI_Currency _bar;

    public WidgetTests()
    {
        _bar = Common.UI_Currency.CreateInstance()!;
        // The managers must exist before the next lines, because ParseData is reached through
        // ProfileManager.Instance and At writes to SystemManager.Instance.
        PersistentSingleton<SystemManager>.CreateInstance();
        ProfileManager.Reset();
        Singleton<ProfileManager>.CreateInstance();
        ProfileManager.Instance.MyPlayerData.ParseData(new MoneyInfo { Energy = 7 });
        // The counter is static, so a value left by an earlier test would otherwise carry over
        // into this one.
        Common.UI_Currency.energyCounter = 0;
    }

    public override void Dispose()
    {
        ProfileManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The two times differ in unit: the last recovery is in seconds and the server clock in
    /// milliseconds. At(1_000_000, 1_000_100_000) therefore means that 100 s have passed since the
    /// last point. Call it before OnEnergyNtf, which starts the countdown from these values.
    /// </summary>
    private static void At(long lastRecoverySeconds, long serverMilliseconds)
    {
        ProfileManager.Instance.MyPlayerData.ParseData(
            new AvatarBaseInfo { EnergyAddTimestamp = lastRecoverySeconds }
        );
        SystemManager.Instance!.CurServerTime = serverMilliseconds;
    }

    // Frames with the bar's screen on show: the screen advances the countdown once a frame.
    private void Run(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Frames(1);
            _bar.UpdateEnergy();
        }
    }

    /// <summary>
    /// A point takes 300 s. After 100 s there are 200 left, shown as 03:20; after 299.5 s the half
    /// second left is rounded up to 00:01; after 1000 s the remainder would be -700 and is held at
    /// 00:00.
    /// </summary>
    [Theory]
    [InlineData(1_000_000L, 1_000_100_000L, "03:20")]
    [InlineData(1_000_000L, 1_000_299_500L, "00:01")]
    [InlineData(1_000_000L, 1_002_000_000L, "00:00")]
    public void The_energy_countdown_shows_minutes_and_seconds_and_never_less_than_zero(
        long last,
        long now,
        string shown
    )
    {
        At(last, now);
        _bar.OnEnergyNtf();
        Assert.Equal("7", _bar.m_Count.Text);
        _bar.UpdateEnergy();
        Assert.Equal(shown, _bar.m_EnergyCounter.Text);
        Assert.True(_bar.m_EnergyCounter.Visible);
    }

    [Fact]
    public void Crossing_zero_adds_an_energy_point_locally_and_restarts_at_three_hundred_seconds()
    {
        // 299.99 s have passed, so 0.01 s is left and the countdown crosses zero during the run.
        // Energy goes from 7 to 8 with no new MoneyInfo parsed, which shows the point is added on
        // the client.
        At(1_000_000L, 1_000_299_990L);
        _bar.OnEnergyNtf();
        Run(61);
        Assert.Equal(8u, ProfileManager.Instance.MyPlayerData.MoneyInfo!.Energy);
        Assert.InRange(Common.UI_Currency.energyCounter, 299.9f, 300f);
        Assert.Equal("05:00", _bar.m_EnergyCounter.Text);
    }

    [Fact]
    public void The_point_that_fills_the_energy_hides_the_countdown_and_stops_it()
    {
        // With 8 in row 3, the step from 7 to 8 fills the energy, so the countdown must stay at or
        // below zero instead of restarting at 300 as in the test above.
        ConfigManager.Instance.SystemConfigModel.AddConfig(
            new SystemConfigARRAY
            {
                Items =
                {
                    new SystemConfig { Id = 3, UintParam = 8 },
                },
            }
        );
        try
        {
            At(1_000_000L, 1_000_299_990L);
            _bar.OnEnergyNtf();
            Run(120);
            Assert.Equal(8u, ProfileManager.Instance.MyPlayerData.MoneyInfo!.Energy);
            Assert.True(Common.UI_Currency.energyCounter <= 0);
            Assert.False(_bar.m_EnergyCounter.Visible);
        }
        finally
        {
            // The config manager is shared, so an empty table is loaded even when an assert fails,
            // to keep this limit out of later tests.
            ConfigManager.Instance.SystemConfigModel.AddConfig(new SystemConfigARRAY());
        }
    }

    /// <summary>
    /// The one after the slash is not a cap: a count of 3 still shows as 3/1.
    /// </summary>
    [Theory]
    [InlineData(0u, "0/1")]
    [InlineData(3u, "3/1")]
    public void The_ticket_badge_shows_its_count_over_one(uint num, string shown)
    {
        var badge = Common.UI_AdFree.CreateInstance()!;
        badge.SetNum(num);
        Assert.Equal(shown, badge.m_adNum.Text);
    }

    [Fact]
    public void Previews_sit_a_thousand_units_apart_share_one_light_and_go_together()
    {
        ModelPreviews.ReturnRT();
        // ReturnRT does not rewind staticIndex, so the expected places are worked out from its
        // current value. If it stands at 4, the first preview sits at 5000 on all three axes and
        // the second at 6000.
        var first = ModelPreviews.staticIndex + 1;
        ModelPreviews.GetRTByPath("Prefab/Weapon/UI/UIWeapon1", out var a, 1000, 1000, 32, 1f);
        ModelPreviews.GetRTByPath("Prefab/Weapon/UI/UIWeapon2", out _, 1000, 1000, 32, 0.64f);
        var at = first * 1000f;
        Assert.Equal(new Vector3(at), ModelPreviews.objs[0].Transform.Position);
        Assert.Equal(
            new Vector3(at, at + 2.04f, at - 5.49f),
            ModelPreviews.cameras[0].Owner.Transform.Position
        );
        Assert.Equal(new Vector3(0.64f), ModelPreviews.objs[1].Transform.LocalScale);
        Assert.Single(ModelPreviews.lights);
        Assert.All(
            ModelPreviews.cameras,
            c => Assert.Equal(ModelPreviews.LayerMask, c.CullingMask)
        );
        var light = ModelPreviews.lights[0];

        ModelPreviews.ReturnRT();
        Assert.True(a.Released);
        Assert.False(light.Alive());
        // A second return with nothing on show must do no harm.
        ModelPreviews.ReturnRT();
        ModelPreviews.GetRTByPath("Prefab/Weapon/UI/UIWeapon1", out _, 512, 512, 32, 1f);
        // The index went on counting past the two returned previews, so the third one lies 2000
        // units beyond the first.
        Assert.Equal(new Vector3(at + 2000f), ModelPreviews.objs[0].Transform.Position);
        Assert.NotSame(light, ModelPreviews.lights[0]);
    }

    [Fact]
    public void Every_preview_up_to_the_wrap_keeps_its_camera_offset_to_a_hundredth()
    {
        ModelPreviews.ReturnRT();
        var wrapped = false;
        // A float gets coarser as it grows: near 100,000 its step is 1/128, about 0.008, so a
        // camera far out could no longer hold its offset to a hundredth. The index must wrap
        // before that shows. The limit of 5000 only ends the loop if no wrap comes, and the last
        // assert then fails.
        for (var i = 0; i < 5000 && !wrapped; i++)
        {
            ModelPreviews.GetRTByPath("Prefab/Weapon/UI/UIWeapon1", out _, 2, 2, 32, 1f);
            var offset =
                ModelPreviews.cameras[0].Owner.Transform.Position
                - ModelPreviews.objs[0].Transform.Position;
            Assert.InRange(offset.X, -0.01f, 0.01f);
            Assert.InRange(offset.Y, 2.03f, 2.05f);
            Assert.InRange(offset.Z, -5.50f, -5.48f);
            ModelPreviews.ReturnRT();
            wrapped = ModelPreviews.staticIndex == 0;
        }
        Assert.True(wrapped);
    }

    [Theory]
    [InlineData(3u, 1001u, "w1001")]
    [InlineData(3u, 424242u, "")]
    [InlineData(1u, 1001u, "")]
    [InlineData(2u, 1001u, "")]
    public void Only_a_weapon_has_a_commodity_icon(uint type, uint id, string item)
    {
        // An icon needs both type 3 and an id that is known: 424242 fails on the id, and types 1
        // and 2 fail even with the good id 1001.
        var url = Utils.GetCommodityIcon(new CommodityInfo { Type = type, Id = id });
        if (item.Length == 0)
            Assert.Equal("", url);
        else
            Assert.Matches("^ui://.+" + item + "$", url);
    }

    [Fact]
    public void Every_part_of_a_model_moves_to_the_preview_layer()
    {
        var template = Templates.NewTemplate("UIhero9");
        // The child starts on a layer of its own, so the test fails if only the root of the model
        // is moved.
        Templates.NewTemplate("arm", template.Transform).Layer = 3;
        ModelPreviews.LoadTemplate = path => path == "Prefab/Player/UI/UIhero9" ? template : null;
        try
        {
            Assert.True(
                ModelPreviews.GetRTByPath("Prefab/Player/UI/UIhero9", out _, 1000, 1000, 32, 1f)
            );
            // Taken from the end of the list, since previews from earlier tests may still be in
            // front of it.
            var model = ModelPreviews.objs[^1];
            Assert.All(
                model.GetComponentsInChildren<Transform>(true),
                t => Assert.Equal(ModelPreviews.Layer, t.Owner.Layer)
            );
        }
        finally
        {
            ModelPreviews.LoadTemplate = static _ => null;
        }
    }
}
