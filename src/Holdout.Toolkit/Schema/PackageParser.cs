// Shared with the class generator, which targets netstandard2.0: keep this file free of newer library calls.
#nullable enable
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Holdout.Toolkit.Schema
{
    /// <summary>
    /// Reads a package file into its items and checks everything that can be checked without other packages:
    /// element and attribute names, ids, numbers, controller pages, group members and transition targets.
    /// The class generator and the run-time loader both go through here, so a file that builds also loads.
    /// </summary>
    public static partial class PackageParser
    {
        /// <summary>
        /// Reads all items first and checks afterwards, since a child may name an item further down
        /// the file. The first mistake throws, so a returned doc has passed every check made here.
        /// CheckReferences and CheckTheme are separate calls because they need the other packages
        /// and the theme.
        /// </summary>
        public static PackageDoc Parse(string file, string text)
        {
            XDocument xml;
            try
            {
                // Without SetLineInfo every line number stored in the docs or reported in an error
                // would be 0.
                xml = XDocument.Parse(text, LoadOptions.SetLineInfo);
            }
            catch (XmlException e)
            {
                // Malformed XML is turned into a PackageError so that callers get the file and
                // line in the same form as for other mistakes. The empty name leaves the quoted
                // part out of the message.
                throw new PackageError(file, e.LineNumber, "", e.Message);
            }
            // Root cannot be null here: XDocument.Parse throws for text without a root element.
            var root = xml.Root!;
            if (root.Name.LocalName != "package")
                throw Error(file, root, "", "the root element must be <package>");
            CheckAttributes(file, root, PackageAttributes);
            var name = Required(file, root, "name");
            var id = Required(file, root, "id");
            if (!IsId(id) || id.Length != 8)
                throw Error(file, root, name, "a package id is eight lower-case letters or digits");
            var doc = new PackageDoc(file, name, id);
            foreach (var element in root.Elements())
                doc.Items.Add(ReadItem(file, element));
            // Must come before CheckComponent, whose lookups through Find are only clear when each
            // name belongs to one item.
            CheckUnique(file, doc);
            foreach (var item in doc.Items)
                if (item.Kind == ItemKind.Component)
                    CheckComponent(file, doc, item);
            return doc;
        }

        /// <summary>True for a file whose root is a package (the theme and other files are skipped).</summary>
        public static bool LooksLikePackage(string text) =>
            text.IndexOf("<package", StringComparison.Ordinal) >= 0;

        /// <summary>Checks the children that name items of other packages: the item must exist and be exported.</summary>
        public static void CheckReferences(PackageDoc doc, Func<string, PackageDoc?> findPackage)
        {
            // Needs docs that Parse has returned, and a findPackage that gives null for an unknown
            // package. Children of every depth are covered because ReadContent puts those inside
            // layouts into item.Children too.
            foreach (var item in doc.Items)
            foreach (var child in item.Children)
            {
                if (child.Src == null)
                    continue;
                var (pkg, target) = Resolve(doc, child.Src, findPackage);
                // Tested before the item because Resolve gives a null item as well when the
                // package is missing, and the message should name the real cause.
                if (pkg == null)
                    throw Error(doc.File, child.Element, child.Src, "no such package");
                if (target == null || target.Kind != ItemKind.Component)
                    throw Error(doc.File, child.Element, child.Src, "no such component");
                // Within its own package a component may be used without being exported. The
                // comparison is by reference and relies on Resolve handing back doc itself, even
                // when src spells out the package's own name.
                if (pkg != doc && !target.Exported)
                    throw Error(
                        doc.File,
                        child.Element,
                        child.Src,
                        "only exported components are used across packages"
                    );
                CheckPresetPages(doc, child, target);
            }
        }

        /// <summary>page="controller:page;…" on a component child names pages of the referenced component.</summary>
        private static void CheckPresetPages(PackageDoc doc, ChildDoc child, ItemDoc target)
        {
            var presets = child.Element.Attribute("page")?.Value;
            if (presets == null)
                return;
            // With page="tab:two;state:on", page "two" must exist on controller "tab" and "on" on
            // "state", both of the target component. A trailing semicolon leaves an empty preset,
            // which has no colon and is refused.
            foreach (var preset in presets.Split(';'))
            {
                var colon = preset.IndexOf(':');
                var controller =
                    colon < 0
                        ? null
                        : target.Controllers.Find(c => c.Name == preset.Substring(0, colon).Trim());
                // A preset without a colon leaves controller null, and the short circuit then
                // keeps Pages from being read on it.
                if (
                    controller == null
                    || Array.IndexOf(controller.Pages, preset.Substring(colon + 1).Trim()) < 0
                )
                    throw Error(
                        doc.File,
                        child.Element,
                        child.Name,
                        $"'{target.Name}' has no page '{preset.Trim()}'"
                    );
            }
        }

        /// <summary>"Item" names an item of <paramref name="doc"/>; "Package:Item" one of another package.</summary>
        public static (PackageDoc? package, ItemDoc? item) Resolve(
            PackageDoc doc,
            string src,
            Func<string, PackageDoc?> findPackage
        )
        {
            // "Card" is looked up in doc. "Shop:Card" has its colon at 4 and splits into package
            // "Shop" and item "Card". The first colon decides, so any later one belongs to the
            // item name.
            var colon = src.IndexOf(':');
            if (colon < 0)
                return (doc, doc.Find(src));
            // The package's own name is answered with doc without asking findPackage, so the
            // caller gets the very same object back.
            var pkg =
                src.Substring(0, colon) == doc.Name ? doc : findPackage(src.Substring(0, colon));
            // The result tells the failures apart: two nulls for an unknown package, a package
            // with a null item for an unknown name.
            return (pkg, pkg?.Find(src.Substring(colon + 1)));
        }

        /// <summary>
        /// Reads one direct child of the package element. Attribute names are checked before
        /// values, so a misspelt attribute is reported as such and not as a missing one.
        /// </summary>
        private static ItemDoc ReadItem(string file, XElement element)
        {
            var kind = element.Name.LocalName switch
            {
                "component" => ItemKind.Component,
                "image" => ItemKind.Image,
                _ => throw Error(file, element, "", $"unknown item <{element.Name.LocalName}>"),
            };
            CheckAttributes(
                file,
                element,
                kind == ItemKind.Component ? ComponentAttributes : ImageItemAttributes
            );
            var name = Required(file, element, "name");
            var id = Required(file, element, "id");
            // Unlike the package id, an item id may have any length from one character up.
            // CheckUnique later makes sure that it is not taken.
            if (!IsId(id))
                throw Error(file, element, name, "an item id is lower-case letters and digits");
            var item = new ItemDoc(kind, name, id, element, LineOf(element));
            if (kind == ItemKind.Image)
            {
                if (element.Attribute("svg") == null && element.Attribute("style") == null)
                    throw Error(file, element, name, "an image item needs svg or style");
                CheckNumbers(file, element, name);
                // A picture has no controllers, children or transitions to read, so its lists stay
                // empty and Parse skips it in the component checks.
                return item;
            }
            // Only the exact text "true" exports an item; "True" or "1" leaves it private to its
            // package.
            item.Exported = element.Attribute("export")?.Value == "true";
            item.Extends = element.Attribute("extends")?.Value ?? "component";
            if (Array.IndexOf(Extensions, item.Extends) < 0)
                throw Error(
                    file,
                    element,
                    name,
                    $"extends must be one of {string.Join(", ", Extensions)}"
                );
            CheckNumbers(file, element, name);
            // The null layout marks the top level of the component, where controllers and
            // transitions are allowed.
            ReadContent(file, item, element, null);
            return item;
        }

        /// <summary>
        /// Calls itself for each row, column and grid. Children of every depth land in the one
        /// item.Children list in document order, so an image followed by a row of two texts and a
        /// graph gives indexes 0 to 3. Moving an element in the file therefore changes the index
        /// that code binds by.
        /// </summary>
        private static void ReadContent(
            string file,
            ItemDoc item,
            XElement parent,
            LayoutDoc? layout
        )
        {
            foreach (var element in parent.Elements())
            {
                var tag = element.Name.LocalName;
                switch (tag)
                {
                    // Inside a layout this case does not match. The element then falls to the
                    // default case, where ReadChild knows no such child and reports an unknown
                    // element; the same goes for transition.
                    case "controller" when layout == null:
                        ReadController(file, item, element);
                        break;
                    case "transition" when layout == null:
                        CheckAttributes(file, element, TransitionAttributes);
                        // Only the name and the element are kept here. The keys wait for
                        // CheckTransition, since children they target may not have been read yet.
                        item.Transitions.Add(
                            new TransitionDoc(
                                Required(file, element, "name"),
                                element,
                                LineOf(element)
                            )
                        );
                        break;
                    case "row":
                    case "column":
                    case "grid":
                        CheckAttributes(file, element, LayoutAttributes);
                        // Layouts have no name attribute, so the tag stands in as the name in the
                        // error.
                        CheckNumbers(file, element, tag);
                        // Only an outermost layout goes into item.Layouts. A nested one is reached
                        // through the Entries of its parent, so listing it in both would present
                        // it twice.
                        var nested = new LayoutDoc(tag, element) { Parent = layout };
                        if (layout == null)
                            item.Layouts.Add(nested);
                        else
                            layout.Entries.Add(nested);
                        ReadContent(file, item, element, nested);
                        break;
                    default:
                        var child = ReadChild(file, element);
                        // The child and its layout point at each other: Layout leads to the
                        // innermost layout around it, or null at the top level, and Entries keeps
                        // its place among its neighbours.
                        child.Layout = layout;
                        layout?.Entries.Add(child);
                        item.Children.Add(child);
                        break;
                }
            }
        }

        private static void ReadController(string file, ItemDoc item, XElement element)
        {
            CheckAttributes(file, element, ControllerAttributes);
            var name = Required(file, element, "name");
            // Pages are trimmed after the split, so "one, two" gives "one" and "two", the form
            // that all later page lookups compare with.
            var pages = Required(file, element, "pages").Split(',');
            for (var i = 0; i < pages.Length; i++)
                pages[i] = pages[i].Trim();
            var doc = new ControllerDoc(name, pages, LineOf(element));
            // Without the attribute Selected stays 0, the first page. The value is a page name,
            // not an index, and is matched untrimmed: with pages "one,two", "two" gives 1.
            var selected = element.Attribute("selected")?.Value;
            if (selected != null)
            {
                doc.Selected = Array.IndexOf(pages, selected);
                if (doc.Selected < 0)
                    throw Error(file, element, name, $"no page '{selected}'");
            }
            item.Controllers.Add(doc);
        }

        /// <summary>
        /// Reads one child with its nested elements, but leaves its references to others unchecked;
        /// those wait for CheckChild, when the whole package is known.
        /// </summary>
        private static ChildDoc ReadChild(string file, XElement element)
        {
            var tag = element.Name.LocalName;
            if (!ChildKinds.TryGetValue(tag, out var kind))
                throw Error(file, element, "", $"unknown element <{tag}>");
            CheckAttributes(file, element, AttributesOf(kind));
            // A child may go without a name, unlike an item, and is then known only by its index.
            var name = element.Attribute("name")?.Value ?? "";
            CheckNumbers(file, element, name);
            foreach (var when in element.Elements())
            {
                // A child may contain only when elements, except that a list may also hold com
                // elements. Those stay in the list's Element and do not become children, so they
                // take no child index.
                if (
                    when.Name.LocalName != "when"
                    && !(kind == NodeKind.List && when.Name.LocalName == "com")
                )
                    throw Error(
                        file,
                        when,
                        name,
                        $"unknown element <{when.Name.LocalName}> inside <{tag}>"
                    );
                CheckAttributes(
                    file,
                    when,
                    when.Name.LocalName == "when" ? WhenAttributes : ComAttributes
                );
                // Passes the child's name, not one of the nested element, so the error says which
                // child to look at while its line is that of the nested element.
                CheckNumbers(file, when, name);
            }
            var child = new ChildDoc(kind, name, element, LineOf(element));
            // Src is set for this kind alone. For all others it stays null, which is how
            // CheckChild and CheckReferences know to pass over them.
            if (kind == NodeKind.Component)
                child.Src = Required(file, element, "src");
            return child;
        }
    }
}
