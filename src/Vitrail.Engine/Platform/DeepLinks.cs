namespace Vitrail.Engine.Platform;

/// <summary>The addresses with which the game is opened. They come from outside and are not checked here.</summary>
public sealed class DeepLinks(string? launchAddress)
{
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
}
