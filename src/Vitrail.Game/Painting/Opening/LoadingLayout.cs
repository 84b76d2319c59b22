/*
 * Builds the loading page's node tree and wires its buttons to the LoadingController, which shares
 * one LoadingView with the layout and later fades the parts placed here.
 */
namespace Vitrail.Game.Painting.Opening;

public static class LoadingLayout
{
    /// <summary>
    /// Shared by the Loading and Failed columns, which take turns in the same place.
    /// </summary>
    private const float UnderPicture = -296;

    [Layout(PageType.Loading)]
    public static Node Build()
    {
        var view = new LoadingView();
        var page = new LoadingController { View = view };
        view.Close.Clicked += page.OnClickClose;
        // Failed starts transparent and inactive; SetCanvasFailedShow activates it before fading
        // it in.
        return new Page(view.Ground)
        {
            page,
            view.Frame,
            view.Loading.With(view.Author, view.Progress.With(view.Bar, view.Percent).Wide(400), view.SlowHint)
                .Wide(560).Pivoted(Anchor.Top).Offset(0, UnderPicture),
            view.Failed
                .With(
                    Text.Of("loading/failed", Theme.Heading, TextAlign.Centre),
                    view.FailedHint,
                    new Spacer(8),
                    new PrimaryButton("loading/retry", page.OnClickRetry, Icons.Restart).Wide(360))
                .Wide(620).Pivoted(Anchor.Top).Offset(0, UnderPicture).WithAlpha(0).Inactive(),
            view.Close.At(Anchor.TopLeft, Theme.Margin, -32),
        };
    }
}
