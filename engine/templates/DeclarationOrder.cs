using System.Reflection;

namespace Pellory.Engine;

/// <summary>Puts a type's members in the order that its source declares them, which files follow.</summary>
/// <remarks>
/// Reflection promises no order. Compiled as it runs, the members' metadata tokens follow the source; compiled to
/// native code ahead of time, members have no tokens and come in the order that the source declares them.
/// </remarks>
public static class DeclarationOrder
{
    private static readonly bool HasTokens = typeof(DeclarationOrder).HasMetadataToken();

    public static IEnumerable<T> Of<T>(T[] members) where T : MemberInfo =>
        HasTokens ? members.OrderBy(member => member.MetadataToken) : members;
}
