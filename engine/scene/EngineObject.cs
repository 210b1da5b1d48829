using System.Diagnostics.CodeAnalysis;

namespace Pellory.Engine;

/// <summary>
/// Something with an identity that can be destroyed while others still refer to it. A destroyed object equals null
/// under <c>==</c>, so a late callback needs only its usual null check.
/// </summary>
public abstract class EngineObject
{
    private static int lastId;

    /// <summary>Unique in the process, and the object's hash code.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);

    public bool IsAlive { get; private protected set; } = true;

    public static bool operator ==([NotNullWhen(false)] EngineObject? left, EngineObject? right)
    {
        if (left is null) return right is not { IsAlive: true };
        return right is null ? !left.IsAlive : ReferenceEquals(left, right);
    }

    public static bool operator !=([NotNullWhen(true)] EngineObject? left, EngineObject? right) => !(left == right);

    /// <summary>Ends the object's life at once. Destroying it again does nothing.</summary>
    public abstract void Destroy();

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => Id;
}
