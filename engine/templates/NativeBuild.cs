namespace Pellory.Engine;

/// <summary>Why reflection over content's types holds in the build compiled to native code ahead of time.</summary>
/// <remarks>
/// The compiler keeps only what it sees used, and warns wherever reflection could reach past that. These are the
/// reasons that each such place gives where it says that the warning does not apply.
/// </remarks>
public static class NativeBuild
{
    /// <summary>For types found by name, and members set or read by name.</summary>
    public const string KeepsAppTypes =
        "The engine's and the app's assemblies are kept whole in the native build (the desktop project roots them), "
        + "so every type that content names keeps its constructors, members, interfaces and metadata.";

    /// <summary>For generic code made at run time over classes.</summary>
    public const string SharesClassCode =
        "Made over classes only, whose generic code the native build shares between all classes.";

    /// <summary>For collections made at run time over the item types of content's members.</summary>
    public const string MakesMembersCollections =
        "Over classes the code is shared; over value types the native build has the collections that the kept "
        + "members' own types and the code name, which are the ones content fills (every layout, table and save is "
        + "read in the native build's play-through).";
}
