/*
 * Turns a written template into a tree. Get calls Build under Report.Guard; Build flattens the
 * extends chain with Resolve, creates the objects, stores the root in _built and only then applies
 * the fields, whose references can lead back into Get.
 */
namespace Holdout.Engine.Content;

public sealed partial class TemplateLibrary
{
    private void Build(string name)
    {
        var def = Resolve(name);
        var builder = new TreeBuilder(models, this, asTemplates: true);
        var root = builder.Build(def, null);
        _built[name] = root; // before the fields, so that templates may point at each other
        var before = Report.Problems.Count;
        builder.ApplyFields(r => new PathReferences(r, null, Get, materials, shaders), Report);
        // A tree with a field mistake is withdrawn, so Get returns null for it instead of a
        // half-set template.
        if (Report.Problems.Count > before)
            _built.Remove(name);
    }

    /// <summary>The definition as written, before its <c>extends</c> chain is laid under it.</summary>
    public ObjectDef Written(string name) => _defs[name];

    /// <summary>The definition with its whole <c>extends</c> chain laid under it.</summary>
    public ObjectDef Resolve(string name)
    {
        var chain = new List<ObjectDef>();
        for (var def = _defs[name]; ; )
        {
            chain.Add(def);
            if (def.Extends is not { } parent)
                break;
            // Without this test, A extending B extending A would loop forever.
            if (chain.Any(d => d.Name == parent))
                throw new ContentException(
                    new ContentProblem(
                        chain[0].Where,
                        chain[0].Name,
                        $"'extends' runs in a circle: {string.Join(" -> ", chain.Select(d => d.Name))} -> {parent}"
                    )
                );
            def =
                _defs.GetValueOrDefault(parent)
                ?? throw new ContentException(
                    new ContentProblem(def.Where, def.Name, $"extends unknown template '{parent}'")
                );
        }
        var result = chain[^1].Clone();
        // The chain runs from the template to its furthest ancestor, so for [C, B, A] the clone of
        // A gets B laid over it, then C, and C has the last word.
        for (var i = chain.Count - 2; i >= 0; i--)
            result = ObjectDefMerge.Over(result, chain[i]);
        return result;
    }
}
