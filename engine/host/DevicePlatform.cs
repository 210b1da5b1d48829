namespace Pellory.Engine;

/// <summary>The operating system under the app.</summary>
public enum DevicePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
}
