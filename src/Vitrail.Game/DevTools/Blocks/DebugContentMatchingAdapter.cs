/*
 * Shows the country in force with its source, and lets the attribution and IP countries be typed
 * over. Apply hands both inputs to the matcher, reads the outcome back into the page and then has
 * the matcher react to the change.
 */
using Vitrail.Game.DevTools.Panel;
using Vitrail.Game.Discovery.ContentMatching;

namespace Vitrail.Game.DevTools.Blocks;

/// <summary>The countries that content is matched by. Those from attribution and from the IP address can be overwritten.</summary>
public sealed class DebugContentMatchingAdapter : DebugBlock
{
    private readonly Text _country = DevStyle.Plain();
    private readonly Text _countrySource = DevStyle.Plain();
    private readonly TextField _countryAf = new();
    private readonly TextField _countryIp = new();

    private static ContentMatchingMgr Matching => ContentMatchingMgr.Instance;

    public void Apply()
    {
        // Both inputs are sent on each press; one left untouched carries the value that ShowState
        // last put there.
        Matching.DebugForceSetAf(_countryAf.Value);
        Matching.DebugForceSetIp(_countryIp.Value);
        // This refills the inputs too, so they show what the matcher holds, not what was typed.
        ShowState();
        Matching.OnContentMatchSwitchChanged();
    }

    protected override void OnStart()
    {
        this.With(
            Field("Country in force", _country),
            Field("Its source", _countrySource),
            Field("Device", Matching.CountryLocal),
            Field("Attribution", _countryAf),
            Field("IP address", _countryIp),
            new DevButton("Apply", Apply));
        ShowState();
    }

    private void ShowState()
    {
        (_country.Value, _countrySource.Value) = Matching.CountryDataCurrent;
        (_countryAf.Value, _countryIp.Value) = (Matching.CountryAf, Matching.CountryIp);
    }
}
