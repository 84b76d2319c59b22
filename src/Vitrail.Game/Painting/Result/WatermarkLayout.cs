namespace Vitrail.Game.Painting.Result;

public static class WatermarkLayout
{
    [Layout(PageType.Watermark)]
    public static Node Build()
    {
        var page = new WatermarkController();
        return new Dialog(onClose: page.Dismiss)
        {
            page,
            new IconDisc(Icons.Erase, 128),
            Text.Of("watermark/title", Theme.Heading, TextAlign.Centre),
            Text.Of("watermark/message", Theme.Message, TextAlign.Centre),
            new Spacer(6),
            new PrimaryButton("watermark/watch", page.OnClickWatchAD, Icons.Video),
        };
    }
}
