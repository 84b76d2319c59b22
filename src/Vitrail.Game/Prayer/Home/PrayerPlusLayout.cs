/*
 * Builds the prayer tab: a week calendar, today's card and two figures under a header. The page
 * object holds the nodes whose content changes, and the tree places those same nodes, so
 * PrayerPlusPage fills them in whenever it refreshes. The buttons call the page's handlers, which
 * open the other prayer pages.
 */
using Vitrail.Game.Prayer.Calendar;
using Vitrail.Game.Prayer.Views;

namespace Vitrail.Game.Prayer.Home;

public static class PrayerPlusLayout
{
    [Layout(PageType.PrayerPlus)]
    public static Node Build()
    {
        // The texts and figures start empty because RefreshData writes them when the page is
        // enabled, using the default passage if today has no card.
        var page = new PrayerPlusPage
        {
            Calendar = new PrayerCalendarAdapter(cellSize: new Vector2(86, 118)),
            Picture = new ArchWindow(490, 520),
            Verse = new Text("", Theme.Verse, TextAlign.Centre) { IsRich = false, MinScale = 0.55f },
            Source = new Text("", Theme.Capitals.In(Theme.Gold), TextAlign.Centre) { IsRich = false },
            FaithValue = new Text("", Theme.Figure),
            DevotionValue = new Text("", Theme.Figure),
            BtnDefault = new Tag(Texts.Get("prayerPlus/default/button"), Theme.Gold, Icons.Time, height: 52),
        };
        // The tag lies on the picture, and the page shows it only while the picture's default
        // glass is active.
        page.Picture.Add(page.BtnDefault.At(Anchor.Bottom, 0, 36));
        // The whole card is one button, so a tap on the picture or on the verse opens the
        // devotional page.
        var today = new KitButton(page.OnShowDevotional) { Give = 0.012f }.Named("TodayCard").With(
            new NightGround(Theme.FeatureRadius, reach: 1300),
            new Column(spacing: 10, Insets.Symmetric(horizontal: 44), justify: Align.Centre)
            {
                page.Picture,
                page.Verse.High(168),
                page.Source.OneLine(),
            }.Fill());
        // Header and column share this node, so the column's top inset equals the header height to
        // keep the calendar from lying under it.
        var content = new Node
        {
            new PageHeader("navigation/prayer")
            {
                new RoundButton(Icons.Question, PrayerPlusPage.OnShowGameplay).Named("Explain"),
                new RoundButton(Icons.Calendar, PrayerPlusPage.OnShowCalendarDialog).Named("Calendar"),
            },
            new Column(Theme.Gutter, new Insets(Theme.Margin, Theme.HeaderHeight, Theme.Margin, Theme.Gutter))
            {
                page.Calendar.High(118),
                today.Grow(),
                new Grid(columns: 2, Theme.Gutter, cellHeight: 112)
                {
                    Figure(Icons.Spark, page.FaithValue, "prayerPlus/faithPoints", PrayerPlusPage.OnShowFaithDialog),
                    Figure(Icons.Sun, page.DevotionValue, "prayerPlus/devotionDays", PrayerPlusPage.OnShowCalendarDialog),
                },
            }.Fill(),
        };
        return HomeLayout.Page(content.Fill(), page);
    }

    /// <summary>
    /// Makes a figure tappable as a whole: the points open the faith share page and the days open
    /// the calendar.
    /// </summary>
    private static KitButton Figure(IconShape icon, Text figure, string labelKey, Action onClick) =>
        new(onClick) { new FigureCard(icon, figure, labelKey).Fill() };
}
