using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>A system dialog that tells why the game could not start.</summary>
internal static unsafe class StartupMessage
{
    public static void Show(string title, StartupException error) =>
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, error.Message, null);
}
