namespace Holdout.Game.Tests.App;

public sealed class TableTextFormatTests
{
    [Theory]
    [InlineData("Damage +{0}%", "Damage +12.5%")]
    [InlineData("Damage +{0}% {1}", "Damage +{0}% {1}")] // a place past the values
    [InlineData("Damage +{0%", "Damage +{0%")] // a stray brace
    [InlineData("No places", "No places")]
    public void A_broken_table_format_shows_as_it_stands(string format, string shown) =>
        Assert.Equal(shown, TextUtils.FormatTableText(format, 12.5f));
}
