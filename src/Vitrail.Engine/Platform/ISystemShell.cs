namespace Vitrail.Engine.Platform;

/// <summary>The services of the desktop around the window. The game reaches them through <see cref="Shell"/>, on the main loop.</summary>
public interface ISystemShell
{
    bool OpenInBrowser(Uri address);

    bool CopyText(string text);

    bool CopyImage(byte[] encoded, string mediaType);

    /// <summary>Shows the system's save dialog; null when it was cancelled.</summary>
    /// <exception cref="NotSupportedException">This desktop has no such dialog.</exception>
    Task<string?> AskWhereToSave(string suggestedPath);
}
