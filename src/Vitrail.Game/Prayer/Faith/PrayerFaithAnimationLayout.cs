using Vitrail.Game.Prayer.Views;

namespace Vitrail.Game.Prayer.Faith;

public static class PrayerFaithAnimationLayout
{
    private const int SparkCount = 14;
    private const float Width = 560;

    /// <summary>
    /// The ground as the page fades in and once it has, for the page that opens it to draw ahead: Skia draws the glow in its rounded
    /// corners one way while it is see-through and another once it is not.
    /// </summary>
    public static IEnumerable<DrawAhead> DrawsAhead =>
        [DrawAhead.Of(Ground().Sized(Width).WithAlpha(DrawAhead.FadingAlpha)), DrawAhead.Of(Ground().Sized(Width))];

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
            Ground(),
            page.TitleObj,
            new Node { page.Sparks, page.BookObj }.High(300),
            page.TotalFaithObj,
            new Node { page.WelldoneObj, page.AddFaithText }.High(52),
        }.Wide(Width);
        return new Page(new Box(Theme.Scrim)) { page, page.AnimTarget };
    }

    private static Box Ground() => new NightGround(Theme.DialogRadius, glowAt: 0.55f, reach: 1100).Bordered(Theme.Gold);

    private static Icon Spark(int index) => new Icon(Icons.Spark, 26 + index % 3 * 10, Theme.Gold, Theme.Glow).WithAlpha(0);
}
