/*
 * Builds the dialog that explains how faith points are earned. The three rows are given to the
 * view as ArrayObjs and the same nodes are placed in the dialog, so the view can hide and reveal
 * them where they stand.
 */
namespace Vitrail.Game.Prayer.Home;

public static class PrayerGameplayLayout
{
    [Layout(PageType.PrayerGameplayDialog)]
    public static Node Build()
    {
        var page = new PrayerGameplayView
        {
            ArrayObjs =
            [
                Item(Icons.Pray, "amen", PrayerPlusMgr.AmenPoints),
                Item(Icons.Brush, "paint", PrayerPlusMgr.PicturePoints),
                Item(Icons.Calendar, "return"),
            ],
        };
        return new Dialog("prayerPlus/explain/title", page.OnClickClose, width: 694)
        {
            page,
            page.ArrayObjs,
            new PrimaryButton("prayerPlus/explain/done", page.OnClickClose),
        };
    }

    /// <summary>
    /// The name selects two texts: "amen" reads prayerPlus/explain/amen and
    /// prayerPlus/explain/amenHint. With points left at 0, as in the "return" row, no tag is made.
    /// </summary>
    private static Node Item(IconShape icon, string name, int points = 0) => new Row(spacing: 22)
    {
        new IconDisc(icon, 96),
        new Column(spacing: 4)
        {
            Text.Of($"prayerPlus/explain/{name}", Theme.Body.Strong()).OneLine(),
            Text.Of($"prayerPlus/explain/{name}Hint", Theme.Caption),
        }.Grow(),
        points > 0 ? new Tag($"+{points}", Theme.Gold, Icons.Spark, height: 52) : null,
    }.High(132);
}
