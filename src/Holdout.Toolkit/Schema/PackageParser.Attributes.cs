// Shared with the class generator, which targets netstandard2.0: keep this file free of newer library calls.
#nullable enable
using System;
using System.Collections.Generic;
using System.Xml.Linq;

namespace Holdout.Toolkit.Schema
{
    /// <summary>The element kinds and attribute names a package file may use.</summary>
    public static partial class PackageParser
    {
        /// <summary>
        /// ReadItem compares extends with these by exact case and joins them in this order into its
        /// error text. An item without the attribute counts as "component".
        /// </summary>
        public static readonly string[] Extensions = { "component", "button", "progress", "combo" };

        /// <summary>
        /// CheckTransition refuses a key whose prop is not spelled exactly like one of these.
        /// "color" has a second effect: it makes CheckTheme look up the key's from and to as colour
        /// names.
        /// </summary>
        public static readonly string[] TransitionProps =
        {
            "xy",
            "x",
            "y",
            "size",
            "scale",
            "rotation",
            "alpha",
            "color",
            "visible",
        };

        /// <summary>
        /// Maps a child's tag to its kind, by exact case. ReadChild refuses a tag that is missing
        /// here. Row, column and grid are left out because ReadContent handles them before it asks
        /// for a child, and they become layouts instead of children.
        /// </summary>
        private static readonly Dictionary<string, NodeKind> ChildKinds = new Dictionary<
            string,
            NodeKind
        >
        {
            ["image"] = NodeKind.Image,
            ["text"] = NodeKind.Text,
            ["richtext"] = NodeKind.RichText,
            ["input"] = NodeKind.Input,
            ["loader"] = NodeKind.Loader,
            ["graph"] = NodeKind.Graph,
            ["group"] = NodeKind.Group,
            ["list"] = NodeKind.List,
            ["com"] = NodeKind.Component,
        };

        private static readonly HashSet<string> PackageAttributes = Set("name", "id");
        /// <summary>
        /// Neither svg nor style is required by this set. ReadItem checks separately that at least
        /// one of the two is there.
        /// </summary>
        private static readonly HashSet<string> ImageItemAttributes = Set(
            "name",
            "id",
            "svg",
            "style",
            "grid",
            "size"
        );
        /// <summary>
        /// Listing a name here only lets it through. ReadItem itself reads name, id, export and
        /// extends; the others stay on the item's Element for later readers, with just those in
        /// NumberAttributes checked for their values.
        /// </summary>
        private static readonly HashSet<string> ComponentAttributes = Set(
            "name",
            "id",
            "export",
            "size",
            "extends",
            "mode",
            "sink",
            "clip",
            "scroll",
            "opaque",
            "max",
            "value",
            "titleType",
            "items",
            "values",
            "pivot",
            "mask",
            "reversed",
            "sound"
        );
        private static readonly HashSet<string> ControllerAttributes = Set(
            "name",
            "pages",
            "selected"
        );
        private static readonly HashSet<string> TransitionAttributes = Set(
            "name",
            "auto",
            "times",
            "delay",
            "timeScale"
        );
        /// <summary>
        /// From and to are allowed here but absent from NumberAttributes, since their form depends
        /// on prop: a "color" key may hold a theme colour name where an "alpha" key holds a number.
        /// </summary>
        private static readonly HashSet<string> KeyAttributes = Set(
            "target",
            "prop",
            "at",
            "from",
            "to",
            "duration",
            "ease"
        );
        private static readonly HashSet<string> HookAttributes = Set("at", "label");
        private static readonly HashSet<string> LayoutAttributes = Set(
            "xy",
            "gap",
            "cols",
            "colGap",
            "align",
            "dock",
            "margin",
            "size"
        );
        /// <summary>
        /// Page holds a single page here, unlike the comma list of a show attribute, and CheckChild
        /// looks it up whole.
        /// </summary>
        private static readonly HashSet<string> WhenAttributes = Set(
            "ctrl",
            "page",
            "xy",
            "size",
            "alpha",
            "color",
            "text",
            "icon",
            "rotation",
            "scale",
            "grayed",
            "touchable"
        );

        /// <summary>
        /// The attributes common to every child kind. AttributesOf copies them into a new set for
        /// each call, so a name added here becomes legal on all child tags at once.
        /// </summary>
        private static readonly string[] ObjectAttributes =
        {
            "name",
            "xy",
            "size",
            "pivot",
            "anchor",
            "scale",
            "rotation",
            "alpha",
            "visible",
            "touchable",
            "grayed",
            "dock",
            "margin",
            "show",
        };
        /// <summary>
        /// Shared by text, richtext and input. AttributesOf only reads this set while merging it
        /// into another, so it stays the same between calls.
        /// </summary>
        private static readonly HashSet<string> TextAttributes = Set(
            "text",
            "font",
            "fontSize",
            "color",
            "outline",
            "outlineColor",
            "align",
            "valign",
            "autoSize",
            "bold",
            "markup",
            "vars",
            "leading",
            "singleLine",
            "prompt",
            "maxLength",
            "italic",
            "shadow"
        );
        /// <summary>
        /// Used for com children and also for the com elements inside a list. Only the com child
        /// must have a src; ReadChild asks for it there and not on the elements of a list.
        /// </summary>
        private static readonly HashSet<string> ComAttributes = Set(
            "src",
            "title",
            "icon",
            "selected",
            "value",
            "max",
            "titleColor",
            "text",
            "page"
        );

        /// <summary>
        /// CheckNumbers goes by attribute name alone, whatever the element. A name added here must
        /// therefore hold numbers on each element that is checked: value, for example, is numeric
        /// on a component item and on a com child alike.
        /// </summary>
        private static readonly HashSet<string> NumberAttributes = Set(
            "xy",
            "size",
            "pivot",
            "scale",
            "rotation",
            "alpha",
            "margin",
            "fontSize",
            "outline",
            "leading",
            "maxLength",
            "amount",
            "cols",
            "gap",
            "colGap",
            "sink",
            "max",
            "value",
            "times",
            "delay",
            "at",
            "duration",
            "radius",
            "grid",
            "shadow"
        );

        /// <summary>
        /// Gives the full set of names allowed on a child of this kind: the common ones plus its
        /// own. Component has no arm of its own and takes the default one, so a new NodeKind
        /// without an arm would silently accept the com attributes.
        /// </summary>
        private static HashSet<string> AttributesOf(NodeKind kind)
        {
            // UnionWith changes the set it is called on, so it has to work on this fresh copy and
            // not on one of the shared static sets.
            var set = Set(ObjectAttributes);
            set.UnionWith(
                kind switch
                {
                    NodeKind.Image => Set("src", "style", "color", "fill", "amount", "origin"),
                    NodeKind.Text or NodeKind.RichText or NodeKind.Input => TextAttributes,
                    NodeKind.Loader => Set("url", "color", "fill", "align", "valign"),
                    NodeKind.Graph => Set("color", "radius"),
                    NodeKind.Group => Set("members"),
                    NodeKind.List => Set(
                        "layout",
                        "cols",
                        "gap",
                        "colGap",
                        "item",
                        "scroll",
                        "selection",
                        "align",
                        "clip"
                    ),
                    _ => ComAttributes,
                }
            );
            return set;
        }

        /// <summary>
        /// Ordinal comparison makes attribute names case-sensitive: "fontSize" is accepted where
        /// "fontsize" is refused.
        /// </summary>
        private static HashSet<string> Set(params string[] names) =>
            new HashSet<string>(names, StringComparer.Ordinal);

        /// <summary>
        /// Checks names only, never values, and throws at the first unknown one in document order.
        /// The local name is compared, so a namespace prefix is ignored; an xmlns declaration
        /// counts as an attribute too and is refused.
        /// </summary>
        private static void CheckAttributes(string file, XElement element, HashSet<string> allowed)
        {
            foreach (var attribute in element.Attributes())
                if (!allowed.Contains(attribute.Name.LocalName))
                    throw Error(
                        file,
                        element,
                        element.Attribute("name")?.Value ?? "",
                        $"<{element.Name.LocalName}> has no attribute '{attribute.Name.LocalName}'"
                    );
        }
    }
}
