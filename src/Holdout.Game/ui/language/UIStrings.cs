using System.Xml.Linq;
using Holdout.Engine;
using Holdout.Toolkit;

namespace Holdout.Game;

/// <summary>
/// The UI string table of the current language: designed texts (the English written in the package files)
/// mapped to their translation. Components made after a load show the translated texts; those already
/// made keep theirs. Files: "strings/Language_EN.xml" and its siblings beside the packages.
/// </summary>
public static class UIStrings
{
    private static readonly Dictionary<string, string> Table = new();

    public static string Current { get; private set; } = "";

    /// <summary>Makes the table named <paramref name="name"/> ("Language_CNT") the source of designed texts.</summary>
    public static void Load(string name)
    {
        Table.Clear();
        Current = name;
        var path = Path.Combine(UIFolder.Root, "strings", name + ".xml");
        if (!File.Exists(path))
        {
            Log.Warning($"UI string table \"{name}\" is missing");
            return;
        }
        foreach (var e in XDocument.Load(path).Root!.Elements("string"))
            Table[e.Attribute("key")!.Value] = e.Value;
    }

    /// <summary>The translation of a designed text, or the text itself.</summary>
    public static string Translate(string text) => Table.GetValueOrDefault(text, text);

    /// <summary>
    /// Translates every text in the component and its children, and again after each page change of their
    /// controllers, since a page puts its designed text back.
    /// </summary>
    public static void Apply(GObject obj)
    {
        if (Table.Count == 0)
            return;
        switch (obj)
        {
            case GTextField text when text.Text.Length > 0:
                text.Text = Translate(text.Text);
                break;
            case GComponent com:
                foreach (var controller in com.Controllers)
                    controller.OnChanged.Add(OnPageChanged);
                foreach (var child in com.Children)
                    Apply(child);
                break;
        }
    }

    private static void OnPageChanged(EventContext context) => Apply(context.Sender);
}
