// Shared with the class generator, which targets netstandard2.0: keep this file free of newer library calls.
#nullable enable
using System.Collections.Generic;
using System.Xml.Linq;

namespace Holdout.Toolkit.Schema
{
    public static partial class PackageParser
    {
        /// <summary>
        /// CheckTheme looks for these on every element of an item, whatever its tag. A new
        /// attribute that holds a colour name must be added here to be checked against the theme.
        /// </summary>
        private static readonly string[] ColorAttributes =
        {
            "color",
            "outlineColor",
            "titleColor",
        };

        /// <summary>The colour and style names a theme file defines.</summary>
        public static (HashSet<string> colors, HashSet<string> styles) ThemeNames(string text)
        {
            // Only direct children of the theme's root are read, and elements other than color and
            // style are ignored. Malformed XML surfaces as an XmlException here, not as a
            // PackageError.
            var colors = new HashSet<string>();
            var styles = new HashSet<string>();
            foreach (var e in XDocument.Parse(text).Root!.Elements())
            {
                var name = e.Attribute("name")?.Value ?? "";
                if (e.Name.LocalName == "color")
                    colors.Add(name);
                else if (e.Name.LocalName == "style")
                    styles.Add(name);
            }
            return (colors, styles);
        }

        /// <summary>Every colour name and panel style a package uses must be in the theme ("#rrggbb" needs none).</summary>
        public static void CheckTheme(
            PackageDoc doc,
            ICollection<string> colors,
            ICollection<string> styles
        )
        {
            // Walks the item's own element and everything nested in it, so attributes on when
            // elements, layouts and transition keys are covered without going through the parsed
            // lists.
            foreach (var item in doc.Items)
            foreach (var e in item.Element.DescendantsAndSelf())
            {
                foreach (var attribute in ColorAttributes)
                    CheckColor(doc, e, e.Attribute(attribute)?.Value, colors);
                // From and to hold colours only when the key animates "color"; for other props
                // they would be refused as unknown colour names.
                if (e.Name.LocalName == "key" && e.Attribute("prop")?.Value == "color")
                {
                    CheckColor(doc, e, e.Attribute("from")?.Value, colors);
                    CheckColor(doc, e, e.Attribute("to")?.Value, colors);
                }
                // An image item and an image child have the same tag, so this one test covers the
                // styles of both.
                var style = e.Name.LocalName == "image" ? e.Attribute("style")?.Value : null;
                if (style != null && !styles.Contains(style))
                    throw Error(doc.File, e, style, "the theme has no such style");
            }
        }

        private static void CheckColor(
            PackageDoc doc,
            XElement e,
            string? value,
            ICollection<string> colors
        )
        {
            // An absent attribute is fine, and anything starting with "#" is passed without a look
            // at its digits. A plain name such as "gold" must be in the theme, in the same case if
            // the set from ThemeNames is given.
            if (value == null || value.StartsWith("#") || colors.Contains(value))
                return;
            throw Error(doc.File, e, value, "the theme has no such colour");
        }
    }
}
