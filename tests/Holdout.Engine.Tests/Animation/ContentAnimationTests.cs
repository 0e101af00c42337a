/*
 * Loads the game's own animation files and checks them against the joints, names, lengths and
 * movements expected of them. ContentAnimationTests inspects the loaded clips and controllers
 * without running a frame, while ContentMotionTests builds a figure through its Figure helper and
 * plays controllers on it. The library is static, so each test of real content loads the folder
 * first and requires an empty list of mistakes. One test feeds in faulty YAML text instead and
 * checks how the mistakes are reported.
 */
using Holdout.Engine;
using Holdout.Engine.Tests.Content;
using Holdout.Engine.Tests.Core;
using Holdout.Tests.Support;

namespace Holdout.Engine.Tests.Animation;

/// <summary>The game's own clips and controllers: they load cleanly and carry what the game code asks for.</summary>
public class ContentAnimationTests : WorldTest
{
    [Fact]
    public void Every_file_loads_and_every_humanoid_clip_keys_only_rig_joints()
    {
        Assert.Empty(AnimationLibrary.Load(RepoFolder.Content));
        var clips = AnimationLibrary.ClipsOf("humanoid").ToList();
        // Keeps the loop below from passing because few or no clips were found.
        Assert.True(clips.Count > 30);
        foreach (var clip in clips)
        foreach (var curve in clip.Curves)
            Assert.True(ModelKitTests.Rig.Contains(curve.Joint), $"{clip}: joint '{curve.Joint}'");
        foreach (var name in new[] { "Walk", "Run" })
            Assert.Contains(
                AnimationLibrary.FindClip("humanoid", name)!.Events,
                e => e.Function == "FootSteps"
            );
    }

    /// <summary>
    /// Each string is a list of names parted by spaces, and an empty one means that no name of that
    /// kind is required. Case counts: RoleId and RoleID are two separate parameters. The number is
    /// the exact count of layers.
    /// </summary>
    [Theory]
    [InlineData(
        "hero",
        16,
        "InputMagnitude Vertical Horizontal MoveOffset ReloadRate Recoil",
        "IsDeath",
        "Fire Reload Climb Vault ThrowBomb C4 Equip OnDeath",
        "Vault Climb OnDeath Reload Fire ThrowBomb C4 Equip"
    )]
    [InlineData(
        "zombie",
        2,
        "",
        "OnHit Eat Attack Rush Rocket Alert Hold",
        "Back ClawLeft ClawRight Claw WeaponLeft WeaponRight Weapon Throw Interrupt",
        "Idle Chase ClawRight"
    )]
    [InlineData(
        "hero_menu",
        2,
        "RoleId RoleID",
        "WeaponPistol WeaponRifle",
        "Pistol Rifle ReloadPistol ReloadRifle RoleSelect",
        "PistolIdle"
    )]
    [InlineData("npc", 1, "AniIndex", "Run", "Active Idle", "Idle Active")]
    public void Controllers_carry_the_parameters_and_states_the_game_names(
        string controller,
        int layers,
        string floats,
        string bools,
        string triggers,
        string states
    )
    {
        Assert.Empty(AnimationLibrary.Load(RepoFolder.Content));
        var c = AnimationLibrary.FindController(controller)!;
        Assert.Equal(layers, c.Layers.Length);
        // Name and kind must both match, so a bool declared as a trigger fails. Empty entries are
        // dropped because splitting the zombie's empty float list would otherwise give one blank
        // name to look for.
        void Has(string names, ParameterKind kind)
        {
            foreach (var n in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                Assert.True(
                    c.Parameters.Any(p => p.Name == n && p.Kind == kind),
                    $"{controller}: {kind} {n}"
                );
        }
        Has(floats, ParameterKind.Float);
        Has(bools, ParameterKind.Bool);
        Has(triggers, ParameterKind.Trigger);
        // A state may be on any layer; the test does not fix which one.
        foreach (var s in states.Split(' '))
            Assert.Contains(c.Layers, l => l.States.Any(x => x.Name == s));
    }

    [Fact]
    public void The_hero_reloads_vaults_climbs_and_throws_in_the_times_the_game_waits_for()
    {
        Assert.Empty(AnimationLibrary.Load(RepoFolder.Content));
        float Length(string clip) => AnimationLibrary.FindClip("humanoid", clip)!.Length;
        Assert.Equal(2.16f, Length("PistolReload"), 3);
        Assert.Equal(2.16f, Length("RifleReload"), 3);
        Assert.Equal(1.2f, Length("Vault"), 3);
        // Three passes of the clip must fill 3.6 s, so one Climb lasts 1.2 s.
        Assert.Equal(3.6f, Length("Climb") * 3, 3);
        Assert.Equal(1.8f, Length("ThrowBomb"), 3);
        Assert.Equal(0.7f, Length("C4"), 3);
    }

    [Fact]
    public void Mistakes_in_clip_and_controller_files_name_file_line_and_name()
    {
        // The first Hips key has three numbers where the second has four, and B has a length of 0.
        // Each gives one error at the line where it stands, 6 and 8, and the first does not stop
        // the reading.
        var clipErrors = AnimationLibrary.LoadClips(
            "rig: q\nclips:\n  A:\n    length: 1\n    rotate:\n      Hips: [[0, 1, 2], [0.5, 0, 0, 0]]\n  B:\n    length: 0\n",
            "q.yaml"
        );
        Assert.Equal(
            new[] { ("q.yaml", 6, "A.Hips"), ("q.yaml", 8, "B") },
            clipErrors.Select(e => (e.File, e.Line, e.Name))
        );
        // Uses the same rig q, so the clips above must be loaded first. Three things are unknown
        // here: the clip Missing, the target state C and the parameter Stop. State A raises no
        // error, although a key of its clip was reported above.
        var controllerErrors = AnimationLibrary.LoadController(
            "rig: q\nparameters: {Go: trigger}\nlayers:\n  - name: L\n    states: {A: A, B: Missing}\n"
                + "    transitions:\n      - {from: A, to: C, when: Go}\n      - {from: A, to: A, when: Stop > 1}\n",
            "qc.yaml"
        );
        Assert.Equal(
            new[] { (5, "L.B"), (7, "L.A->C"), (8, "L.A->A") },
            controllerErrors.Select(e => (e.Line, e.Name))
        );
        Assert.Contains("Missing", controllerErrors[0].Message);
    }
}

/// <summary>
/// Plays the real controllers on the test figure, so that a change to a clip that spoils its reach
/// or travel is noticed even when the file still loads.
/// </summary>
public class ContentMotionTests : WorldTest
{
    /// <summary>
    /// Loads the content before naming the controller, so that the name can be found once frames
    /// run.
    /// </summary>
    private static (SceneObject Figure, Animator Animator) Figure(string controller)
    {
        Assert.Empty(AnimationLibrary.Load(RepoFolder.Content));
        var figure = TestRig.Build();
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        return (figure, animator);
    }

    /// <summary>
    /// Each row pairs a controller with an attack trigger, and they all have to meet the same
    /// reach.
    /// </summary>
    [Theory]
    [InlineData("zombie", "ClawRight")]
    [InlineData("zombie", "Claw")]
    [InlineData("zombie", "WeaponRight")]
    [InlineData("zombie_saw", "Claw")]
    [InlineData("boss_caster", "ClawRight")]
    [InlineData("boss_butcher", "Claw")]
    public void A_zombie_claw_reaches_well_out_in_front_and_comes_back(
        string controller,
        string trigger
    )
    {
        var (figure, animator) = Figure(controller);
        animator.SetInteger("Run", 0);
        // Lets the figure settle into its standing pose before the hand's position is taken for
        // comparison.
        Frames(120);
        var hand = TestRig.Find(figure, "Hand_R");
        var before = hand.Position.Z;
        animator.SetTrigger(trigger);
        var reach = 0f;
        for (var i = 0; i < 70; i++)
        {
            Frames(1);
            // Measured from the object's own position, so travel of the whole object does not
            // count as reach, while a lean or lunge of the joints does.
            reach = MathF.Max(reach, hand.Position.Z - figure.Transform.Position.Z);
        }
        Assert.True(reach > 1.6f, $"reach {reach}"); // more than the arm alone: the body lunges after it
        Frames(30);
        // The attack plays on layer 1, which must be back in Empty after 100 frames in all.
        Assert.Equal("Empty", animator.GetCurrentStateName(1));
        Assert.InRange(hand.Position.Z, before - 0.6f, before + 0.6f);
    }

    [Fact]
    public void The_hero_vault_carries_the_hero_over_the_wall_only_with_root_motion()
    {
        var (figure, animator) = Figure("hero");
        Frames(5);
        // Switched on before the trigger, so the whole vault is carried over to the object.
        animator.ApplyRootMotion = true;
        animator.SetFloat("InputMagnitude", 0f);
        animator.SetTrigger("Vault");
        Frames(80);
        Assert.InRange(figure.Transform.Position.Z, 5f, 6f);
        // The hero has 16 layers, so 15 is the last. It has to be back in Empty before the second
        // vault is triggered.
        Assert.Equal("Empty", animator.GetCurrentStateName(15));
        animator.ApplyRootMotion = false;
        animator.SetTrigger("Vault");
        Frames(80);
        // The object is still where the first vault left it; a second carry of 5 or more would
        // have put it at 10 or beyond.
        Assert.InRange(figure.Transform.Position.Z, 5f, 6f);
    }
}
