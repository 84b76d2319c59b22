using Vitrail.Game.Analytics;
using Vitrail.Game.Analytics.Uploading;
using Vitrail.Game.Composition.Launch;

namespace Vitrail.Game.Discovery.ContentMatching;

/// <summary>
/// Decides which country the server picks content for. The launch reply names two, from the install's attribution and from the
/// player's address; when they disagree, the player's switch chooses.
/// </summary>
public sealed class ContentMatchingMgr : Singleton<ContentMatchingMgr>
{
    private const string AfKey = "CONTENT_COUNTRY_AF";
    private const string IpKey = "CONTENT_COUNTRY_IP";
    private const string SwitchKey = "CONTENT_MATCH_SWITCH";
    private const string ShowedKey = "CONTENT_MATCH_SHOWED";
    private const string FallbackCountry = "US";
    private const int ToastSeconds = 3;

    /// <summary>A change of the switch has asked for new launch data, which has not been applied yet.</summary>
    public bool IsChanging { get; private set; }

    /// <summary>The attribution country. The first value is kept for good.</summary>
    public string CountryAf { get => Device.Store.GetString(AfKey); set => StoreOnce(AfKey, value); }

    /// <summary>The country of the player's address. The first value is kept for good.</summary>
    public string CountryIp { get => Device.Store.GetString(IpKey); set => StoreOnce(IpKey, value); }

    public string CountryLocal => UtilRegion.GetRegionCode();

    /// <summary>On prefers the attribution country. Every write fetches the launch data again.</summary>
    public bool ContentMatchSwitch
    {
        get => Device.Store.GetInt(SwitchKey) == 1;
        set
        {
            Device.Store.SetInt(SwitchKey, value ? 1 : 0);
            OnContentMatchSwitchChanged();
        }
    }

    /// <summary>Whether the settings page has a row for the switch.</summary>
    public bool ContentMatchShowed => Device.Store.GetInt(ShowedKey) == 1;

    public string CountryCurrent => GetCountryCurrent();

    public CountryData CountryDataCurrent => GetCountryDataCurrent();

    public string GetCountryCurrent() => GetCountryDataCurrent().CountryCode;

    public CountryData GetCountryDataCurrent() => Choose(CountryAf, CountryIp, ContentMatchSwitch, CountryLocal);

    /// <summary>Takes in the countries of a launch reply, and ends a change that was waiting for one.</summary>
    public void UpdateCountry(string? countryAf, string? countryIp)
    {
        if (IsChanging)
        {
            Bus.Send(new ComEventShowToast(Texts.Get("country/toast/success"), ToastSeconds));
        }

        IsChanging = false;
        CountryAf = countryAf ?? "";
        CountryIp = countryIp ?? "";
        UpdateVexaAnalysisSDK();
    }

    public void OnContentMatchSwitchChanged()
    {
        Bus.Send(new ComEventShowUI(PageType.ContentMatchChanging));
        IsChanging = true;
        ModelLaunch.Instance.UpdateData();
    }

    public void OnContentMatchingViewShow() => Track("country_dialog_show", []);

    public void OnClickContentMatchingButton(bool isChange)
    {
        var before = CountryCurrent;
        if (isChange)
        {
            ContentMatchSwitch = true;
        }

        var type = isChange ? "change" : "later";
        Track("country_dialog_click", new() { ["type"] = type, ["from_country"] = before, ["to_country"] = CountryCurrent });
    }

    public void OnModifyContentMatchingSetting(bool isOn)
    {
        var before = CountryCurrent;
        ContentMatchSwitch = isOn;

        // The line feed is part of the name under which the event is collected.
        Track("settings_content_match\n", new() { ["from_country"] = before, ["to_country"] = CountryCurrent });
    }

    public void DebugForceSetAf(string country) => Device.Store.SetString(AfKey, country);

    public void DebugForceSetIp(string country) => Device.Store.SetString(IpKey, country);

    internal static CountryData Choose(string af, string ip, bool prefersAf, string local) => (af, ip) switch
    {
        ("", "") => new(local.Length > 0 ? local : FallbackCountry, "sys"),
        (not "", _) when prefersAf || ip == "" || ip == af => new(af, "af"),
        _ => new(ip, "ip"),
    };

    private static void StoreOnce(string key, string country)
    {
        if (country.Length > 0 && Device.Store.GetString(key).Length == 0)
        {
            Device.Store.SetString(key, country);
        }
    }

    private static void Track(string name, EventParameters parameters) =>
        EventTrackSystem.Instance.SendTrackEvent(name, parameters);

    private void UpdateVexaAnalysisSDK()
    {
        TrackDataMgr.Instance.SetCountry(CountryCurrent);
        TrackDataMgr.Instance.SetAfCountry(CountryAf);
        TrackDataMgr.Instance.SetIpCountry(CountryIp);
    }

    /// <param name="CountrySource">"af" for attribution, "ip" for the address, "sys" for the device's region.</param>
    public sealed record CountryData(string CountryCode, string CountrySource);
}
