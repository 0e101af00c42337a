using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Content;

/// <summary>
/// Reads content/scenes/*.yaml: <c>name</c> (default: the file's name), <c>sun</c>, <c>look</c> (fog and
/// ambient), <c>camera</c> and <c>objects</c>. The sun, look and camera are objects like any other, with
/// their component and a few short keys; each may carry more components and children.
/// </summary>
public static class SceneReader
{
    public static readonly string[] Keys = ["name", "sun", "look", "camera", "objects"];

    public static SceneDef Read(YamlDoc doc, params string[] extraKeys)
    {
        var stem = Path.GetFileNameWithoutExtension(doc.File);
        if (doc.Root is null)
            return new SceneDef { Name = stem, Where = new Where(doc.File, 1) };
        var map = doc.Map(doc.Root, stem);
        doc.OnlyKeys(map, stem, [.. Keys, .. extraKeys]);
        var def = new SceneDef
        {
            Name = map.Get("name") is { } n ? doc.Text(n, stem) : stem,
            Where = doc.At(map),
        };
        ReadCommon(doc, map, def);
        return def;
    }

    /// <summary>The keys scenes and levels share, in a fixed order: sun, look, camera, then the objects.</summary>
    public static void ReadCommon(YamlDoc doc, YamlMappingNode map, SceneDef def)
    {
        if (map.Get("sun") is { } sun)
            def.Objects.Add(
                Special(
                    doc,
                    sun,
                    "Sun",
                    "Light",
                    ("color", "Color"),
                    ("intensity", "Intensity"),
                    ("shadows", "CastShadows")
                )
            );
        if (map.Get("look") is { } look)
            def.Objects.Add(
                Special(
                    doc,
                    look,
                    "Look",
                    "SceneLook",
                    ("fog", "Fog"),
                    ("fogColor", "FogColor"),
                    ("fogStart", "FogStart"),
                    ("fogEnd", "FogEnd"),
                    ("ambient", "Ambient")
                )
            );
        if (map.Get("camera") is { } camera)
        {
            var cam = Special(
                doc,
                camera,
                "Main Camera",
                "Camera",
                ("fov", "FieldOfView"),
                ("near", "Near"),
                ("far", "Far"),
                ("clear", "ClearColor")
            );
            cam.Tag ??= "MainCamera";
            def.Objects.Add(cam);
        }
        if (map.Get("objects") is { } objects)
            foreach (var o in doc.List(objects, def.Name))
                def.Objects.Add(ObjectDefReader.Read(doc, o));
    }

    /// <summary>An object whose first component is <paramref name="component"/>, with short keys for some of its fields.</summary>
    private static ObjectDef Special(
        YamlDoc doc,
        YamlNode node,
        string name,
        string component,
        params (string Key, string Field)[] shortKeys
    )
    {
        var keys = shortKeys.Select(k => k.Key).ToArray();
        var def = ObjectDefReader.Read(doc, node, name, keys);
        var c = new ComponentDef { Type = component, Where = def.Where };
        var map = (YamlMappingNode)node;
        foreach (var (key, field) in shortKeys)
            if (map.Get(key) is { } value)
                c.Fields.Add(new FieldDef(field, value, doc));
        def.Components.Insert(0, c);
        return def;
    }
}
