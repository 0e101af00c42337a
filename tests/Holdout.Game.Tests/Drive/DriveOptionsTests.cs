using Holdout.Drive;

namespace Holdout.Game.Tests.Drive;

/// <summary>
/// <c>--lang</c> picks the language a run is played in: each of the four codes becomes the id the game's settings
/// keep, no flag leaves the data folder's own, and an unknown code is refused rather than ignored. The battle's
/// switches take no value and leave the flags after them to be read as ever.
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

    [Theory]
    [InlineData(new[] { "--traps" }, true, false, false)]
    [InlineData(new[] { "--still", "--traps" }, true, true, false)]
    [InlineData(new[] { "--traps", "--sound", "--level", "508" }, true, false, true)]
    [InlineData(new[] { "--level", "508", "--sound" }, false, false, true)]
    [InlineData(new[] { "--still" }, false, true, false)]
    public void The_battle_switches_take_no_value(string[] args, bool traps, bool still, bool sound)
    {
        Assert.True(DriveOptions.TryParse(args, out var options, out var problem), problem);
        Assert.Equal((traps, still, sound), (options.Traps, options.Still, options.Sound));
        if (args.Contains("--level"))
            Assert.Equal("508", options.Numbers["level"]);
    }
}
