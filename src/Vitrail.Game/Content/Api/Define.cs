using Vitrail.Game.Account.Settings;

namespace Vitrail.Game.Content.Api;

/// <summary>Chooses between the production content server and the test one.</summary>
public static class Define
{
    /// <summary>The server's base address, scheme included.</summary>
    public static string ServerHost => (IsDebugServer ? "http://" : "https://") + ServerHostName;

    public static string ServerHostName => IsDebugServer ? ContentSettings.Current.TestHost : ContentSettings.Current.Host;

    public static bool IsDebugServer => ModelSettings.Instance.GetDebugServer();
}
