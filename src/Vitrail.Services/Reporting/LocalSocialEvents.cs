namespace Vitrail.Services.Reporting;

/// <summary>Records app events, and hands out the setting "DeferredLink" once. It has no screen that could hide the game.</summary>
public sealed class LocalSocialEvents() : LocalService("Social"), ISocialEvents
{
    public bool IsInitialized { get; private set; }

    public async Task Init(Action<bool> onGameShown) => IsInitialized |= await AnswerDue() != ServiceMode.Fail;

    public void ActivateApp() => Record("activate");

    public async Task<AppLink?> FetchDeferredAppLink()
    {
        if (await AnswerDue() != ServiceMode.Working)
            return null;

        return Settings["DeferredLink"] is { Length: > 0 } link && ClaimLink() ? new AppLink(link, link) : new AppLink();
    }

    public void LogAppEvent(string name, float? value, IReadOnlyDictionary<string, object?>? parameters) => Record("event", new()
    {
        ["name"] = name,
        ["value"] = ServiceJson.ToValue(value),
        ["parameters"] = ServiceJson.ToObject(parameters),
    });

    public void LogPurchase(decimal amount, string currency) => Record("purchase", new() { ["amount"] = amount, ["currency"] = currency });

    // Only the first claim of an installation is the one that is kept.
    private bool ClaimLink()
    {
        var claim = Guid.NewGuid().ToString();
        return KeptText("link-claim", () => claim) == claim;
    }
}
