using Holdout.Drive;

namespace Holdout.Game.Tests.Drive;

/// <summary>Each of the monkey's runs gets a process of its own, which must be asked what the whole run was asked.</summary>
public sealed class MonkeyCommandTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_runs_command_line_reads_back_as_its_seed_account_minutes_and_sound(bool sound)
    {
        var args = MonkeyCommand.ChildArguments(4, "advanced", 7, sound);

        Assert.Equal("monkey", args[0]);
        Assert.True(DriveOptions.TryParse(args.AsSpan(1), out var options, out var problem));
        Assert.Null(problem);
        Assert.Equal(4, options.Seed);
        Assert.Equal("advanced", options.From);
        Assert.Equal("7", options.Numbers["minutes"]);
        Assert.Equal(sound, options.Sound);
    }
}
