/*
 * Builds the daily page and the cells that only its grid uses. Build hands the grid, footer and
 * titles to DailyController, which registers the other layouts by name and fills them. The wide
 * cells set only their height, since the controller makes them span the columns. Each has an empty
 * partner of the same height.
 */
using Vitrail.Game.Home.Cells;

namespace Vitrail.Game.Home.Daily;

public static class DailyLayout
{
    private const float PlateHeight = 172;
    private const float MonthHeight = 92;

    /// <summary>Of today's card, whose width is that of the whole grid.</summary>
    private const float TodayHeight = 714;

    [Layout(PageType.Daily)]
    public static Node Build()
    {
        // The controller ends the list with a MonthEmpty cell, 92 high. These 38 units bring the
        // room at the end to the footer's 130.
        var grid = new LevelGrid { Padding = new Insets(Bottom: ListFooter.FooterHeight - MonthHeight) };
        var header = new PageHeader("daily/title");
        // Both titles sit in the header, and the controller shows one of them at a time.
        var titlePrayer = Text.Of("daily/prayerTitle", Theme.Title).Grow();
        var calendar = new RoundButton(Icons.Calendar) { new ShowUIButton(PageType.PrayerCalendar, PageType.Daily) };
        header.With(titlePrayer, calendar, new RoundButton(Icons.Gear, HomePage.OnSettingClick).Named("Settings"));
        return HomeLayout.Page(
            new Node { grid.Fill(new Insets(Top: Theme.HeaderHeight - CellLayout.Inset)), header }.Fill(),
            new DailyController
            {
                DailyGrid = grid,
                Footer = new ListFooter(grid),
                TitleDaily = header.Title,
                TitlePrayer = titlePrayer,
                BtnCalendar = calendar,
            });
    }

    [Layout("TodayItem")]
    public static Node Today()
    {
        var picture = new TextureImage(fit: ImageFit.Cover) { CoverAnchor = new Vector2(0.5f, 0.62f) };
        // The view puts itself inside the picture, so it appears wherever the picture is placed
        // below. The cell must exist before the buttons, which share its OnClick and so its click
        // protection.
        var cell = new LevelItemController { View = new LevelItemView(picture).Fill(10) };
        var card = new DailyTodayCard
        {
            TextToday = new Text("", Theme.BigFigure.In(Theme.Cream), TextAlign.Centre),
            TextMonth = new Text("", Theme.Capitals.In(Theme.Gold), TextAlign.Centre).OneLine(),
            Verse = new DailyTodayVerseAdapter
            {
                Normal = Text.Of("daily/invitation", Theme.Verse).Grow(),
                Verse = new Text("", Theme.Verse) { MaxLines = 3, MinScale = 0.7f }.Grow(),
                BtnPlay = new RoundButton(Icons.Brush, cell.OnClick, ButtonLook.Gold),
                BtnPray = new RoundButton(Icons.Candle, cell.OnClick, ButtonLook.Gold),
            },
        };
        var plate = new Row(spacing: 26, Insets.Symmetric(horizontal: Theme.Margin))
        {
            new Column { card.TextToday, card.TextMonth }.Wide(150),
            new Box(Theme.Card.WithAlpha(0.2f)).Sized(Theme.HairlineWidth, 112),
            card.Verse.Normal, card.Verse.Verse, card.Verse.BtnPlay, card.Verse.BtnPray,
        };
        // The clip reaches one corner radius below the picture. Its lower rounded corners fall
        // outside, and the picture meets the plate with a straight edge. The gold line is 4 high
        // and starts at 170, which centres it on the seam at 172.
        var face = new KitButton(cell.OnClick) { Give = 0.015f }.With(
            new Box(Theme.Night, Theme.FeatureRadius, Theme.Resting).Fill(),
            new Node { new Box(Theme.Card).Fill(), picture.Fill() }
                .Fill(new Insets(Bottom: PlateHeight)).Clipped(Theme.FeatureRadius, new Insets(Bottom: -Theme.FeatureRadius)),
            new Box(Theme.Gold).DockBottom(4, PlateHeight - 2),
            plate.DockBottom(PlateHeight));
        return new Node { cell, card, face.Fill(CellLayout.Inset) }.High(TodayHeight);
    }

    /// <summary>
    /// Must keep the height of today's card, or the two would not fill the same row evenly.
    /// </summary>
    [Layout("TodayEmpty")]
    public static Node BesideToday() => new Node().High(TodayHeight);

    [Layout("MonthItem")]
    public static Node Month()
    {
        var month = new Text("", Theme.Heading).At(Anchor.BottomLeft, CellLayout.Inset, 8);
        return new Node { month, new DailyMonthItem(month) }.High(MonthHeight);
    }

    /// <summary>
    /// Serves beside a month heading and also as the last cell of the list, so the grid's bottom
    /// padding is worked out from its height.
    /// </summary>
    [Layout("MonthEmpty")]
    public static Node BesideMonth() => new Node().High(MonthHeight);
}
