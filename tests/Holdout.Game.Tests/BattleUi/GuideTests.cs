using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Tests.BattleUi;

public sealed class GuideTests : BattleUiTest
{
    [Fact]
    public void An_enemy_guide_shows_while_its_enemy_is_out_of_view_and_frees_itself_at_its_death()
    {
        var hud = OpenHud();
        var (go, seen) = Target(GuideType.Zombie, new Vector3(40f, 0f, 5f));
        var enemy = go.GetComponent<Enemy>()!;
        var guide = hud.enemyGuideLs.Find(g => g.enemy == enemy)!;
        Assert.Same(hud.enemyGuideLs.FindLast(g => g.targetVisible is not null), guide);

        Frames(1);
        Assert.True(guide.Visible);
        seen.Now = true;
        Frames(1);
        Assert.False(guide.Visible);
        seen.Now = false;
        go.SetActive(false);
        Frames(1);
        Assert.False(guide.Visible);

        go.SetActive(true);
        Frames(1);
        Assert.True(guide.Visible);
        enemy.IsDeath = true;
        Frames(1);
        Assert.False(guide.Visible);
        Assert.True(guide.IsFree());
    }

    [Theory]
    [InlineData(60f, 6f, 0f)] // far to the right and a little up
    [InlineData(20f, 2f, -30f)] // behind the camera on its right: its screen point comes out mirrored
    public void An_enemy_guide_is_centred_a_hundred_pixels_inside_the_edge_on_the_line_toward_its_enemy(
        float x,
        float y,
        float z
    )
    {
        var hud = OpenHud();
        Camera.Main!.Transform.Position = new Vector3(0f, 0f, -20f);
        var (go, _) = Target(GuideType.Zombie, new Vector3(x, y, z));
        var guide = hud.enemyGuideLs.Find(g => g.enemy == go.GetComponent<Enemy>())!;

        Frames(2);

        Assert.True(guide.Visible);
        var inside = HudPlace.ToUi(new Vector2(Screen.Width - 100f, 0f)).X;
        var centre = guide.LocalToRoot(guide.Size / 2f);
        Assert.InRange(centre.X, inside - 10f, inside + 10f);
        Assert.InRange(guide.m_arrow.Rotation, 60f, 90f); // pointing right and a little up
        // Far from the edge point, so shrunk all the way.
        Assert.Equal(0.6f, guide.ScaleX, 3);
        Assert.Equal(0.6f, guide.ScaleY, 3);
    }

    [Fact]
    public void Enemy_guides_made_at_any_time_lie_under_the_heros_hp_panel_and_the_objective_banner()
    {
        var hud = OpenHud();
        // More noticing enemies than the pool holds, so the last guides are made during the fight.
        for (var i = 0; i < 10; i++)
            Target(GuideType.Zombie, new Vector3(40f + i, 0f, 5f));
        Assert.True(hud.enemyGuideLs.Count > 8);
        var panel = hud.pCom.GetChildIndex(hud.pCom.m_HPBar);
        var banner = hud.pCom.GetChildIndex(hud.pCom.m_LevelGoal);
        Assert.All(hud.enemyGuideLs, g => Assert.True(hud.pCom.GetChildIndex(g) < panel));
        // a row of markers along the top edge would otherwise hide the objective's words
        Assert.All(hud.enemyGuideLs, g => Assert.True(hud.pCom.GetChildIndex(g) < banner));
    }

    [Fact]
    public void The_portal_guide_stands_two_hundred_units_from_the_hero_toward_the_portal()
    {
        var hud = OpenHud();
        var (portal, seen) = Target(GuideType.Portal, new Vector3(30f, 0f, 80f));
        var guide = hud.pCom.m_endingGuide;

        Frames(2);

        Assert.True(guide.Visible);
        Assert.True(HudPlace.TryGet(Hero.Transform.Position + Vector3.UnitY * 2f, out var hero));
        Assert.True(HudPlace.TryGet(portal.Transform.Position, out var target));
        var toward = Vector2.Normalize(target - hero);
        var centre = guide.LocalToRoot(guide.Size / 2f);
        Assert.Equal(hero.X + 200f * toward.X, centre.X, 1);
        Assert.Equal(hero.Y + 200f * toward.Y, centre.Y, 1);
        seen.Now = true;
        Frames(1);
        Assert.False(guide.Visible);
    }

    // The battle camera keeps the hero's head from a little above the middle of the screen to about two
    // thirds down; the crate is most often up the road, straight ahead or to one side.
    [Theory]
    [InlineData(-1.9f, 0f)]
    [InlineData(-1.9f, -12f)]
    [InlineData(-1.9f, 12f)]
    [InlineData(-4f, 0f)]
    [InlineData(-5.5f, 0f)]
    [InlineData(-5.5f, 20f)]
    public void The_out_of_ammo_reminder_leaves_the_crate_marker_and_its_arrow_in_sight(
        float heroHeight,
        float crateSide
    )
    {
        var hud = OpenHud();
        Camera.Main!.Transform.Position = new Vector3(0f, 0f, -20f);
        Hero.Transform.Position = new Vector3(0f, heroHeight, 0f);
        Gun.BulletNum = Gun.BulletNumMax = 0;
        Send(MsgType.HUDGun);
        Target(GuideType.Ammo, new Vector3(crateSide, heroHeight + 40f, 0f));

        Frames(2);

        var guide = hud.pCom.m_gunGuide;
        var reminder = hud.pCom.m_Reminder;
        Assert.True(guide.Visible && reminder.Visible);
        var words = RootBounds(reminder);
        Assert.False(words.Overlaps(RootBounds(guide.m_arrow)), "the arrow is under the reminder");
        Assert.False(words.Overlaps(RootBounds(guide.m_center)), "the crate is under the reminder");
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public bool Overlaps(Box o) =>
            Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;
    }

    /// <summary>The smallest upright box round a widget, in UI root units, turned and scaled as drawn.</summary>
    private static Box RootBounds(Holdout.Toolkit.GObject o)
    {
        Vector2[] corners =
        [
            o.LocalToRoot(Vector2.Zero),
            o.LocalToRoot(new Vector2(o.Size.X, 0f)),
            o.LocalToRoot(new Vector2(0f, o.Size.Y)),
            o.LocalToRoot(o.Size),
        ];
        return new Box(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    [Fact]
    public void The_portal_guide_works_for_a_portal_revealed_before_the_set_up()
    {
        var hud = (UI_HUD_Ctrl)Ui.PushUI(UIPackageType.HUD, "HUD");
        Target(GuideType.Portal, new Vector3(0f, 0f, 80f));
        Frames(2);
        Assert.True(hud.pCom.m_endingGuide.Visible);
        Assert.Contains(hud.pCom.m_endingGuide, hud.guides);
    }

    [Fact]
    public void A_crate_already_full_when_the_hud_opens_is_guided_to_by_a_message_naming_the_ammo_guide()
    {
        var crate = new SceneObject("Crate").AddComponent<CaissonBox>();
        crate.Transform.Position = new Vector3(0f, 0f, 80f);
        Frames(1);
        Listen(MsgType.GuideVisible);

        var hud = OpenHud();
        Frames(1);

        Assert.Equal(["GuideVisible Ammo Transform(Player_101) Transform(Crate)"], Heard);
        Assert.Same(crate.Transform, hud.pCom.m_gunGuide.targetObjTrans);
    }

    /// <summary>A guide message from the hero toward a new target at <paramref name="at"/>, out of view; an enemy for a Zombie guide.</summary>
    private (SceneObject Target, Seen Seen) Target(GuideType type, Vector3 at)
    {
        var go = new SceneObject(type.ToString());
        go.Transform.Position = at;
        if (type == GuideType.Zombie)
            go.AddComponent<Enemy>();
        var seen = go.AddComponent<Seen>();
        Send(MsgType.GuideVisible, (int)type, Hero.Transform, go.Transform);
        return (go, seen);
    }

    private sealed class Seen : VisibleOrInvisible
    {
        public bool Now;

        public override bool Visible => Now;

        protected override void OnCreate() => Host ??= Owner;
    }
}
