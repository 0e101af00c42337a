using System.Numerics;
using Holdout.Toolkit.Schema;

namespace Holdout.Toolkit;

public enum PackageItemKind
{
    Component,
    Image,
}

/// <summary>One item of a package. It keeps its parsed design, so live objects survive the package's removal.</summary>
public sealed class PackageItem
{
    internal PackageItem(UIPackage owner, ItemDoc doc)
    {
        Owner = owner;
        Doc = doc;
        Kind = doc.Kind == ItemKind.Component ? PackageItemKind.Component : PackageItemKind.Image;
        Size = Attr.Vec(doc.Element, "size") ?? Vector2.Zero;
        Grid = Attr.Floats(doc.Element, "grid");
        Svg = doc.Element.Attribute("svg")?.Value;
        Style = doc.Element.Attribute("style")?.Value;
    }

    public UIPackage Owner { get; }

    internal ItemDoc Doc { get; }

    public PackageItemKind Kind { get; }

    public string Name => Doc.Name;

    public string Id => Doc.Id;

    public string Url => "ui://" + Owner.Id + Doc.Id;

    /// <summary>Designed size in UI units.</summary>
    public Vector2 Size { get; }

    /// <summary>Nine-slice insets (left, top, right, bottom) in UI units, or null to stretch.</summary>
    public float[]? Grid { get; }

    /// <summary>Path of the SVG picture, relative to the package file's folder.</summary>
    public string? Svg { get; }

    /// <summary>A theme panel style drawn procedurally instead of a picture.</summary>
    public string? Style { get; }

    public string SvgPath => Path.Combine(Owner.Folder, Svg ?? "");
}
