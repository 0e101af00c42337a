using Holdout.Drive;

namespace Holdout.Game.Tests.Drive;

/// <summary>
/// <c>--lang</c> picks the language a run is played in: each of the four codes becomes the id the game's settings
/// keep, no flag leaves the data folder's own, and an unknown code is refused rather than ignored.
/// </summary>
public sealed class DriveOptionsTests
{
    [Theory]
    [InlineData("en", 10)]
    [InlineData("zh", 41)]
    [InlineData("ja", 22)]
    [InlineData("ko", 23)]
    public void A_language_code_becomes_the_settings_language(string code, int language)
    {
        Assert.True(DriveOptions.TryParse(["--lang", code], out var options, out var problem));
        Assert.Null(problem);
        Assert.Equal(language, options.Language);
    }

    [Fact]
    public void No_code_keeps_the_folders_language_and_an_unknown_one_is_refused()
    {
        Assert.True(DriveOptions.TryParse(["--seed", "3"], out var options, out _));
        Assert.Null(options.Language);

        Assert.False(DriveOptions.TryParse(["--lang", "fr"], out _, out var problem));
        Assert.Contains("lang", problem);
    }
}
