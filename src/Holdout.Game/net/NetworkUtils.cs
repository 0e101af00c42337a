using System.Globalization;
using Holdout.Contracts.ProtocolCs;

namespace Holdout.Game.Net;

/// <summary>The text a player sees for a reply's result code.</summary>
public static class NetworkUtils
{
    /// <summary>The codes with a text of their own: text 100000 + the code.</summary>
    public static readonly IReadOnlyDictionary<int, uint> CodeDict = new[]
    {
        103,
        104,
        110,
        111,
        112,
        113,
        114,
        115,
        116,
        117,
        118,
        119,
        120,
        121,
        123,
        124,
        125,
        126,
        127,
        128,
    }.ToDictionary(code => code, code => (uint)(100000 + code));

    /// <summary>The code's text, else the name of its value, else the number.</summary>
    public static string GetErrorString(int retCode) =>
        CodeDict.TryGetValue(retCode, out var textId) ? TextUtils.GetTextByID(textId)
        : Enum.IsDefined((RetCode)retCode) ? ((RetCode)retCode).ToString()
        : retCode.ToString(CultureInfo.InvariantCulture);
}
