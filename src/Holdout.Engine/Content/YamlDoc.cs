using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Holdout.Engine.Content;

/// <summary>One parsed content file: its root node and the name it is reported under.</summary>
public sealed class YamlDoc
{
    private YamlDoc(string file, YamlNode? root)
    {
        File = file;
        Root = root;
    }

    /// <summary>Relative to the content folder, as printed in problems.</summary>
    public string File { get; }

    /// <summary>Null for an empty file.</summary>
    public YamlNode? Root { get; }

    public Where At(YamlNode node) => new(File, (int)node.Start.Line);

    /// <summary>Parses <paramref name="text"/>; a syntax mistake throws with its line.</summary>
    public static YamlDoc Parse(string file, string text)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            return new YamlDoc(
                file,
                stream.Documents.Count == 0 ? null : stream.Documents[0].RootNode
            );
        }
        catch (YamlException e)
        {
            var line = (int)e.Start.Line;
            throw new ContentException(
                new ContentProblem(new Where(file, line), Path.GetFileName(file), OneLine(e))
            );
        }
    }

    public static YamlDoc Load(string root, string fullPath) =>
        Parse(ContentPaths.Relative(root, fullPath), System.IO.File.ReadAllText(fullPath));

    /// <summary>
    /// Every YAML file in <paramref name="dir"/> and the folders below it, in ordinal path order so that every
    /// machine reads them alike; none when the folder is missing.
    /// </summary>
    public static IEnumerable<string> FilesUnder(string dir) =>
        Directory.Exists(dir)
            ? Directory
                .GetFiles(dir, "*.yaml", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
            : [];

    private static string OneLine(YamlException e) =>
        (e.InnerException?.Message ?? e.Message).Split('\n')[0].Trim();

    public ContentException Fail(YamlNode node, string name, string problem) =>
        new(new ContentProblem(At(node), name, problem));
}
