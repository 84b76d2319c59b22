/*
 * Builds the prayer result page and the sheet for sharing or saving its picture. On the page, a
 * header with the picture sits above the texts in one scroll view, and ResultPrayerFlowAdapter
 * sizes the content and holds the header still while the texts move over it. The sheet creates the
 * parts for sharing, for saving and for the watermark together and hands them to its view in three
 * groups.
 */
using Vitrail.Game.Painting.Canvas;

namespace Vitrail.Game.Painting.Result.Devotional;

public static class ResultPrayerLayout
{
    private const float HeaderHeight = 830;
    private const float BarHeight = Theme.ButtonHeight + 2 * Theme.Margin;

    /// <summary>Even a short prayer has to scroll far enough to come into view.</summary>
    private const float LeastTextHeight = 900;

    [Layout(PageType.ResultPrayer)]
    public static Node Build()
    {
        var page = new ResultPrayerView
        {
            Verse = new VerseCard(),
            Prayer = new Text("", Theme.Prose, TextAlign.Centre) { IsRich = false },
            AmenButton = new PrimaryButton("result/amen", null, Icons.Pray),
            Cover = new Box(Theme.Night).WithAlpha(0),
        };
        // Connected afterwards, because the button is needed to create the page whose method it
        // calls.
        page.AmenButton.Clicked += page.OnClickAmen;

        // The padding at the bottom lets the Amen button scroll clear of the bar that is docked
        // over the end of the scroll view.
        var texts = new ReadingColumn(spacing: 30, top: Theme.Margin, bottom: BarHeight + Theme.Margin)
        {
            new Box(Theme.Paper, Theme.DialogRadius).Fill(new Insets(Bottom: -DesignFrame.DesignSize.Y)).Floating(),
            page.Verse,
            Text.Of("result/prayer", Theme.Capitals, TextAlign.Centre),
            page.Prayer,
            page.AmenButton,
        };
        // The empty node has no width and only props the row up: texts 600 high give a body of
        // 900, texts 1400 high give 1400. The flow adapter works out the scroll height from this
        // body.
        var body = new Row(align: Align.Start) { new Node().Sized(0, LeastTextHeight), texts.Grow() };
        // Reaches below the header by the corner radius, so that the dimming also shows behind the
        // rounded top corners of the paper. It starts clear, and the flow adapter sets its alpha
        // from the scroll position.
        var veil = new Box(Theme.Scrim).Fill(new Insets(Bottom: -Theme.DialogRadius)).WithAlpha(0);
        page.ScrollPrayer.Content.With(
            new Node
            {
                new ResultPrayerFlowAdapter(page.ScrollPrayer, body, veil),
                page.Picture.At(Anchor.Top, 0, -Theme.HeaderHeight),
                veil,
            }.DockTop(HeaderHeight),
            body.DockTop(inset: HeaderHeight));

        // Order matters here: the buttons and the bar come after the scroll view to lie over it,
        // and the prayer animation comes last to cover them all.
        return new Page(new NightGround())
        {
            page,
            page.ScrollPrayer.Fill(),
            page.Cover.DockTop(Theme.HeaderHeight),
            new Row(Theme.Gutter)
            {
                page.ReplayButton,
                ResultLayout.Round(Icons.Restart, page.OnClickRestart, "Restart"),
                ResultLayout.Round(Icons.Bin, page.OnClickDelete, "Delete"),
            }.At(Anchor.TopLeft, Theme.Margin, -Theme.Margin),
            ResultLayout.Close(page),
            new Box(Theme.Night)
            {
                ResultLayout.SaveAndShare(page.OnClickSavePublic, page.OnClickSharePublic).Wide(page.Picture.SizeDelta.X),
            }.DockBottom(BarHeight).Blocking(),
            page.AnimationPray,
        };
    }

    [Layout(PageType.ResultPrayerShare)]
    public static Node ShareSheet()
    {
        var (titleShare, titleSave) = (new WindowTitle("result/shareTitle"), new WindowTitle("result/saveTitle"));
        var offer = Text.Of("result/shareOffer", Theme.Message, TextAlign.Centre);
        var share = new PrimaryButton("result/share", null, Icons.Share).Named("ShareNow");
        var save = new PrimaryButton("result/save", null, Icons.Save).Named("SaveNow");
        var remove = new QuietButton("result/removeWatermark", null, Icons.Video);
        var mark = new TextureImage(Watermark.Image).Sized(72, 26).At(Anchor.BottomRight, -18, 18);
        var page = new ResultPrayerShareView
        {
            ForSharing = [titleShare, offer, share],
            ForSaving = [titleSave, save],
            ForWatermark = [mark, remove],
        };
        // The view takes the buttons in its groups, so they are made without an action and
        // connected once it exists.
        share.Clicked += page.OnClickShare;
        save.Clicked += page.OnClickSave;
        remove.Clicked += page.OnClickRemove;

        // The wrapper gives the preview a height that KitLayout can change without touching the
        // other rows.
        var preview = new Node { page.Preview.With(mark) }.High(page.Preview.SizeDelta.Y);
        var sheet = new BottomSheet(onClose: page.Dismiss) { page, titleShare, titleSave, preview, offer, share, save, remove };
        // KitLayout measures the sheet's window, so it is added once the sheet exists. If the
        // window is taller than the screen, a preview 600 high gets a height of 510 and is then
        // scaled to 0.8.
        return sheet.With(new KitLayout(preview, sheet.Window, mainHeight: 0.85f * preview.SizeDelta.Y));
    }
}
