namespace Pellory.Engine;

/// <summary>
/// Marks a public member that a clone does not copy: running state, or another view of a member it does.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotClonedAttribute : Attribute;
