using Holdout.Drive;
using Holdout.Engine.Content;

namespace Holdout.Game.Tests.Lint;

public sealed class LintSoundsTests
{
    [Fact]
    public void Sound_ids_the_code_plays_or_names_by_prefix_and_content_names_need_a_recipe()
    {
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

        LintSounds.Check(repo.Root, report);

        Assert.Equal(
            [
                $"levels/Level_9.yaml:2: bgm_missing: {LintSounds.Missing}",
                $"src/Holdout.Game/Car.cs:7: Horn: {LintSounds.Missing}",
                $"src/Holdout.Game/Car.cs:11: sfx_gone: {LintSounds.Missing}",
            ],
            LintFixture.Lines(report)
        );
    }
}
