namespace Pellory.Engine;

/// <summary>Makes a non-public field part of its record's JSON form, under the field's own name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
