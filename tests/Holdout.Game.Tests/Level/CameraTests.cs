/*
 * Exercises the cameras that watch the hero: the follow camera with its standing, locked and
 * moving offsets, its shake and its fields of view, the zones that take it over, and a scene's
 * virtual camera. The constructor sets up one hero and one bound follow camera for every test.
 * Tests then move the hero, set a target or send messages, run the world long enough for the
 * easing to settle, and compare the camera with a goal worked out from the hero's position.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Tests.Heroes;

namespace Holdout.Game.Tests.Level;

public class CameraTests : LevelTest
{
    private static readonly Vector3 Start = new(0f, 0f, 24f);
    private static readonly Vector3 Offset = new(0f, 58f, -22f);
    private readonly Player _hero;
    private readonly CameraFollow _camera;

    public CameraTests()
    {
        _hero = MakeHero(at: Start);
        // The camera is posed before Follow binds it, because the offset it keeps is the gap
        // between the two: the hero at (0, 0, 24) and the camera at (0, 58, 2) give (0, 58, -22).
        var obj = new SceneObject("Main Camera") { Tag = "MainCamera" };
        obj.Transform.Position = Start + Offset;
        obj.Transform.EulerAngles = new Vector3(60f, 0f, 0f);
        obj.AddComponent<Camera>();
        _camera = obj.AddComponent<CameraFollow>();
        Run(0.1f);
        HeroCamera.Current.Follow(_hero); // as the hero's activation does
    }

    private float Off(Vector3 goal) => Vector3.Distance(_camera.Transform.Position, goal);

    /// <summary>
    /// Message arguments travel as plain objects, so the compiler checks neither their order nor
    /// their types.
    /// </summary>
    private static void Send(MsgType type, params object[] args) =>
        MsgDispatcher.SendLogicMsg(null, type, [.. args]);

    [Fact]
    public void The_hero_s_activation_binds_the_camera_which_eases_behind_it()
    {
        Assert.Same(_hero, _camera.lookAt);
        Assert.Equal(Offset, _camera.offset);
        _hero.Transform.Position = Start + new Vector3(0f, 0f, 10f);
        Run(6f);
        Assert.True(Off(_hero.Transform.Position + Offset) < 0.1f);
    }

    [Theory]
    [InlineData(0f, 0f)] // straight ahead: no sideways shift
    [InlineData(6f, -0.4f)] // ahead and to the right
    [InlineData(-6f, 0.4f)] // ahead and to the left
    public void A_target_enemy_draws_the_camera_to_the_locked_offset_shifted_by_its_side(
        float enemyX,
        float shift
    )
    {
        // The locked position is given in world space and Init turns it into an offset from the
        // hero, so Init has to run again after the field changes. The X of 2 does not survive: the
        // enemy's side decides the sideways shift, and an enemy straight ahead gives 0.
        var locked = new Vector3(2f, 50f, -20f);
        _camera.lockedPosition = Start + locked;
        _camera.Init(_hero);
        var enemy = TargetEnemy.At(Start + new Vector3(enemyX, 0f, 10f));
        enemy.Owner.SetActive(false); // only the camera's reading of the target is wanted here
        _hero.targetEnemy = enemy;
        Run(8f);
        Assert.Same(enemy, _camera.curTarget);
        Assert.True(Off(Start + new Vector3(shift, locked.Y, locked.Z)) < 0.05f);
        Assert.Equal(_camera.LockedFOV, _camera.Host!.FieldOfView, 1);
    }

    [Theory]
    [InlineData(1f, 6f, 80f)] // toward the camera: lifted and tilted down 20 degrees more to see ahead
    [InlineData(-1f, 0f, 60f)] // away from it: the moving offset as it stands
    public void A_walking_hero_draws_the_camera_to_the_moving_offset_and_field_of_view(
        float stickY,
        float lift,
        float pitch
    )
    {
        // The moving offset is made equal to the standing one, so any extra height comes from the
        // lift alone: 58 + 6 = 64 above the hero with the stick at 1, and 58 with it at -1.
        _camera.movePosition = Start + Offset;
        _camera.Init(_hero);
        MsgDispatcher.SendLogicMsg(null, MsgType.VirtualMoveBegin, MsgDispatcher.EmptyParams);
        Send(MsgType.VirtualMove, new Vector2(0f, stickY), 1f);
        Run(5f);
        Assert.True(_hero.IsMoving());
        var camera = _camera.Transform;
        Assert.Equal(_hero.Transform.Position.Y + Offset.Y + lift, camera.Position.Y, 1);
        Assert.Equal(pitch, camera.EulerAngles.X, 1);
        Assert.Equal(_camera.MoveFOV, _camera.Host!.FieldOfView, 1);
    }

    [Fact]
    public void A_shake_jolts_the_camera_for_its_duration_and_a_pause_freezes_it()
    {
        Send(MsgType.CameraShake, 0.2f, 2f);
        // The pause lasts 1 second, five times the shake's 0.2, so a shake that counted real time
        // would be over by the check.
        GameTime.TimeScale = 0f;
        Run(1f);
        Assert.True(Off(Start + Offset) < 0.01f);
        Assert.True(_camera.shake);

        GameTime.TimeScale = 1f;
        var farthest = 0f;
        // Keeps the largest of eight readings, since a single one could catch the camera near its
        // resting place. They take 0.16 seconds, inside the shake's 0.2, and the run after them
        // carries it past its end.
        for (var i = 0; i < 8; i++)
        {
            Run(0.02f);
            farthest = MathF.Max(farthest, Off(Start + Offset));
        }
        Assert.True(farthest > 0.05f);
        Run(0.2f);
        Assert.False(_camera.shake);
    }

    [Fact]
    public void Field_of_view_changes_add_to_the_named_field_only()
    {
        Send(MsgType.CameraSetFOV, "FOV", 2f);
        Send(MsgType.CameraSetFOV, "FOV", -2f);
        Send(MsgType.CameraSetFOV, "MoveFOV", 2f);
        Send(MsgType.CameraSetFOV, "Nothing", 5f);
        // The +2 and -2 on FOV cancel out, MoveFOV alone ends 2 higher, and the unknown name
        // changes none of the four.
        Assert.Equal(
            (47.8f, 59.8f, 56.8f, 66.8f),
            (_camera.FOV, _camera.MoveFOV, _camera.LockedFOV, _camera.LockedMoveFOV)
        );
    }

    [Fact]
    public void Backing_out_of_a_camera_zone_leaves_the_camera_following_and_crossing_it_takes_over()
    {
        // The box is 4 deep around Z +8 from the start, so it covers +6 to +10: a walk to +7 ends
        // inside it, and +16 lies beyond its far side.
        var zone = Build(
                "Zone",
                Start + new Vector3(0f, 0f, 8f),
                obj =>
                {
                    var box = obj.AddComponent<BoxCollider>();
                    (box.Size, box.IsTrigger) = (new Vector3(30f, 4f, 4f), true);
                    var trigger = obj.AddComponent<CameraTrigger>();
                    trigger.ItemType = ItemType.CameraTrigger;
                    trigger.IsHorizon = false;
                    trigger.TargetPos = [new Vector3(0f, 40f, 50f)];
                    trigger.TargetRotate = [new Vector3(50f, 0f, 0f)];
                    trigger.TargetFOV = [50f];
                    trigger.IsFollow = [false];
                }
            )
            .GetComponent<CameraTrigger>()!;

        Walk(_hero, Start + new Vector3(0f, 0f, 7f));
        Walk(_hero, Start);
        Assert.Equal((true, Vector3.Zero, 0u), (_camera.follow, _camera.targetPos, zone.CurState));
        // Moves the hero away to prove that the camera still follows in practice, not just by its
        // flag.
        _hero.Transform.Position = Start + new Vector3(0f, 0f, -10f);
        Run(6f);
        Assert.True(Off(_hero.Transform.Position + Offset) < 0.1f);

        Walk(_hero, Start + new Vector3(0f, 0f, 8f));
        Walk(_hero, Start + new Vector3(0f, 0f, 16f));
        Assert.Equal(
            (false, new Vector3(0f, 40f, 50f), 1u),
            (_camera.follow, _camera.targetPos, zone.CurState)
        );

        // With one setting, crossing back applies that same setting and turns the state back.
        _camera.SetTarget(Vector3.Zero, Vector3.Zero, 0f, true);
        // The camera has just been set back to following with a zero target, so the values checked
        // below can only come from this second crossing.
        Walk(_hero, Start + new Vector3(0f, 0f, 8f));
        Walk(_hero, Start);
        Assert.Equal(
            (false, new Vector3(0f, 40f, 50f), 0u),
            (_camera.follow, _camera.targetPos, zone.CurState)
        );
    }

    [Fact]
    public void A_scene_s_virtual_camera_is_pointed_at_the_hero_and_keeps_its_offset()
    {
        var obj = new SceneObject("Virtual Camera");
        obj.Transform.Position = Start + new Vector3(0f, 10f, -10f);
        var virtualCamera = obj.AddComponent<VirtualCamera>();
        obj.AddComponent<MyCamera>().VirtualCamera = virtualCamera;
        Run(0.1f);
        Assert.Equal(
            (_hero.Transform, _hero.Transform),
            (virtualCamera.Follow, virtualCamera.LookAt)
        );

        _hero.Transform.Position = Start + new Vector3(5f, 0f, 0f);
        Run(0.1f);
        var at = obj.Transform.Position - _hero.Transform.Position;
        Assert.True(Vector3.Distance(at, new Vector3(0f, 10f, -10f)) < 0.01f);
        var toHero = Vector3.Normalize(_hero.Transform.Position - obj.Transform.Position);
        // A dot product above 0.999 means the camera looks at the hero to within about 2.6
        // degrees.
        Assert.True(Vector3.Dot(obj.Transform.Forward, toHero) > 0.999f);
    }
}
