/*
 * Builds the dialog that offers an ad for the watermark's removal; its controller is a child, and
 * both buttons call into it.
 */
namespace Vitrail.Game.Painting.Result;

public static class WatermarkLayout
{
    [Layout(PageType.Watermark)]
    public static Node Build()
    {
        var page = new WatermarkController();
        return new NoticeDialog(Icons.Erase, "watermark/title", "watermark/message", page.Dismiss)
        {
            page,
            new Spacer(6),
            new PrimaryButton("watermark/watch", page.OnClickWatchAD, Icons.Video),
        };
    }
}
