using SDL;
using static SDL.SDL3;

namespace Vitrail.Engine.Windowing;

/// <summary>The native window and its OpenGL context. One is open at a time, and it belongs to the thread that opened it.</summary>
public sealed unsafe partial class Window : IDisposable
{
    private const int DefaultWidth = 540;
    private const int DefaultHeight = 960;
    private const int SmallestWidth = 225;
    private const int SmallestHeight = 400;
    private const int TitleBarAllowance = 48;
    private const string OffscreenDriver = "offscreen";
    private const string IconPath = "icons/window.png";

    private readonly SDL_Window* _handle;
    private readonly SDL_GLContextState* _context;
    private readonly Gpu _gpu;

    private Window(WindowOptions options)
    {
        Fonts.Prefetch();
        StartVideo(options);
        RequestOpenGl33();
        var (width, height) = options.Size ?? (options.Offscreen ? (DefaultWidth, DefaultHeight) : FitDefaultSize());
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _handle = SDL_CreateWindow(options.Title, width, height, flags);
        _context = _handle is null ? null : SDL_GL_CreateContext(_handle);
        if (_context is null)
        {
            throw new GraphicsUnavailableException($"OpenGL 3.3 is not available ({SDL_GetError()}).");
        }

        X11ButtonEchoes.Install(_handle);
        SDL_SetWindowMinimumSize(_handle, Math.Min(width, SmallestWidth), Math.Min(height, SmallestHeight));
        _gpu = new Gpu(name => SDL_GL_GetProcAddress(name));
        if (Assets.TryReadBytes(IconPath) is { } icon)
        {
            SetIcon(ImageCodec.Decode(icon));
        }
    }

    /// <summary>The name of the graphics card, or of the software that stands in for one.</summary>
    public string GraphicsDevice => _gpu.Name;

    /// <summary>The size of the drawable area in real pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_handle, &width, &height);
            return (Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <exception cref="GraphicsUnavailableException">There is no display, or no OpenGL 3.3.</exception>
    public static Window Open(WindowOptions options)
    {
        if (Gpu.IsOpen)
        {
            throw new InvalidOperationException("A window is open already.");
        }

        try
        {
            return new Window(options);
        }
        catch (GraphicsUnavailableException)
        {
            SDL_Quit();
            throw;
        }
    }

    /// <summary>
    /// Fails as <see cref="Open"/> would where there is no display, and opens nothing. The display stays connected for the window
    /// that follows.
    /// </summary>
    /// <exception cref="GraphicsUnavailableException">There is no display.</exception>
    public static void CheckDisplay(WindowOptions options)
    {
        try
        {
            StartVideo(options);
        }
        catch (GraphicsUnavailableException)
        {
            SDL_Quit();
            throw;
        }
    }

    public void Dispose()
    {
        if (_gpu.IsClosed)
        {
            return;
        }

        _gpu.Drop(_surface);
        _gpu.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_handle);
        SDL_Quit();
    }

    private static void StartVideo(WindowOptions options)
    {
        SDL_SetAppMetadata(options.Title, (string?)null, options.ApplicationId);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Fingers and the mouse are pointers of their own; neither must be repeated as the other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        if (options.Offscreen)
        {
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, OffscreenDriver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        }

        // Asking for a Wayland display that is not there prints that library's own complaint.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // Without a display SDL falls back on a driver that shows nothing, and the game would run unseen.
        var driverWasChosen = !string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
        if (!driverWasChosen && OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
        {
            // There is no Wayland then, and looking for it would print an error of its own.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        var started = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        if (!started || (!driverWasChosen && SDL_GetCurrentVideoDriver() is OffscreenDriver or "dummy" or "evdev"))
        {
            throw new GraphicsUnavailableException("There is no display to open a window on.");
        }
    }

    private static void RequestOpenGl33()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    private static (int Width, int Height) FitDefaultSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var height = DefaultHeight * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
        {
            height = Math.Max(SmallestHeight, Math.Min(height, usable.h - TitleBarAllowance));
        }

        return ((int)MathF.Round(height * DefaultWidth / DefaultHeight), (int)height);
    }
}
