/*
 * Wraps a list reply whose mValue may be null: Value then stores and returns an empty list, while
 * Count just answers 0.
 */
namespace Zorv;

/// <summary>A reply that is a list.</summary>
public class ZorvArray<T>(IEnumerable<T>? items) : ZorvValue
{
    public int mType;
    public List<T>? mValue = [.. items ?? []];

    public ZorvArray()
        : this(null)
    {
    }

    [NotStored]
    public List<T> Value => mValue ??= [];

    [NotStored]
    public int Type => mType;

    [NotStored]
    public int Count => mValue?.Count ?? 0;

    public T Item(int index) => Value[index];
}
