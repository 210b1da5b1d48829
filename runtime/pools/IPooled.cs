namespace Pellory.Runtime;

/// <summary>A plain object that the <see cref="ReferencePool"/> hands out again and again.</summary>
public interface IPooled
{
    /// <summary>Forgets the last use. The pool calls it when the object comes back.</summary>
    void Clear();
}
