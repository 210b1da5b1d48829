using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>The system's file dialog, asking for one picture while the game runs on.</summary>
internal static unsafe class ImageDialog
{
    // SDL reads the filter for as long as a dialog is open, so it is never freed.
    private static readonly SDL_DialogFileFilter* Filter = CreateFilter();

    public static void Show(GameWindow window, string title, Action<string?> picked)
    {
        var options = SDL_CreateProperties();
        SDL_SetPointerProperty(options, SDL_PROP_FILE_DIALOG_WINDOW_POINTER, (nint)window.Handle);
        SDL_SetPointerProperty(options, SDL_PROP_FILE_DIALOG_FILTERS_POINTER, (nint)Filter);
        SDL_SetNumberProperty(options, SDL_PROP_FILE_DIALOG_NFILTERS_NUMBER, 1);
        if (title.Length > 0) SDL_SetStringProperty(options, SDL_PROP_FILE_DIALOG_TITLE_STRING, title);

        // The answer may come on a thread of the system's, which is told whose run it answers.
        var listener = GCHandle.ToIntPtr(GCHandle.Alloc(new Listener(picked, RunState.Current)));
        SDL_ShowFileDialogWithProperties(SDL_FileDialogType.SDL_FILEDIALOG_OPENFILE, &Answer, listener, options);
        SDL_DestroyProperties(options);
    }

    // May run on any thread. No list means that the dialog failed, an empty one that it was cancelled.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Answer(nint listener, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(listener);
        var (picked, run) = (Listener)handle.Target!;
        handle.Free();

        using var answering = run.Enter();
        if (files == null) Log.WarningOnce($"No file dialog could be shown. {SDL_GetError()}");
        var path = files == null ? null : PtrToStringUTF8(files[0]);
        Workers.Post(() => picked(string.IsNullOrEmpty(path) ? null : path));
    }

    private sealed record Listener(Action<string?> Picked, RunState Run);

    private static SDL_DialogFileFilter* CreateFilter()
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8("Pictures");
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8("png;jpg;jpeg;webp;bmp;gif");
        return filter;
    }
}
