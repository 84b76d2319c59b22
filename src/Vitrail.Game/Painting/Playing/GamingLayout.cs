namespace Vitrail.Game.Painting.Playing;

public static class GamingLayout
{
    private const float TopBarMiddle = -72;

    // Beside the offer of two hints, which may slide in at the same height while the tip is up.
    private const float HintTipRight = -Theme.Margin - GamingDoubleADController.Side - Theme.Gutter;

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
            view.Guide.Hand,
            new RoundButton(Icons.Back, page.OnClickClose).CentredAt(Anchor.TopLeft, 68, TopBarMiddle).Named("Close"),
            view.Progress.DockTop(64, 40, sides: 128),
            HintLayout.HintButton(page.OnClickItemTips, offersAd: true),
            view.Debug.CentredAt(Anchor.TopLeft, 68, TopBarMiddle - 100),
            view.DoubleAd.At(Anchor.TopRight, -Theme.Margin, -136),
            view.Guide.HintTip.At(Anchor.TopRight, HintTipRight, -128),
            topTip.At(Anchor.Top, 0, -216),
            view.FinishWords.DockTop(150, 140),
            view.BottomBar.DockBottom(GamingView.BarHeight).With(
                new Box(Theme.Paper, Theme.FeatureRadius, Theme.Raised).Fill(new Insets(Bottom: -Theme.FeatureRadius)).Blocking(),
                view.Palette.DockTop(GamingView.BarHeight),
                view.Reset.At(Anchor.TopRight, -Theme.Margin, Theme.RoundButtonSize + Theme.Gutter),
                view.Guide.BottomTip.At(Anchor.Top, 0, Theme.Gutter).Pivoted(Anchor.Bottom)),
        };
        screen.Body.Children[0].IsHitTarget = false;
        screen.Insert(0, new Box(Theme.Card) { view.Canvas.Fill() }.Fill());
        return screen;
    }
}
