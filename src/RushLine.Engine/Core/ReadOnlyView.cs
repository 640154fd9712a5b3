using System.Collections;

namespace RushLine.Engine.Core;

/// <summary>
/// A list seen from outside its owner: read, counted and walked (without garbage: the enumerator is the
/// list's own struct), never changed.
/// </summary>
public sealed class ReadOnlyView<T> : IReadOnlyList<T>
{
    readonly List<T> items;

    internal ReadOnlyView(List<T> items) => this.items = items;

    public int Count => items.Count;

    public T this[int index] => items[index];

    public bool Contains(T item) => items.Contains(item);

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}

/// <summary>A list owned inside the engine, with the read-only view it hands out.</summary>
sealed class ViewedList<T>
{
    readonly List<T> items = new();

    public ViewedList() => View = new ReadOnlyView<T>(items);

    public ReadOnlyView<T> View { get; }

    public void Add(T item) => items.Add(item);

    public bool Remove(T item) => items.Remove(item);
}
