using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vitrail.Engine.Windowing;

/// <summary>
/// Under X11, SDL hears each mouse button twice through XInput2: from the mouse itself, and echoed by the pointer that it drives. It
/// takes the echo for a repeat only while the two interleave, and a window manager that holds the echo back until it has focused the
/// window pulls them apart. The hook lets <see cref="ButtonCopies"/> choose which copy SDL hears.
/// </summary>
internal static unsafe class X11ButtonEchoes
{
    private const string X11Driver = "x11";
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    private static readonly ButtonCopies _copies = new();
    private static int _inputOpcode = -1;
    private static SDL_Window* _window;

    public static void Install(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != X11Driver)
            return;
        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
        int opcode;
        if (display == IntPtr.Zero || !QueryExtension(display, &opcode))
            return;
        _inputOpcode = opcode;
        _window = window;
        SDL_SetX11EventHook(&Pass, IntPtr.Zero);
    }

    /// <summary>Whether SDL may handle the event. The event's own data has been fetched by then.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Pass(IntPtr userData, IntPtr xEvent)
    {
        var cookie = (EventCookie*)xEvent;
        var head = cookie->Head;
        if (head.Type != GenericEvent || head.Extension != _inputOpcode || head.EventType is not (ButtonPress or ButtonRelease)
            || cookie->Data is null)
        {
            return true;
        }

        // The pointer's echo names the mouse as its source; the mouse's own event is both device and source.
        var button = (ButtonEvent*)cookie->Data;
        var copy = new ButtonCopy(button->DeviceId, button->SourceId, button->Detail, head.EventType == ButtonPress, button->Time);
        return _copies.Pass(copy, (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0);
    }

    private static bool QueryExtension(IntPtr display, int* opcode)
    {
        int firstEvent, firstError;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            try
            {
                return XQueryExtension(display, name, opcode, &firstEvent, &firstError) != 0;
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                return false;
            }
        }
    }

    [DllImport("libX11.so.6")]
    private static extern int XQueryExtension(IntPtr display, byte* name, int* opcode, int* firstEvent, int* firstError);

    /// <summary>How every event that an extension sends begins, as Xlib lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ExtensionEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
    }

    /// <summary>The event as the queue holds it, with the data that belongs to it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public ExtensionEvent Head;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>The start of an XInput2 button event's data, as far as it is read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ButtonEvent
    {
        public ExtensionEvent Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }
}
