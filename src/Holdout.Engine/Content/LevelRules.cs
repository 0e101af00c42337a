namespace Holdout.Engine.Content;

/// <summary>
/// What every level scene needs so that a battle can start at all: exactly one hero start point, a main
/// camera and a ground. Checked by the lint; the rest of a level's rules belong to the game.
/// </summary>
public static class LevelRules
{
    public static void Check(ContentLibrary lib, ContentReport report)
    {
        foreach (var name in lib.Scenes.Names)
        {
            var def = lib.Scenes.Get(name);
            if (!def.Where.File.StartsWith("levels/", StringComparison.Ordinal))
                continue;
            var starts = def.Objects.Count(o => o.Name == "PlayerStartPoint");
            if (starts != 1)
                report.Add(
                    def.Where,
                    name,
                    $"a level needs exactly one hero start ('hero: [x, z, yaw]'), it has {starts}"
                );
            if (!def.Objects.Any(o => o.Tag == "MainCamera"))
                report.Add(def.Where, name, "a level needs a camera");
            if (!def.Objects.Any(o => o.Name == "Ground"))
                report.Add(def.Where, name, "a level needs a ground ('ground: [width, length]')");
        }
    }
}
