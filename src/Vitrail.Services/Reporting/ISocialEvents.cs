namespace Vitrail.Services.Reporting;

/// <summary>A social network's app events and app links. Signing in to that network shares its initialised state.</summary>
public interface ISocialEvents
{
    bool IsInitialized { get; }

    /// <summary>Ends when the attempt has ended; <see cref="IsInitialized"/> tells how.</summary>
    /// <param name="onGameShown">Told false when a screen of the network hides the game, and true when the game is back.</param>
    Task Init(Action<bool> onGameShown);

    void ActivateApp();

    /// <summary>The link that the player followed before installing the game, handed out once; none when the request fails.</summary>
    Task<AppLink?> FetchDeferredAppLink();

    void LogAppEvent(string name, float? value, IReadOnlyDictionary<string, object?>? parameters);

    void LogPurchase(decimal amount, string currency);
}
