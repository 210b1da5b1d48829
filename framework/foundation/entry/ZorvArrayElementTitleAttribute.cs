namespace Zorv;

/// <summary>Tells an editor which field titles each element of the marked list.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ZorvArrayElementTitleAttribute(string ElementTitleVar) : Attribute
{
    public string Varname { get; } = ElementTitleVar;
}
