using Vitrail.Game.Prayer.Views;

namespace Vitrail.Game.Prayer.Faith;

public static class PrayerFaithAnimationLayout
{
    private const int SparkCount = 14;

    [Layout(PageType.PrayerFaithAnimation)]
    public static Node Build()
    {
        var total = new Text("", Theme.BigFigure.In(Theme.Cream));
        var page = new PrayerFaithAnimationView
        {
            TotalFaithText = total,
            AddFaithText = new Text("", Theme.Figure.In(Theme.Gold)),
            TotalFaithObj = new Row(spacing: 18, justify: Align.Centre) { new IconDisc(Icons.Spark, 72), total },
            WelldoneObj = Text.Of("prayerPlus/faith/wellDone", Theme.Verse),
            TitleObj = Text.Of("prayerPlus/faithPoints", Theme.Title.In(Theme.Cream), TextAlign.Centre).OneLine(),
            BookObj = new Image(PrayerArt.Book),
            Sparks = [.. Enumerable.Range(0, SparkCount).Select(Spark)],
        };
        page.AnimTarget = new Column(spacing: 20, padding: 48)
        {
            new NightGround(Theme.DialogRadius, glowAt: 0.55f, reach: 1100).Bordered(Theme.Gold),
            page.TitleObj,
            new Node { page.Sparks, page.BookObj }.High(300),
            page.TotalFaithObj,
            new Node { page.WelldoneObj, page.AddFaithText }.High(52),
        }.Wide(560);
        return new Page(new Box(Theme.Scrim)) { page, page.AnimTarget };
    }

    private static Icon Spark(int index) => new Icon(Icons.Spark, 26 + index % 3 * 10, Theme.Gold, Theme.Glow).WithAlpha(0);
}
