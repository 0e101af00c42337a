using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Desktop;

/// <summary>
/// The first scene "Entry", made in code: the start-up component and the sound front. Every other scene comes
/// from the content.
/// </summary>
public sealed class FirstScene(ISceneSource? content) : ISceneSource
{
    public const string Name = "Entry";

    public bool Exists(string name) => name == Name || (content?.Exists(name) ?? false);

    public IEnumerable<float> Build(string name) =>
        name == Name ? BuildEntry() : content!.Build(name);

    private static IEnumerable<float> BuildEntry()
    {
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        new SceneObject(Name).AddComponent<Entry>();
        yield return 0.9f;
    }
}
