namespace Pellory.Runtime;

/// <summary>Where a run's resources come from.</summary>
public enum ResourceMode
{
    /// <summary>Behaves as <see cref="Package"/>.</summary>
    Unspecified = 0,

    /// <summary>Only from the read-only folder.</summary>
    Package = 1,

    /// <summary>From the read-only folder, and from downloads where the server's version differs.</summary>
    Updatable = 2,
}
