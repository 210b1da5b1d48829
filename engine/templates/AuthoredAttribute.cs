namespace Pellory.Engine;

/// <summary>
/// On a non-public member: layouts may set it and clones copy it, as they do every public one. On a class: a clone gets
/// a copy of the record instead of sharing it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>Whether this list's items stand directly inside the owner's element.</summary>
    public bool Content { get; init; }
}
