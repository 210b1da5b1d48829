namespace Pellory.Engine;

/// <summary>Keeps a public field or property out of its record's JSON form, in both directions.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotStoredAttribute : Attribute;
