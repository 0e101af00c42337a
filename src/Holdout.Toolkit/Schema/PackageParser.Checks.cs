// Shared with the class generator, which targets netstandard2.0: keep this file free of newer library calls.
#nullable enable
using System;
using System.Collections.Generic;
using System.Xml.Linq;

namespace Holdout.Toolkit.Schema
{
    /// <summary>Checks across the children of one component: unique names, pages, members, animated targets.</summary>
    public static partial class PackageParser
    {
        /// <summary>
        /// PackageDoc.Find returns the first item of a name, so a duplicate would be out of reach.
        /// Components and images share one space of names and one of ids, and the error points at
        /// the later item of the two.
        /// </summary>
        private static void CheckUnique(string file, PackageDoc doc)
        {
            var names = new HashSet<string>();
            var ids = new HashSet<string>();
            foreach (var item in doc.Items)
            {
                if (!names.Add(item.Name))
                    throw Error(file, item.Element, item.Name, "a second item of this name");
                if (!ids.Add(item.Id))
                    throw Error(file, item.Element, item.Name, $"item id '{item.Id}' is taken");
            }
        }

        /// <summary>
        /// Runs once all items of the package are read. The name table is filled before any child
        /// is checked, because a group may list members, and a key may target children, that come
        /// later in the file.
        /// </summary>
        private static void CheckComponent(string file, PackageDoc doc, ItemDoc item)
        {
            var children = new Dictionary<string, ChildDoc>();
            // Unnamed children skip both branches: any number of them may exist, but no group or
            // transition can refer to them.
            foreach (var child in item.Children)
                if (child.Name.Length > 0 && !children.ContainsKey(child.Name))
                    children.Add(child.Name, child);
                else if (child.Name.Length > 0)
                    throw Error(file, child.Element, child.Name, "a second child of this name");
            // Controller names are checked before the children because CheckPages takes the first
            // controller of a name; with two alike it would test pages against only one of them.
            CheckNames(file, item.Controllers, c => c.Name, c => c.Line, "controller");
            CheckNames(file, item.Transitions, t => t.Name, t => t.Line, "transition");
            foreach (var child in item.Children)
                CheckChild(file, doc, item, child, children);
            foreach (var transition in item.Transitions)
                CheckTransition(file, transition, children);
        }

        /// <summary>
        /// Checks what a child refers to inside its own package: controllers, pages, group members,
        /// its component and its list item. It relies on item.Controllers being complete and on the
        /// children table covering the whole component.
        /// </summary>
        private static void CheckChild(
            string file,
            PackageDoc doc,
            ItemDoc item,
            ChildDoc child,
            Dictionary<string, ChildDoc> children
        )
        {
            var show = child.Element.Attribute("show")?.Value;
            if (show != null)
            {
                // For show="tab:one, two" the colon is at 3, which gives controller "tab" and
                // pages "one" and " two"; CheckPages trims the pages but not the controller name.
                // With nothing after the colon, an empty page name is looked up.
                var colon = show.IndexOf(':');
                if (colon < 0)
                    throw Error(
                        file,
                        child.Element,
                        child.Name,
                        "show is \"Controller:page,page\""
                    );
                CheckPages(
                    file,
                    item,
                    child,
                    show.Substring(0, colon),
                    show.Substring(colon + 1).Split(',')
                );
            }
            // A missing ctrl becomes "", which matches no controller because ReadController
            // demands a non-empty name, so the omission ends in an error here. The page is not
            // split at commas.
            foreach (var when in child.Element.Elements("when"))
                CheckPages(
                    file,
                    item,
                    child,
                    when.Attribute("ctrl")?.Value ?? "",
                    new[] { when.Attribute("page")?.Value ?? "" }
                );
            // Splitting a missing or empty members value yields one empty part, which is skipped,
            // so a group without members passes. So do stray commas, as in "a,,b".
            if (child.Kind == NodeKind.Group)
                foreach (var member in (child.Element.Attribute("members")?.Value ?? "").Split(','))
                    if (member.Trim().Length > 0 && !children.ContainsKey(member.Trim()))
                        throw Error(
                            file,
                            child.Element,
                            child.Name,
                            $"no member '{member.Trim()}'"
                        );
            // A src with a colon is left to CheckReferences, which can look up packages. This test
            // asks only whether the name exists; whether it is a component is also decided there.
            if (child.Src != null && child.Src.IndexOf(':') < 0 && doc.Find(child.Src) == null)
                throw Error(file, child.Element, child.Src, "no such component in this package");
            var list = child.Element.Attribute("item")?.Value;
            if (
                list != null
                && list.IndexOf(':') < 0
                && !list.StartsWith("ui://", StringComparison.Ordinal)
                && doc.Find(list) == null
            )
                throw Error(file, child.Element, list, "no such list item in this package");
        }

        private static void CheckPages(
            string file,
            ItemDoc item,
            ChildDoc child,
            string controller,
            string[] pages
        )
        {
            // The controller is sought on the component that holds the child, not on the component
            // the child refers to; CheckPresetPages handles that other case.
            var found = item.Controllers.Find(c => c.Name == controller);
            if (found == null)
                throw Error(file, child.Element, child.Name, $"no controller '{controller}'");
            // Stored pages were trimmed by ReadController, so trimming here makes "one, two"
            // match. Every listed page must exist; the first that does not ends the check.
            foreach (var page in pages)
                if (Array.IndexOf(found.Pages, page.Trim()) < 0)
                    throw Error(
                        file,
                        child.Element,
                        child.Name,
                        $"controller '{controller}' has no page '{page.Trim()}'"
                    );
        }

        /// <summary>
        /// ReadContent stores a transition without looking inside it, so its keys and hooks are
        /// first checked here, when the children they can target are known.
        /// </summary>
        private static void CheckTransition(
            string file,
            TransitionDoc transition,
            Dictionary<string, ChildDoc> children
        )
        {
            foreach (var element in transition.Element.Elements())
            {
                switch (element.Name.LocalName)
                {
                    case "key":
                        CheckAttributes(file, element, KeyAttributes);
                        CheckNumbers(file, element, transition.Name);
                        var target = element.Attribute("target")?.Value ?? "";
                        // A key with no target, or an empty one, is accepted and not looked up. A
                        // named target must be a named child of this same component.
                        if (target.Length > 0 && !children.ContainsKey(target))
                            throw Error(
                                file,
                                element,
                                transition.Name,
                                $"no child '{target}' to animate"
                            );
                        var prop = Required(file, element, "prop");
                        if (Array.IndexOf(TransitionProps, prop) < 0)
                            throw Error(file, element, transition.Name, $"cannot animate '{prop}'");
                        break;
                    case "hook":
                        CheckAttributes(file, element, HookAttributes);
                        CheckNumbers(file, element, transition.Name);
                        // Called only for its exception when label is missing or empty; the value
                        // is not needed.
                        Required(file, element, "label");
                        break;
                    default:
                        throw Error(
                            file,
                            element,
                            transition.Name,
                            $"unknown element <{element.Name.LocalName}> in a transition"
                        );
                }
            }
        }

        /// <summary>
        /// The name and line come in as functions because controllers and transitions share no base
        /// class. A ControllerDoc keeps no element, so the error is built from the line instead of
        /// through Error.
        /// </summary>
        private static void CheckNames<T>(
            string file,
            List<T> entries,
            Func<T, string> name,
            Func<T, int> line,
            string what
        )
        {
            var seen = new HashSet<string>();
            foreach (var entry in entries)
                if (!seen.Add(name(entry)))
                    throw new PackageError(
                        file,
                        line(entry),
                        name(entry),
                        $"a second {what} of this name"
                    );
        }
    }
}
