/*
 * Fills the library's palette, materials and model definitions from YAML. ReadFolder passes each
 * file to Read, which hands every entry of every section to ReadEntry under its own guard;
 * ReadModel and PieceReader then turn a model's node into a ModelDef. Parents and colour names are
 * kept as text and looked up only when a model is resolved or built, so entries may refer to
 * others that are read later.
 */
using Holdout.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Models;

public sealed partial class ModelLibrary
{
    public void ReadFolder(string contentRoot, string dir, ContentReport report)
    {
        foreach (var file in YamlDoc.FilesUnder(dir))
            report.Guard(() => Read(YamlDoc.Load(contentRoot, file), report));
    }

    /// <summary>A models file holds any of the sections palette, materials, props and figures.</summary>
    public void Read(YamlDoc doc, ContentReport report)
    {
        if (doc.Root is null)
            return;
        var root = doc.Map(doc.Root, doc.File);
        doc.OnlyKeys(root, doc.File, "palette", "materials", "props", "figures");
        foreach (var (section, _, body) in root.Entries())
        foreach (var (name, keyNode, value) in doc.Map(body, section).Entries())
            report.Guard(() => ReadEntry(doc, section, name, keyNode, value));
    }

    /// <summary>
    /// Stores an entry only once its value has been read, so one that throws leaves nothing under
    /// its name, and a model extending it is then reported as extending an unknown model.
    /// </summary>
    private void ReadEntry(
        YamlDoc doc,
        string section,
        string name,
        YamlNode keyNode,
        YamlNode value
    )
    {
        switch (section)
        {
            case "palette":
                // Colours and models must be unique across all files read into this library; the
                // error points to the first place.
                if (_palette.TryGetValue(name, out var old))
                    throw doc.Fail(keyNode, name, $"colour written twice (first at {old.Where})");
                _palette[name] = (FieldValues.Colour(doc, value, name), doc.At(keyNode));
                break;
            case "materials":
                // Unlike colours and models, a material read later under the same name replaces
                // the earlier one.
                _materials[name] = ReadMaterial(doc, value, name);
                break;
            default:
                if (_defs.TryGetValue(name, out var first))
                    throw doc.Fail(keyNode, name, $"model written twice (first at {first.Where})");
                _defs[name] = ReadModel(
                    doc,
                    doc.Map(value, name),
                    name,
                    doc.At(keyNode),
                    section == "figures"
                );
                break;
        }
    }

    private Material ReadMaterial(YamlDoc doc, YamlNode node, string name)
    {
        var map = doc.Map(node, name);
        doc.OnlyKeys(map, name, "shader", "color", "emission", "transparent");
        var m = new Material(map.Get("shader") is { } s ? doc.Text(s, name) : "Standard")
        {
            Name = name,
        };
        if (map.Get("color") is { } c)
            m.Color = FieldValues.Colour(doc, c, name);
        if (map.Get("emission") is { } e)
        {
            // Emission has no alpha: the fourth component of the colour is dropped.
            var v = FieldValues.Colour(doc, e, name);
            m.Emission = new System.Numerics.Vector3(v.X, v.Y, v.Z);
        }
        if (map.Get("transparent") is { } t)
            m.Transparent = doc.Flag(t, name);
        return m;
    }

    /// <summary>
    /// Reads one prop or figure without its parent. Whatever is left unstated stays out of the
    /// dictionaries, which is how ModelDef.Over knows to keep the parent's value.
    /// </summary>
    private static ModelDef ReadModel(
        YamlDoc doc,
        YamlMappingNode map,
        string name,
        Where where,
        bool figure
    )
    {
        if (figure)
            doc.OnlyKeys(map, name, "extends", "colors", "sizes", "extra", "glow");
        else
            doc.OnlyKeys(map, name, "extends", "colors", "pieces", "glow");
        var def = new ModelDef
        {
            Name = name,
            Where = where,
            IsFigure = figure,
        };
        foreach (var (key, _, value) in map.Entries())
            switch (key)
            {
                case "extends":
                    def.Extends = doc.Text(value, name);
                    break;
                case "colors":
                    foreach (var (slot, _, v) in doc.Map(value, name).Entries())
                        def.Colors[slot] = doc.Text(v, name);
                    break;
                case "sizes":
                    // Factors, not lengths: 'height: 1.1' makes FigureSizes put the hips at 2.3 *
                    // 1.1 = 2.53 units, and a factor stated nowhere counts as 1.
                    foreach (var (dim, _, v) in doc.Map(value, name).Entries())
                        def.Dims[dim] = doc.Number(v, name);
                    break;
                case "pieces":
                    // "Model" must match the name of the single joint that Get gives a prop.
                    def.Pieces["Model"] = PieceReader.ReadList(doc, value, name);
                    break;
                // A prop's glow is a plain list of pieces; a figure's falls through to the next
                // case, where it is a map from joint to list.
                case "glow" when !figure:
                    def.Glow["Model"] = PieceReader.ReadList(doc, value, name);
                    break;
                case "extra" or "glow":
                    var into = key == "extra" ? def.Pieces : def.Glow;
                    foreach (var (joint, _, v) in doc.Map(value, name).Entries())
                        into[joint] = PieceReader.ReadList(doc, v, $"{name}.{joint}");
                    break;
            }
        return def;
    }
}
