using System.Collections;

namespace Holdout.Engine;

/// <summary>
/// A transform's children as a read-only list whose <c>foreach</c> allocates nothing: walks over the scene run
/// every frame, and a list's enumerator boxed behind an interface costs a heap object per walk.
/// </summary>
public readonly struct TransformChildren(List<Transform> list) : IReadOnlyList<Transform>
{
    public int Count => list.Count;

    public Transform this[int index] => list[index];

    public List<Transform>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
