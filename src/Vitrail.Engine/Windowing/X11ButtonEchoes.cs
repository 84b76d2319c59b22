using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vitrail.Engine.Windowing;

/// <summary>
/// Under X11, SDL hears each mouse button twice through XInput2: from the mouse itself, and echoed by the pointer that it drives. It
/// takes the echo for a repeat only while the two interleave. A window manager holds back the pointer's echo of a press until it has
/// focused and raised the window, and a quick click is over by then, so it counted twice. An echo of what the mouse said already goes
/// no further. SDL heeds the mouse itself only while the window has the focus, so the echo of a click that brings the window back
/// is the one copy that SDL hears, and goes on.
/// </summary>
internal static unsafe class X11ButtonEchoes
{
    private const string X11Driver = "x11";
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    /// <summary>The echo follows within the few events that the window manager holds up.</summary>
    private const int Remembered = 16;

    private static readonly Heard[] _heard = new Heard[Remembered];
    private static int _next;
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

        // The pointer's echo names the mouse as its source; the mouse's own event is both device and source. Buttons are not
        // compared, since the pointer's may be remapped.
        var button = (ButtonEvent*)cookie->Data;
        var heard = new Heard(button->SourceId, head.EventType, button->Time);
        if (button->DeviceId == button->SourceId)
        {
            if ((SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0)
            {
                _heard[_next] = heard;
                _next = (_next + 1) % Remembered;
            }

            return true;
        }

        var said = Array.IndexOf(_heard, heard);
        if (said < 0)
            return true;
        _heard[said] = default;
        return false;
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

    private readonly record struct Heard(int Source, int EventType, nuint Time);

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
    }
}
