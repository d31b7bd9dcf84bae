using System.Collections;

namespace Gloomhall.Engine;

/// <summary>
/// A read-only window on a list that a <c>foreach</c> walks without allocating (the list's own
/// struct enumerator); through <see cref="IReadOnlyList{T}"/> it works with LINQ as before.
/// </summary>
public readonly struct ReadOnlyListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    public ReadOnlyListView(List<T> list) => _list = list;

    public int Count => _list.Count;

    public T this[int index] => _list[index];

    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
