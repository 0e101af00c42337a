/*
 * Turns a transition's XML into a Transition on its component, with its keys and labelled hooks.
 * BuildTransition finds key targets by child name, so the children must already be added, and it
 * passes the `from` and `to` texts through Values, where the property name decides how they are
 * read.
 */
using System.Globalization;
using System.Xml.Linq;
using Holdout.Toolkit.Schema;

namespace Holdout.Toolkit;

internal static partial class PackageBuilder
{
    private static Transition BuildTransition(PackageItem owner, GComponent com, TransitionDoc doc)
    {
        var e = doc.Element;
        var t = new Transition(com, doc.Name)
        {
            AutoPlay = Attr.Bool(e, "auto") == true,
            AutoTimes = (int)(Attr.Float(e, "times") ?? 1),
            AutoDelay = Attr.Float(e, "delay") ?? 0,
            TimeScaleAware = Attr.Bool(e, "timeScale") == true,
        };
        foreach (var key in e.Elements("key"))
        {
            // No target, or an empty one, means the component itself; a name without a child drops
            // the key.
            var target = Attr.Str(key, "target") is { Length: > 0 } name ? com.GetChild(name) : com;
            if (target == null)
                continue;
            var prop = Attr.Str(key, "prop")!;
            t.AddKey(
                new TransitionKey
                {
                    Target = target,
                    Prop = prop,
                    At = Attr.Float(key, "at") ?? 0,
                    Duration = Attr.Float(key, "duration") ?? 0,
                    From = Values(prop, Attr.Str(key, "from")),
                    To = Values(prop, Attr.Str(key, "to")) ?? Array.Empty<float>(),
                    Ease = Ease.Parse(Attr.Str(key, "ease")),
                }
            );
        }
        foreach (var hook in e.Elements("hook"))
            t.AddHook(Attr.Float(hook, "at") ?? 0, Attr.Str(hook, "label") ?? "");
        return t;
    }

    /// <summary>
    /// "visible" gives 1 for exactly "true" and 0 for other text, a colour is looked up in the
    /// current theme at build time, and "10, 20.5" gives 10 and 20.5. A part that is not a number
    /// throws.
    /// </summary>
    private static float[]? Values(string prop, string? text)
    {
        if (text == null)
            return null;
        if (prop == "visible")
            return new[] { text == "true" ? 1f : 0f };
        if (prop == "color")
        {
            var c = UITheme.Current.Color(text);
            return new float[] { c.R, c.G, c.B, c.A };
        }
        return text.Split(',')
            .Select(p => float.Parse(p.Trim(), CultureInfo.InvariantCulture))
            .ToArray();
    }
}
