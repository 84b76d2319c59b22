/*
 * Builds the dialog shown just before an ad: its controller, a spinner and one text.
 */
namespace Vitrail.Game.Ads;

public static class LoadingForAdLayout
{
    [Layout(PageType.LoadingForAd)]
    public static Node Build() => new Dialog(width: 480)
    {
        new LoadingForAdController(),
        new Spinner(72),
        Text.Of("ads/coming", Theme.Subheading, TextAlign.Centre),
    };
}
