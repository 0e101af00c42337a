/*
 * Keeps raw tabs and line breaks out of stored keys and strings, because Parse splits the text on
 * line feeds and then on tabs before it unescapes a field. Format escapes and Parse unescapes, so
 * the two switches must stay mirror images.
 */
using System.Text;

namespace Holdout.Engine.Storage;

public sealed partial class Preferences
{
    private static string Escape(string s)
    {
        if (s.AsSpan().IndexOfAny("\\\t\r\n") < 0)
            return s;
        var b = new StringBuilder(s.Length + 8);
        foreach (var c in s)
            b.Append(
                c switch
                {
                    '\\' => @"\\",
                    '\t' => @"\t",
                    '\r' => @"\r",
                    '\n' => @"\n",
                    _ => c.ToString(),
                }
            );
        return b.ToString();
    }

    private static string Unescape(string s)
    {
        if (!s.Contains('\\'))
            return s;
        var b = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] != '\\')
            {
                b.Append(s[i]);
                continue;
            }
            // Steps onto the character after the backslash, so the pair is consumed together: \\t
            // in the file gives a backslash and a t, not a tab. The exception makes Load drop the
            // entries and set the file aside.
            if (++i == s.Length)
                throw new FormatException("escape at the end of a line");
            b.Append(
                s[i] switch
                {
                    '\\' => '\\',
                    't' => '\t',
                    'r' => '\r',
                    'n' => '\n',
                    _ => throw new FormatException($"unknown escape '\\{s[i]}'"),
                }
            );
        }
        return b.ToString();
    }
}
