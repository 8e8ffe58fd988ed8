using System.Collections;

namespace Pawsome.Platform.Scenes;

/// <summary>
/// A read-only view of a list of objects (an object's children, the scene's roots). It is a struct with the list's
/// own enumerator so that walking the hierarchy every frame allocates nothing; as an <see cref="IReadOnlyList{T}"/>
/// it still goes anywhere a list does.
/// </summary>
public readonly struct SceneObjectList(List<SceneObject> list) : IReadOnlyList<SceneObject>
{
    public int Count => list.Count;

    public SceneObject this[int index] => list[index];

    public List<SceneObject>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
