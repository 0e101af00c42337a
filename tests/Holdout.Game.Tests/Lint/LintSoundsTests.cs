/*
 * Checks that the sound lint finds the sound ids that code and content refer to and reports those
 * without a recipe. Each test writes a small repository with recipes, source files and content,
 * runs the lint on its root and tables, and compares the sorted report with exact lines. The
 * embedded texts mix ids that have a recipe, ids that lack one, and strings that only look like
 * sound ids and must stay out of the report. Line numbers in the expected text count from the
 * start of each embedded file.
 */
using Holdout.Drive;
using Holdout.Engine.Content;

namespace Holdout.Game.Tests.Lint;

public sealed class LintSoundsTests
{
    /// <summary>
    /// Covers ids recognised by a prefix such as sfx_ or bgm_, and plain names recognised because
    /// they are passed to a call that plays a sound.
    /// </summary>
    [Fact]
    public void Sound_ids_the_code_plays_or_names_by_prefix_and_content_names_need_a_recipe()
    {
        // Siren and sfx_click have recipes and must pass. The commented-out call, the sfx_note in
        // a YAML comment and the Takeoff animation have none, but they play no sound and so must
        // not be named.
        using var repo = new LintFixture(
            (
                "content/sounds/all.yaml",
                """
                sfx_click:
                  layers:
                    - { wave: square, freq: 1200, envelope: [0.001, 0.02, 0, 0.01] }
                Siren:
                  layers:
                    - { wave: sine, freq: 600, envelope: [0.01, 0.1, 0.8, 0.1] }
                """
            ),
            (
                "src/Holdout.Game/Car.cs",
                """
                public sealed class Car
                {
                    void Catch()
                    {
                        AudioManager.Instance?.PlayAmbienceSound("Siren", Owner, true, 1f, 0f, 0f, 1f);
                        AudioManager.Instance?.PlayAmbienceSound(
                            "Horn",
                            Owner, true, 1f, 0f, 0f, 1f
                        );
                        PlaySound("sfx_click");
                        PlaySound("sfx_gone");
                        // PlaySound("Commented");
                        Animation.Play("Takeoff");
                    }
                }
                """
            ),
            ("content/levels/Level_9.yaml", "name: Level_9\nmusic: bgm_missing\n# sfx_note\n")
        );
        var report = new ContentReport();

        // Takes the repository root and not the content folder, because the lint reads both src
        // and content below it.
        LintSounds.Check(repo.Root, repo.Tables(), report);

        Assert.Equal(
            [
                $"levels/Level_9.yaml:2: bgm_missing: {LintSounds.Missing}",
                $"src/Holdout.Game/Car.cs:7: Horn: {LintSounds.Missing}",
                $"src/Holdout.Game/Car.cs:11: sfx_gone: {LintSounds.Missing}",
            ],
            LintFixture.Lines(report)
        );
    }

    // Ids without a prefix are found by where they go: members handed to a sound call (an override in
    // another file among them), a method that hands its parameter on, the ends of a choice, a field that
    // content sets, and a table column its class calls a sound id. A parameter is followed to its callers,
    // not to a field of the same name elsewhere.
    [Fact]
    public void Sound_ids_without_a_prefix_are_found_by_where_code_and_content_hand_them()
    {
        // Each missing id reaches a sound by a different route: Buzz through a constant, Cackle
        // through an override in Joker, Gone as one end of a choice, Yell through the second
        // parameter of Shout, Thud through the BombAudio field set by a template, and Bang through
        // a table column. Laugh has the one recipe. The others are traps: "money" is just
        // compared, Wave goes to an animation, Inbox sits in a field that merely shares the name
        // of Shout's parameter, and Boom is in a column not described as a sound id.
        using var repo = new LintFixture(
            (
                "content/sounds/all.yaml",
                """
                Laugh:
                  layers:
                    - { wave: sine, freq: 600, envelope: [0.01, 0.1, 0.8, 0.1] }
                """
            ),
            (
                "src/Holdout.Game/Thrower.cs",
                """
                public class Thrower
                {
                    private const string Hum = "Buzz";
                    public string BombAudio = "";
                    protected virtual string ThrowSound => "Laugh";

                    void Throw(string page)
                    {
                        PlaySound(ThrowSound);
                        ItemEffects.Play(Hum, Owner);
                        AudioManager.Instance?.PlayAmbienceSound(BombAudio, Owner, true, 1f, 0f, 0f, 1f);
                        PlaySound(page == "money" ? "Laugh" : "Gone");
                        Shout("Wave", "Yell");
                        anim.Play("Wave");
                    }

                    private void Shout(string clip, string sound)
                    {
                        anim.Play(clip);
                        PlaySound(sound);
                    }
                }
                """
            ),
            (
                "src/Holdout.Game/Joker.cs",
                """
                public sealed class Joker : Thrower
                {
                    protected override string ThrowSound => "Cackle";
                }
                public sealed class Mail
                {
                    public string sound = "Inbox";
                }
                """
            ),
            (
                "src/Holdout.Contracts/Tables/WeaponConfig.cs",
                """
                public sealed class WeaponConfig
                {
                    /// <summary>Sound id of the gun's fire.</summary>
                    [ProtoMember(29, Name = "AudioName")]
                    public string AudioName { get; set; } = "";

                    /// <summary>The gun's name.</summary>
                    public string Name { get; set; } = "";
                }
                """
            ),
            (
                "content/tables/weapons.yaml",
                """
                WeaponConfig:
                  rows:
                    - { Id: 1, AudioName: Laugh }
                    - { Id: 2, AudioName: Bang, Name: Boom }
                """
            ),
            (
                "content/templates/bullets.yaml",
                "- name: Prefab/Bullet/Bomb\n  components: [CrossbowBomb: { BombAudio: Thud }]\n"
            )
        );
        var report = new ContentReport();

        LintSounds.Check(repo.Root, repo.Tables(), report);

        Assert.Equal(
            [
                $"src/Holdout.Game/Joker.cs:3: Cackle: {LintSounds.Missing}",
                $"src/Holdout.Game/Thrower.cs:3: Buzz: {LintSounds.Missing}",
                $"src/Holdout.Game/Thrower.cs:12: Gone: {LintSounds.Missing}",
                $"src/Holdout.Game/Thrower.cs:13: Yell: {LintSounds.Missing}",
                $"tables/weapons.yaml:4: Bang: {LintSounds.Missing}",
                $"templates/bullets.yaml:2: Thud: {LintSounds.Missing}",
            ],
            LintFixture.Lines(report)
        );
    }
}
