/*
 * Checks how return codes become text: a code without its own text shows its enum name, or its
 * bare number when the enum lacks it, as with 7.
 */
using Holdout.Contracts.ProtocolCs;
using Holdout.Game.Net;

namespace Holdout.Client.Tests.Net;

public sealed class ErrorTextTests
{
    [Theory]
    [InlineData(0, "RetOk")]
    [InlineData(122, "RetErrAvatarCanNotBuyRolePiece")]
    [InlineData(7, "7")]
    public void A_code_without_a_text_shows_its_name_or_number(int code, string shown) =>
        Assert.Equal(shown, NetworkUtils.GetErrorString(code));

    [Fact]
    public void Twenty_codes_have_texts_of_their_own()
    {
        Assert.Equal(20, NetworkUtils.CodeDict.Count);
        // A text id is the code plus 100000, so code 122 would map to 100122.
        Assert.All(NetworkUtils.CodeDict, p => Assert.Equal((uint)(100000 + p.Key), p.Value));
        Assert.All(NetworkUtils.CodeDict.Keys, code => Assert.True(Enum.IsDefined((RetCode)code)));
    }
}
