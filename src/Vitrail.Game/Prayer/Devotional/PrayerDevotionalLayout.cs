/*
 * Builds the node tree of the prayer card page. The view object is made first with the parts it
 * will drive, and the same parts are then placed in the tree, so the view changes the screen by
 * writing to them. The view is itself a child of the page, and its prayer animation is added after
 * the column of header, reading and buttons.
 */
using Vitrail.Game.Painting.Result.Devotional;
using Vitrail.Game.Prayer.Views;

namespace Vitrail.Game.Prayer.Devotional;

public static class PrayerDevotionalLayout
{
    [Layout(PageType.PrayerPlusDevotional)]
    public static Node Build()
    {
        // BtnAmen and BtnGoDraw get no handler here, because the view subscribes to their clicks
        // in OnCreated. The default passage set here is replaced only when LoadCardData finds a
        // card.
        var page = new PrayerDevotionalView
        {
            Picture = new ArchWindow(520, 560),
            TextVerse = Plain("prayerPlus/default/verse", Theme.Verse),
            TextVerseSource = Plain("prayerPlus/default/source", Theme.Capitals.In(Theme.Gold)),
            TextPrayer = Plain("prayerPlus/default/prayer", Theme.Prose.In(Theme.Card)),
            TextDate = new Text("", Theme.Heading.In(Theme.Cream)).OneLine().Grow(),
            AnimationPray = new ResultPrayerAnimation(),
            BtnAmen = new GoldButton("prayerPlus/amen", null, Icons.Pray).Grow(),
            BtnGoDraw = new PillButton(ButtonLook.Ghost, "prayerPlus/goDraw", null, Icons.Brush).Grow(),
            RectBottomBar = new Node(),
            Reading = new ScrollView(ScrollAxes.Vertical, new ReadingColumn(spacing: 34)),
        };
        // The picture stays outside the inner column, so the side margin applies to the texts
        // alone.
        page.Reading.Content.With(
            page.Picture,
            new Column(spacing: 18, Insets.Symmetric(horizontal: Theme.Margin))
            {
                page.TextVerse, page.TextVerseSource, new Ornament(), page.TextPrayer,
            });
        page.Reading.Add(new ScrollFade(page.Reading, Theme.Night));
        return new Page(new NightGround(glowAt: 0.7f))
        {
            page,
            new Column
            {
                new Row(spacing: 16, Insets.Symmetric(horizontal: Theme.Margin))
                {
                    new RoundButton(Icons.Back, page.OnClickClose, ButtonLook.Veil).Named("Back"),
                    page.TextDate,
                    new RoundButton(Icons.Save, page.OnSaveDevotional, ButtonLook.Veil).Named("Save"),
                    new RoundButton(Icons.Share, page.OnShowPrayerDevotionalShare, ButtonLook.Veil).Named("Share"),
                }.High(Theme.HeaderHeight),
                page.Reading.Grow(),
                page.RectBottomBar.With(new ReadingColumn(top: 44) { new Row(Theme.Gutter) { page.BtnGoDraw, page.BtnAmen } }.DockTop()),
            }.Fill(),
            page.AnimationPray,
        };
    }

    /// <summary>
    /// Rich text is off, and stays off when the view later writes card content into these same
    /// nodes.
    /// </summary>
    private static Text Plain(string key, TextStyle style) => new(Texts.Get(key), style, TextAlign.Centre) { IsRich = false };
}
