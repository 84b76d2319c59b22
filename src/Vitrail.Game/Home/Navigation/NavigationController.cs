using Vitrail.Game.Analytics;

namespace Vitrail.Game.Home.Navigation;

/// <summary>The bar at the bottom of the home pages. Its buttons only ask for a page; the layer controller says which is current.</summary>
public sealed class NavigationController : NavigationBar
{
    public required NavigationButtonController ButtonLibrary { get; init; }

    public required NavigationButtonController ButtonDaily { get; init; }

    /// <summary>Stands in for the daily button while that page is the prayer page.</summary>
    public required NavigationButtonController ButtonPrayer { get; init; }

    public required NavigationButtonController ButtonPrayerPlus { get; init; }

    public required NavigationButtonController ButtonGallery { get; init; }

    public override void SelectButton(PageType pageType)
    {
        ButtonLibrary.Select(pageType == PageType.Library);
        ButtonDaily.Select(pageType == PageType.Daily);
        ButtonPrayer.Select(pageType == PageType.Daily);
        ButtonPrayerPlus.Select(pageType == PageType.PrayerPlus);
        ButtonGallery.Select(pageType == PageType.Gallery);
        switch (pageType)
        {
            case PageType.Library:
                EventTracker.ShowLibrary();
                break;
            case PageType.Daily:
                EventTracker.ShowDaily();
                break;
            case PageType.Gallery:
                EventTracker.ShowMyPainting();
                break;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowInstant().Forget();
        InitButtons().Forget();
    }

    private async Task InitButtons()
    {
        await AppGlobals.FrameworkReady;
        ButtonLibrary.Clicked += Bus.Run<CommandNavigationToLibrary>;
        ButtonDaily.Clicked += Bus.Run<CommandNavigationToDaily>;
        ButtonPrayer.Clicked += Bus.Run<CommandNavigationToDaily>;
        ButtonGallery.Clicked += Bus.Run<CommandNavigationToGallery>;
    }
}
