/*
 * Builds the standard result screen and wires its buttons to a ResultController. The controller
 * owns the picture, the animation and the replay button, and the layout only places them; the
 * count and the watermark button are made here and handed over. The helpers that are not private
 * can serve other result screens in the assembly.
 */
namespace Vitrail.Game.Painting.Result;

public static class ResultLayout
{
    private const float CaptionHeight = 44;
    private const float ToastLift = -130;

    [Layout(PageType.Result)]
    public static Node Build()
    {
        var areaCount = new Text("", Theme.Chip.Strong().In(Theme.Ink));
        // Has no click action yet, because the page that handles it needs this button first; the
        // handler is attached once the page exists. It stays inactive until the page knows whether
        // there is a watermark.
        var watermark = new PillButton(ButtonLook.Veil, "result/removeWatermark", null, Icons.Erase).High(Theme.ChipHeight).Inactive();
        watermark.Label.Style = Theme.Chip.In(watermark.Label.Colour);
        var count = new Row(padding: Insets.Symmetric(horizontal: Theme.Margin))
        {
            new Box(Theme.Cream, Box.Round).Fill().Floating(),
            areaCount,
        };
        var info = new Row(Theme.Gutter, justify: Align.Centre) { count.High(Theme.ChipHeight), watermark };
        // Starts transparent and is faded in by the page's ShowInfo after loading.
        var page = new ResultController { AreaCount = areaCount, WatermarkButton = watermark, Info = info.WithAlpha(0) };
        watermark.Clicked += page.OnClickWatermark;
        // The animation is a child of the still image and fills it, so it plays in the same place
        // within the frame.
        page.Picture.Picture.Add(page.Animation.Fill());

        // Toasts show over the top of the picture, clear of the buttons below it and of the dialogs that open over it.
        page.Picture.Add(new ToastPlace().At(Anchor.Top, 0, ToastLift));

        // The replay button below gets only a caption, since ResultPage's constructor has already
        // attached its click.
        var body = new Column(spacing: 30)
        {
            Text.Of("result/title", Theme.Title.In(Theme.Cream), TextAlign.Centre).OneLine(),
            page.Picture,
            info,
            new Row(justify: Align.Centre)
            {
                Captioned(page.ReplayButton, "result/replay"),
                Captioned(Round(Icons.Restart, page.OnClickRestart, "Restart"), "result/restart"),
                Captioned(Round(Icons.Bin, page.OnClickDelete, "Delete"), "result/delete"),
                Captioned(Round(Icons.People, page.OnClickShowShare, "Community"), "result/community"),
            },
            new Spacer(0),
            SaveAndShare(page.OnClickSave, page.OnClickShare),
        };
        // The column is as wide as the framed picture, so the rows line up with the frame.
        return new Page(new NightGround()) { page, body.Wide(page.Picture.SizeDelta.X).Offset(0, -20), Close(page) };
    }

    internal static RoundButton Round(IconShape icon, Action onClick, string name) =>
        new RoundButton(icon, onClick, ButtonLook.Veil).Named(name);

    internal static RoundButton Close(ResultPage page) =>
        Round(Icons.Close, page.OnClickClose, "Close").At(Anchor.TopRight, -Theme.Margin, -Theme.Margin);

    internal static Row SaveAndShare(Action save, Action share) => new(Theme.Gutter)
    {
        new PillButton(ButtonLook.Ghost, "result/save", save, Icons.Save).Grow(),
        new GoldButton("result/share", share, Icons.Share).Grow(),
    };

    /// <summary>The caption is a part of the button, and so takes clicks too.</summary>
    private static Node Captioned(Button button, string textKey)
    {
        var caption = Text.Of(textKey, Theme.Navigation.In(Theme.Muted), TextAlign.Centre).OneLine().Blocking();
        // The caption hangs below the button by its own height of 44, outside the button's bounds.
        // The node returned is therefore 44 higher than the button, or the next row would run into
        // the caption.
        button.Add(caption.Sized(150, CaptionHeight).At(Anchor.Bottom, 0, -CaptionHeight));
        return new Node { button.At(Anchor.Top) }.High(Theme.RoundButtonSize + CaptionHeight).Grow();
    }
}
