namespace Vitrail.Game.Analytics.Links;

/// <summary>
/// Takes in the addresses with which the game is opened. An accepted one is pending, as a JSON object with "action" and "detail",
/// until <see cref="Handle"/> routes it.
/// </summary>
public sealed partial class ModelDeepLink : Singleton<ModelDeepLink>
{
    /// <summary>Only an address that contains this is meant for the game.</summary>
    private const string Marker = "com.velzorantic";

    /// <summary>One tap may deliver its address by more than one road.</summary>
    private static readonly TimeSpan RepeatWindow = TimeSpan.FromSeconds(1);

    private readonly DebugLogger _debugLogger = new("DeepLink");
    private string _receivedJson = "";
    private string? _lastReceivedUrl;
    private TimeSpan _lastReceivedTime;
    private bool _isRun;

    public ModelDeepLink()
    {
        Device.Links.Activated += OnDeepLinkActivated;
        Bus.On<ComEventLaunchDataUpdated>(OnComEventLaunchDataUpdated);
        if (Device.Links.LaunchAddress != "")
            OnDeepLinkActivated(Device.Links.LaunchAddress);
    }

    /// <summary>Until then a link stays pending: the launch reports it, and handles it when it succeeds.</summary>
    private static bool HasLaunched => AppGlobals.FrameworkReady.IsCompleted;

    /// <summary>Every road in comes here, where the link is logged once. Answers false for a link that was refused.</summary>
    public bool ReceivedUrl(string url)
    {
        Log.Info($"Link received: {DeepLinks.Logged(url)}");
        if (url != _lastReceivedUrl || url.Contains("type=bonus") || Clock.Elapsed - _lastReceivedTime > RepeatWindow)
            (_isRun, _lastReceivedUrl, _lastReceivedTime) = (false, url, Clock.Elapsed);

        if (!url.Contains(Marker))
            return true;
        if (!UtilUrl.IsAddressWithHost(url))
        {
            Log.Warning("The link received is no address of the game and is ignored");
            return false;
        }

        var query = UtilUrl.ParseQueryString(url);
        var json = PlainJson.JsonEncode(new Dictionary<string, object?>
        {
            ["action"] = query.GetValueOrDefault("type", ""),
            ["detail"] = query.GetValueOrDefault("id", ""),
        });

        // Shown whole, the parsed link tells how the address was read; cut, a long type or id would be logged a second time.
        if (json.Length <= DeepLinks.LoggedLength)
            Log.Info($"jsonStr:{json}");
        Received(json);
        return true;
    }

    /// <summary>The pending link; empty when there is none.</summary>
    public string GetDeepLinkJson() => _receivedJson;

    public string GetAction() => UtilJson.ToDataStr(PlainJson.JsonDecode(_receivedJson), "action");

    public string GetDetail() => UtilJson.ToDataStr(PlainJson.JsonDecode(_receivedJson), "detail");

    /// <summary>Routes the pending link, or the saved category link when none is pending.</summary>
    public void Handle()
    {
        Log.Info("Deep link Handle");
        var json = _receivedJson;
        _receivedJson = "";
        if (json == "")
            CheckCategoryDeepLink().Forget();
        else
            GoDeepLinkByJson(json);
    }

    /// <summary>For the developer panel: routes a JSON object with "action" and "detail".</summary>
    public void DebugDeepLink(string json)
    {
        if (Decode(json) is (var action, var detail))
            GoDeepLink(action, detail, force: true).Forget();
        else
            Bus.Send(new ComEventShowToast("The json is invalid"));
    }

    private void OnDeepLinkActivated(string url)
    {
        if (ReceivedUrl(url) && HasLaunched)
            Handle();
    }

    private void OnComEventLaunchDataUpdated(ComEventLaunchDataUpdated update)
    {
        if (HasLaunched && _receivedJson == "")
            CheckCategoryDeepLink().Forget();
    }

    private void Received(string json)
    {
        _receivedJson = json;
        _debugLogger.Log($"Received:{DeepLinks.Logged(json)}");
    }

    private void GoDeepLinkByJson(string json)
    {
        if (_isRun)
        {
            Log.Info($"GoDeepLinkByJson {_isRun}");
            return;
        }

        _debugLogger.Log($"GoDeepLinkByJson:{DeepLinks.Logged(json)}");
        if (Decode(json) is not (var action, var detail))
            return;

        _debugLogger.Log($"action:{DeepLinks.Logged($"{action} detail:{detail}")}");
        _isRun = true;
        GoDeepLink(action, detail, force: true).Forget();
    }

    private static (string Action, string Detail)? Decode(string json) =>
        PlainJson.JsonDecode(json) is Dictionary<string, object?> link
            ? (UtilJson.ToDataStr(link, "action"), UtilJson.ToDataStr(link, "detail"))
            : null;
}
