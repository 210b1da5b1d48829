using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellory.Desktop;

/// <summary>
/// Lets SDL hear each mouse button of an X display once. Through XInput 2 it hears a click from the device itself and
/// again from the pointer that the device moves, and drops the second press only while the first is held. A window
/// manager such as openbox holds the pointer for a moment at each press, so the device's press and release of a quick
/// click come first, then the pointer's, and the two read as two clicks. Only the pointer's count: they are the ones
/// that a window manager's grabs and button mappings apply to. Touches and the wheel are left as they come.
/// </summary>
internal static unsafe partial class X11ClickFilter
{
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int FirstWheelButton = 4;
    private const int LastWheelButton = 7;

    private static int inputExtension = -1;

    public static void Install(GameWindow window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11") return;

        var display = SDL_GetPointerProperty(
            SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
        if (display == IntPtr.Zero || !QueryExtension(display, "XInputExtension", out var opcode, out _, out _)) return;

        inputExtension = opcode;
        SDL_SetX11EventHook(&Admit, IntPtr.Zero);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Admit(IntPtr state, IntPtr xEvent)
    {
        var cookie = (EventCookie*)xEvent;
        if (cookie->Type != GenericEvent || cookie->Extension != inputExtension || cookie->Data == null) return true;
        if (cookie->EventType is not (ButtonPress or ButtonRelease)) return true;

        // The pointer's own events name the device they came from; the device's name itself twice. SDL turns the wheel
        // only for the device's.
        var device = (DeviceEvent*)cookie->Data;
        return device->DeviceId != device->SourceId || device->Detail is >= FirstWheelButton and <= LastWheelButton;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool QueryExtension(
        IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    // The head of Xlib's XGenericEventCookie, whose data SDL has fetched by the time the hook runs.
    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    // The head of XInput 2's XIDeviceEvent.
    [StructLayout(LayoutKind.Sequential)]
    private struct DeviceEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;

        // The button.
        public int Detail;
    }
}
