// Shared with the class generator, which targets netstandard2.0: keep this file free of newer library calls.
#nullable enable
using System;
using System.Collections.Generic;
using System.Xml.Linq;

namespace Holdout.Toolkit.Schema
{
    /// <summary>A mistake in a package file: which file, which line, which name.</summary>
    public sealed class PackageError : Exception
    {
        public PackageError(string file, int line, string name, string message)
            : base($"{file}({line}): {(name.Length > 0 ? "'" + name + "': " : "")}{message}")
        {
            File = file;
            Line = line;
            Name = name;
            Reason = message;
        }

        public string File { get; }

        public int Line { get; }

        public string Name { get; }

        public string Reason { get; }
    }

    /// <summary>What a designed child becomes at run time.</summary>
    public enum NodeKind
    {
        Image,
        Text,
        RichText,
        Input,
        Loader,
        Graph,
        Group,
        List,
        Component,
    }

    /// <summary>One parsed package file: its items in listed order.</summary>
    public sealed class PackageDoc
    {
        public PackageDoc(string file, string name, string id)
        {
            File = file;
            Name = name;
            Id = id;
        }

        public string File { get; }

        public string Name { get; }

        /// <summary>Eight lower-case letters or digits; item URLs are "ui://" + this + item id.</summary>
        public string Id { get; }

        public List<ItemDoc> Items { get; } = new List<ItemDoc>();

        public ItemDoc? Find(string name)
        {
            foreach (var item in Items)
                if (item.Name == name)
                    return item;
            return null;
        }
    }

    public enum ItemKind
    {
        Component,
        Image,
    }

    /// <summary>A named element of a package file and the line it starts on.</summary>
    public abstract class ElementDoc
    {
        protected ElementDoc(string name, XElement element, int line)
        {
            Name = name;
            Element = element;
            Line = line;
        }

        public string Name { get; }

        public XElement Element { get; }

        public int Line { get; }
    }

    /// <summary>A package item: a component with its design, or a picture.</summary>
    public sealed class ItemDoc : ElementDoc
    {
        public ItemDoc(ItemKind kind, string name, string id, XElement element, int line)
            : base(name, element, line)
        {
            Kind = kind;
            Id = id;
        }

        public ItemKind Kind { get; }

        public string Id { get; }

        public bool Exported { get; set; }

        /// <summary>"component", "button", "progress", "combo" or "label".</summary>
        public string Extends { get; set; } = "component";

        public List<ControllerDoc> Controllers { get; } = new List<ControllerDoc>();

        /// <summary>The children in drawing order; their index is the child index code binds by.</summary>
        public List<ChildDoc> Children { get; } = new List<ChildDoc>();

        public List<TransitionDoc> Transitions { get; } = new List<TransitionDoc>();

        /// <summary>Row, column and grid directives that place children; they make no objects.</summary>
        public List<LayoutDoc> Layouts { get; } = new List<LayoutDoc>();
    }

    public sealed class ControllerDoc
    {
        public ControllerDoc(string name, string[] pages, int line)
        {
            Name = name;
            Pages = pages;
            Line = line;
        }

        public string Name { get; }

        public string[] Pages { get; }

        public int Line { get; }

        public int Selected { get; set; }
    }

    public sealed class ChildDoc : ElementDoc
    {
        public ChildDoc(NodeKind kind, string name, XElement element, int line)
            : base(name, element, line)
        {
            Kind = kind;
        }

        public NodeKind Kind { get; }

        /// <summary>For component children: "Item" in this package or "Package:Item".</summary>
        public string? Src { get; set; }

        public LayoutDoc? Layout { get; set; }
    }

    public sealed class TransitionDoc : ElementDoc
    {
        public TransitionDoc(string name, XElement element, int line)
            : base(name, element, line) { }
    }

    /// <summary>A row, column or grid: places its entries (children or nested layouts) one after another.</summary>
    public sealed class LayoutDoc
    {
        public LayoutDoc(string kind, XElement element)
        {
            Kind = kind;
            Element = element;
        }

        public string Kind { get; }

        public XElement Element { get; }

        /// <summary>Each entry is a <see cref="ChildDoc"/> or a nested <see cref="LayoutDoc"/>.</summary>
        public List<object> Entries { get; } = new List<object>();

        public LayoutDoc? Parent { get; set; }
    }
}
