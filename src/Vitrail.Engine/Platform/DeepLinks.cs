using System.Globalization;

namespace Vitrail.Engine.Platform;

/// <summary>The addresses with which the game is opened. They come from outside and are not checked here.</summary>
public sealed class DeepLinks(string? launchAddress)
{
    /// <summary>Enough of an address to tell one link from another; the rest of a long one would only swell the log.</summary>
    public const int LoggedLength = 200;

    /// <summary>Raised on the main loop when the running game is opened through an address.</summary>
    public event Action<string>? Activated;

    /// <summary>The address the game was started with, or a later one that came before anybody listened; empty if none.</summary>
    public string LaunchAddress { get; private set; } = launchAddress ?? "";

    /// <summary>Called by the host, on the main loop.</summary>
    public void Deliver(string address)
    {
        if (Activated is { } listeners)
        {
            listeners(address);
        }
        else
        {
            LaunchAddress = address;
        }
    }

    /// <summary>An address, or a line's text made of a link's parts, as the log shows it: a long one is cut, and says that it was
    /// and how long it is. One cut for the whole text, so that a line carries no more of a link however many parts it names.</summary>
    /// <param name="length">How much of it the log may show; less than <see cref="LoggedLength"/> where a line shows several.</param>
    public static string Logged(string address, int length = LoggedLength)
    {
        if (address.Length <= length)
            return address;
        var cut = length > 0 && char.IsHighSurrogate(address[length - 1]) ? length - 1 : length;
        return string.Create(CultureInfo.InvariantCulture, $"{address[..cut]}… ({address.Length} characters)");
    }
}
