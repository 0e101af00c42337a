/*
 * Chooses the class for a component item when PackageBuilder.Create asks: a creator registered for
 * the item's URL comes first, then a built-in class by the design's `Extends` word.
 */
namespace Holdout.Toolkit;

/// <summary>Which class a package item becomes; generated binders register theirs. Registering again replaces.</summary>
public static class UIClassRegistry
{
    private static readonly Dictionary<string, Func<GComponent>> Extensions = new();

    public static void Register(string url, Func<GComponent> creator) => Extensions[url] = creator;

    internal static GComponent Create(PackageItem item) =>
        Extensions.TryGetValue(item.Url, out var creator)
            ? creator()
            : item.Doc.Extends switch
            {
                "button" => new GButton(),
                "progress" => new GProgressBar(),
                "combo" => new GComboBox(),
                _ => new GComponent(),
            };

    internal static void Reset() => Extensions.Clear();
}
