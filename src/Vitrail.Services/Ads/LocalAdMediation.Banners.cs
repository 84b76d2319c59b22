/*
 * Keeps banner strips filled with ads. CreateBanner adds a hidden strip and starts KeepFilled, a
 * loop that lives as long as the strip; ShowBanner and HideBanner switch the strip on and off, and
 * DestroyBanner ends the loop by destroying it. Showing, hiding or destroying an unknown unit does
 * nothing.
 */
namespace Vitrail.Services.Ads;

public sealed partial class LocalAdMediation
{
    private readonly Dictionary<string, BannerStrip> _banners = [];

    /// <summary>
    /// The scale factor turns the strip's height into pixels, and the density turns these into
    /// points. Before a banner exists, the height it would have is used.
    /// </summary>
    public float AdaptiveBannerHeight =>
        (_banners.Values.LastOrDefault()?.Height ?? BannerStrip.HeightFor(IsTablet)) * Scene.Overlay.ScaleFactor / Screen.Density;

    public void CreateBanner(string unitId, Colour background)
    {
        if (_banners.ContainsKey(unitId))
            return;

        // Below whatever else stands in for the system's windows.
        var strip = _banners[unitId] = new BannerStrip(background, IsTablet).Inactive();
        Scene.Overlay.Insert(0, strip);
        KeepFilled(Unit(AdType.Banner, unitId), strip).Forget();
    }

    public void ShowBanner(string unitId) => _banners.GetValueOrDefault(unitId)?.Active = true;

    public void HideBanner(string unitId) => _banners.GetValueOrDefault(unitId)?.Active = false;

    public void DestroyBanner(string unitId)
    {
        if (_banners.Remove(unitId, out var strip))
            strip.Destroy();
    }

    private async Task KeepFilled(LocalAdUnit unit, BannerStrip strip)
    {
        while (strip.IsAlive)
        {
            await Fetch(unit);
            if (!strip.IsAlive)
                return;

            Later(() => AnnounceLoad(unit));
            // Both are tested because a failed load leaves the previous ad in the unit.
            if (unit is not { LastError: null, Ad: { } ad })
            {
                await Wait.Seconds(unit.Behaviour.RetrySeconds);
                continue;
            }

            // An ad pays once it has been seen, and only time on the screen brings the next one nearer.
            strip.Present(SampleAd.Number(unit), () => Click(unit, ad));
            // Waits for the first showing; a strip destroyed while still hidden pays nothing.
            await Wait.Until(() => !strip.IsAlive || strip.Active);
            if (strip.IsAlive)
                CountImpression(unit, ad);
            await Wait.Until(() => !strip.IsAlive || strip.SecondsSeen >= unit.Behaviour.RefreshSeconds);
        }
    }
}
