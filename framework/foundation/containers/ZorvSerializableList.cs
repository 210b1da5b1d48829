/*
 * Wraps an ordinary List<T> so that it is stored under a named member. Reads and changes pass
 * straight to the inner list, so its index checks, exceptions and enumeration rules apply here
 * unchanged.
 */
using System.Collections;

namespace Zorv;

/// <summary>A list that is stored as an object with the one member "list".</summary>
public class ZorvSerializableList<T> : IList<T>, IReadOnlyList<T>
{
    public List<T> list;

    public ZorvSerializableList() => list = [];

    /// <summary>
    /// Copies the elements, so later additions to the given collection do not show here; a null
    /// collection throws.
    /// </summary>
    public ZorvSerializableList(IEnumerable<T> collection) => list = [.. collection];

    /// <summary>
    /// Only reserves room: with a capacity of 8 the count is still 0, and index 0 is out of range.
    /// </summary>
    public ZorvSerializableList(int capacity) => list = new List<T>(capacity);

    [NotStored]
    public int Count => list.Count;

    [NotStored]
    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => list[index];
        set => list[index] = value;
    }

    public int IndexOf(T item) => list.IndexOf(item);

    public void Insert(int index, T item) => list.Insert(index, item);

    public void RemoveAt(int index) => list.RemoveAt(index);

    public void RemoveRange(int index, int count) => list.RemoveRange(index, count);

    public void Add(T item) => list.Add(item);

    public void Clear() => list.Clear();

    public bool Contains(T item) => list.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);

    public bool Remove(T item) => list.Remove(item);

    public IEnumerator<T> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
