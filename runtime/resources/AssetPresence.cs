namespace Pellory.Runtime;

/// <summary>Whether an asset can be loaded now.</summary>
public enum AssetPresence
{
    Missing,

    /// <summary>The version in use has it, but it is not downloaded yet.</summary>
    NotReady,
    Present,
}
