/*
 * Reads the short forms that put template copies on a level: "place" lines, the hero's start, and
 * waves with their teams. Every form ends in an ObjectDef whose place is filled in by At, from a
 * list of ground coordinates and an optional yaw. Nothing is built here; LevelReader.Read collects
 * the definitions and merges them by name over those of the extended level, so the names given
 * here decide what overrides what.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Content;

public static partial class LevelReader
{
    /// <summary><c>[template, x, z, yaw?]</c>, or an object mapping with <c>template</c> and <c>at: [x, z, yaw?]</c>.</summary>
    private static ObjectDef PlaceLine(YamlDoc doc, YamlNode line)
    {
        if (line is YamlSequenceNode list)
        {
            if (list.Children.Count is < 3 or > 4)
                throw doc.Fail(line, "place", "a placed copy is [template, x, z, yaw?]");
            var template = doc.Text(list[0], "place");
            // The blank name makes MergeByName append the copy, so several lines with the same
            // template all stay.
            var def = new ObjectDef
            {
                Name = "",
                Where = doc.At(line),
                Template = template,
            };
            // Without the template, three or four entries leave the two or three that At accepts.
            // The template also serves as the name in errors, as the object has none.
            At(doc, list.Children.Skip(1).ToList(), def, template);
            return def;
        }
        var o = ObjectDefReader.Read(doc, line, "", "at");
        if (o.Template is null)
            throw doc.Fail(line, o.Name, "a placed object needs a 'template'");
        if (((YamlMappingNode)line).Get("at") is { } at)
            At(doc, doc.List(at, o.Name).Children.ToList(), o, o.Name);
        return o;
    }

    /// <summary>A named object at <c>[x, z, yaw?]</c> made from <paramref name="template"/>.</summary>
    private static ObjectDef Placed(YamlDoc doc, YamlNode node, string name, string template)
    {
        var def = new ObjectDef
        {
            Name = name,
            Where = doc.At(node),
            Template = template,
        };
        At(doc, doc.List(node, name).Children.ToList(), def, name);
        return def;
    }

    /// <summary>
    /// Writes over any Position already read, but touches Rotation only when a yaw is given, so
    /// that a merge can keep the base's rotation. [3, 12, 90] gives position (3, 0, 12) and a turn
    /// of 90 about y.
    /// </summary>
    private static void At(YamlDoc doc, IList<YamlNode> xzYaw, ObjectDef def, string name)
    {
        if (xzYaw.Count is < 2 or > 3)
            throw doc.Fail(
                xzYaw.FirstOrDefault() ?? new YamlScalarNode(),
                name,
                "a place is [x, z] or [x, z, yaw]"
            );
        def.Position = new Vector3(doc.Number(xzYaw[0], name), 0, doc.Number(xzYaw[1], name));
        if (xzYaw.Count == 3)
            def.Rotation = Mathx.Euler(0, doc.Number(xzYaw[2], name), 0);
    }

    /// <summary>
    /// <c>{name?, at: [x, z], teams: [[dx, dz]...], components...}</c>: a group object at the point with one
    /// team child per spawn point (offsets from the group). Groups are "Wave1", "Wave2"... unless named.
    /// </summary>
    private static IEnumerable<ObjectDef> Waves(YamlDoc doc, YamlNode node, LevelTemplates names)
    {
        var index = 0;
        foreach (var item in doc.List(node, "waves"))
        {
            // Named groups are counted too: an unnamed group after a named first one is "Wave2".
            index++;
            var group = ObjectDefReader.Read(doc, item, $"Wave{index}", "at", "teams");
            group.Template ??= names.WaveGroup;
            var map = (YamlMappingNode)item;
            // Without "at" the position stays null, which CheckOverride accepts only if the
            // extended level has a wave of this name.
            if (map.Get("at") is { } at)
                At(doc, doc.List(at, group.Name).Children.ToList(), group, group.Name);
            var t = 0;
            foreach (
                var team in map.Get("teams") is { } teams
                    ? doc.List(teams, group.Name).Children
                    : []
            )
            {
                // Team numbers restart in each group, and the name picks the base level's team
                // that this one changes.
                t++;
                group.Children.Add(Team(doc, team, $"Team{t}", names));
            }
            yield return group;
        }
    }

    private static ObjectDef Team(YamlDoc doc, YamlNode node, string name, LevelTemplates names)
    {
        // The list form always states a point; the mapping form may leave it out to change a team
        // of the base level.
        if (node is YamlSequenceNode)
            return Placed(doc, node, name, names.WaveTeam);
        var team = ObjectDefReader.Read(doc, node, name, "at");
        team.Template ??= names.WaveTeam;
        if (((YamlMappingNode)node).Get("at") is { } at)
            At(doc, doc.List(at, name).Children.ToList(), team, name);
        return team;
    }
}
