/*
 * Connects the window to the system shell: browser, clipboard, save dialog, icon and bringing it
 * to the front. Plain SDL calls report through Succeeded, which logs SDL's error and passes the
 * result on. Copying an image and asking for a path end later: each hands SDL a GCHandle as a
 * number, and the static callbacks turn it back into the object and free it when SDL is done.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using SDL;
using static SDL.SDL3;

namespace Vitrail.Engine.Windowing;

// SDL answers the clipboard and the dialog through callbacks, perhaps on another thread; a GCHandle carries their state there.
public sealed unsafe partial class Window : ISystemShell
{
    public bool OpenInBrowser(Uri address) => Succeeded(SDL_OpenURL(address.AbsoluteUri), "Opening the browser");

    public bool CopyText(string text) => Succeeded(SDL_SetClipboardText(text), "Copying");

    public bool CopyImage(byte[] encoded, string mediaType)
    {
        // Pinned, because SDL reads these bytes when somebody pastes, after this method has
        // returned.
        var content = GCHandle.Alloc(encoded, GCHandleType.Pinned);
        // SDL expects a C string and GetBytes adds no terminator, hence the explicit zero.
        fixed (byte* type = Encoding.UTF8.GetBytes(mediaType + '\0'))
        {
            var types = type;
            return Succeeded(SDL_SetClipboardData(&ServeClipboard, &FreeClipboard, GCHandle.ToIntPtr(content), &types, 1), "Copying");
        }
    }

    public Task<string?> AskWhereToSave(string suggestedPath)
    {
        // Otherwise the awaiting code could run inside SDL's callback, on SDL's thread.
        var answer = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        SDL_ShowSaveFileDialog(&OnSaveDialogClosed, GCHandle.ToIntPtr(GCHandle.Alloc(answer)), _handle, null, 0, suggestedPath);
        return answer.Task;
    }

    /// <summary>Brings the window back and to the front, as when the game is started a second time.</summary>
    public void Raise()
    {
        // Restoring would also undo a maximised window, so it is done only after minimising.
        if (_minimised is not null)
            SDL_RestoreWindow(_handle);
        SDL_RaiseWindow(_handle);
    }

    private void SetIcon(Pixels icon)
    {
        var topRowFirst = icon.Flipped();
        fixed (byte* bytes = topRowFirst.Bytes)
        {
            var stride = icon.Width * Pixels.BytesPerPixel;
            // The surface borrows the pinned bytes, so it must be destroyed before the fixed block
            // ends.
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)bytes, stride);
            SDL_SetWindowIcon(_handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    private static bool Succeeded(bool result, string what)
    {
        if (!result)
            Log.Warning($"{what} failed: {SDL_GetError()}");
        return result;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint ServeClipboard(nint state, byte* mediaType, nuint* size)
    {
        var content = GCHandle.FromIntPtr(state);
        *size = content.Target is byte[] bytes ? (nuint)bytes.Length : 0;
        return content.AddrOfPinnedObject();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FreeClipboard(nint state) => GCHandle.FromIntPtr(state).Free();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSaveDialogClosed(nint state, byte** paths, int filter)
    {
        var handle = GCHandle.FromIntPtr(state);
        var answer = handle.Target as TaskCompletionSource<string?>;
        // A null list means an error; a cancelled dialog gives a list whose first entry is null,
        // and the task then ends with null.
        if (Succeeded(paths is not null, "Showing the save dialog"))
            answer?.SetResult(Marshal.PtrToStringUTF8((nint)paths[0]) is { Length: > 0 } path ? path : null);
        else
            answer?.SetException(new NotSupportedException("The save dialog cannot be shown."));
        handle.Free();
    }
}
