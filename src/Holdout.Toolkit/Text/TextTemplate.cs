using System.Text;

namespace Holdout.Toolkit;

/// <summary>
/// Template variables in text: "{name}" or "{name=default}". An unset variable shows its default; one
/// without a default and unset stays as written, so "{0}" meant for formatting survives.
/// </summary>
public static class TextTemplate
{
    public static string Apply(string text, IReadOnlyDictionary<string, string>? vars)
    {
        if (text.IndexOf('{') < 0)
            return text;
        var sb = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('{', i);
            var close = open < 0 ? -1 : text.IndexOf('}', open);
            if (open < 0 || close < 0)
            {
                sb.Append(text, i, text.Length - i);
                break;
            }
            sb.Append(text, i, open - i);
            var body = text[(open + 1)..close];
            var eq = body.IndexOf('=');
            var name = eq < 0 ? body : body[..eq];
            if (vars != null && vars.TryGetValue(name, out var value))
                sb.Append(value);
            else if (eq >= 0)
                sb.Append(body[(eq + 1)..]);
            else
                sb.Append(text, open, close - open + 1);
            i = close + 1;
        }
        return sb.ToString();
    }
}
