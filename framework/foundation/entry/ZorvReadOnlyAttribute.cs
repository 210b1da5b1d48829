namespace Zorv;

/// <summary>Tells an editor to show the marked field without letting it be changed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ZorvReadOnlyAttribute : Attribute;
