using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>Finds out what the app may know about this machine.</summary>
internal static class ThisDevice
{
    private const string IdFile = "device-id";
    private const string FallbackLocale = "en-US";
    private const long BytesPerMegabyte = 1 << 20;

    public static DevicePlatform Platform =>
        OperatingSystem.IsWindows() ? DevicePlatform.Windows
        : OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
        : DevicePlatform.Linux;

    public static DeviceInfo Describe(string dataFolder) => new(
        ReadOrMakeId(Path.Combine(dataFolder, IdFile)),
        $"{Platform} {RuntimeInformation.OSArchitecture}",
        ReadLocale(),
        Platform,
        (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte));

    // Random and kept with the saves, so that it gives away nothing about the machine or its owner.
    private static string ReadOrMakeId(string path)
    {
        var id = Guid.NewGuid().ToString("N");
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored)) return stored.ToString("N");

            AtomicFile.WriteText(path, id);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The first save will tell the player about this folder; until it is mended, an id lasts one run.
        }

        return id;
    }

    private static unsafe string ReadLocale()
    {
        using var preferred = SDL_GetPreferredLocales();
        if (preferred is not { Count: > 0 }) return FallbackLocale;

        var language = PtrToStringUTF8(preferred[0].language);
        var country = PtrToStringUTF8(preferred[0].country);
        if (language is null or "" or "C" or "POSIX") return FallbackLocale;

        return string.IsNullOrEmpty(country) ? language : $"{language}-{country}";
    }
}
