namespace Zorv;

/// <summary>How much memory the device has, in the steps of <see cref="ZorvDynamicSetResolution"/>.</summary>
public enum RAMRunLevel
{
    Default = 0,

    /// <summary>Up to 1 GB.</summary>
    RAM5M = 1,

    /// <summary>Up to 2 GB.</summary>
    RAM1G = 2,

    /// <summary>Up to 3 GB.</summary>
    RAM2G = 3,

    /// <summary>Up to 4 GB.</summary>
    RAM3G = 4,
}
