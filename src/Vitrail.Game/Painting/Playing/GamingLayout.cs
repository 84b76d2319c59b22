using Vitrail.Game.Painting.Guiding;
using Vitrail.Game.Painting.Hints;
using Vitrail.Game.Painting.Swatches;

namespace Vitrail.Game.Painting.Playing;

public static class GamingLayout
{
    private const float TopBarMiddle = -72;
    private const float TopBarHeight = -2 * TopBarMiddle;
    private const float ProgressSides = 128;
    private const float ProgressTop = 40;

    // The offer of two hints comes out from under the hint button into room that the progress bar leaves for it the whole time,
    // so that the bar holds still when the offer comes and goes.
    private const float OfferRight = -HintLayout.HintButtonInset - GamingDoubleADController.SlideDistance;
    private const float OfferRoom = GamingDoubleADController.Side + Theme.Gutter;

    // The reset button keeps to the palette's band, in line with the swatches, where no pane can lie under it.
    private const float ResetRight = -Theme.Margin - Theme.RoundButtonSize / 2;
    private const float SwatchLine = -GamingView.BarHeight / 2 + GamingGroupItemController.RestY;

    [Layout(PageType.Game)]
    public static Node Build()
    {
        var topTip = new GuideTip();
        var view = new GamingView
        {
            Guide = new CompGamingGuide
            {
                TopTip = topTip,
                BottomTip = new GuideTip(Texts.Get("guide/pickColor")),
                HintTip = new GuideTip(Texts.Get("guide/hintShown")),
                Hand = new GuideHand(),
            },
        };
        var page = new GamingController(view);
        view.Reset.Clicked += page.OnClickReset;
        view.Debug.Clicked += page.FillGroup;

        // The canvas is measured in the main canvas's units, for which its zoom limits are made; the rest in design units.
        var screen = new Page(new Node())
        {
            page,
            view.Guide,
            view.TopBar.DockTop(TopBarHeight).Blocking(),
            view.Guide.Hand,
            new RoundButton(Icons.Back, page.OnClickClose).CentredAt(Anchor.TopLeft, 68, TopBarMiddle).Named("Close"),
            view.Progress.DockTop(64).Wide(-2 * ProgressSides - OfferRoom).Offset(-OfferRoom / 2, -ProgressTop),
            view.DoubleAd.CentredAt(Anchor.TopRight, OfferRight, TopBarMiddle),
            HintLayout.HintButton(page.OnClickItemTips, offersAd: true),
            view.Debug.CentredAt(Anchor.TopLeft, 68, TopBarMiddle - 100),
            view.Guide.HintTip.At(Anchor.TopRight, -Theme.Margin, -TopBarHeight),
            topTip.At(Anchor.Top, 0, -216),
            view.FinishWords.DockTop(150, 140),
            view.BottomBar.DockBottom(GamingView.BarHeight).With(
                new Box(Theme.Paper, Theme.FeatureRadius, Theme.Raised).Fill(new Insets(Bottom: -Theme.FeatureRadius)).Blocking(),
                view.Palette.DockTop(GamingView.BarHeight),
                view.Reset.CentredAt(Anchor.TopRight, ResetRight, SwatchLine),
                view.Guide.BottomTip.At(Anchor.Top, 0, Theme.Gutter).Pivoted(Anchor.Bottom)),
        };
        screen.Body.Children[0].IsHitTarget = false;
        screen.Insert(0, new Box(Theme.Card) { view.Canvas.Fill() }.Fill());
        return screen;
    }
}
