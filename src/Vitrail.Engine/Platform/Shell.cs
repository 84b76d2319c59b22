namespace Vitrail.Engine.Platform;

/// <summary>What the game may ask of the system outside its window.</summary>
/// <param name="storeAddress">The address of a page in the store, up to where the application id goes.</param>
public sealed class Shell(ISystemShell system, ContentRoute route, string storeAddress)
{
    /// <summary>
    /// Opens an absolute http or https address in the browser. Anything else is logged and dropped, so this is safe for
    /// addresses from links and servers. The content host is replaced by an address that a browser can reach.
    /// </summary>
    public bool OpenAddress(string? address)
    {
        if (BrowserAddress(address) is not { } uri)
        {
            Log.Warning($"Not opening \"{DeepLinks.Logged(address ?? "")}\": it is not a web address");
            return false;
        }

        Log.Info($"Opening {DeepLinks.Logged(uri.AbsoluteUri)}");
        return system.OpenInBrowser(uri);
    }

    /// <summary>The address as a browser reaches it, for an absolute http or https one.</summary>
    public Uri? BrowserAddress(string? address) => WebAddress.TryParse(address, out var uri) ? route.ResolveNow(uri) : null;

    /// <summary>The game's own page in the store.</summary>
    public string StorePage => storeAddress + AppInfo.Id;

    public bool OpenStorePage() => OpenAddress(StorePage);

    /// <summary>A desktop cannot vibrate; the log shows that it would have.</summary>
    public void Vibrate(int milliseconds) => Log.Info($"Vibrate {milliseconds} ms");

    /// <summary>A desktop needs no such permission; the log shows that it was asked for.</summary>
    public void RequestNotificationPermission() => Log.Info("Notification permission requested");

    public bool CopyText(string text) => system.CopyText(text);

    public bool CopyImage(byte[] encoded, string mediaType) => system.CopyImage(encoded, mediaType);

    /// <inheritdoc cref="ISystemShell.AskWhereToSave"/>
    public Task<string?> AskWhereToSave(string suggestedPath) => system.AskWhereToSave(suggestedPath);
}
