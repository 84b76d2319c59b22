/*
 * Builds the reminder's two pieces of interface, the row in the settings and the card over the
 * library. SettingsRow gives one switch to both the visible row and the adapter that drives it.
 * Build makes the page component first, because the card's button and contents refer to it, and
 * then gives the page the node to animate.
 */
using Vitrail.Game.Account.Settings;

namespace Vitrail.Game.Progression.Reminder;

public static class InprogressLayout
{
    public static Node SettingsRow()
    {
        var control = new SettingSwitchController().Named("ResumeReminders");
        return new Column
        {
            new InprogressSettingAdapter(control),
            new Divider(),
            new ListRow(Icons.Bell, "inprogress/setting", control: control),
        };
    }

    /// <summary>A card above the navigation bar, which leaves the library in reach.</summary>
    [Layout(PageType.InprogressDialog)]
    public static Node Build()
    {
        // Made before the page, which needs the frame's picture as the target for its texture.
        var frame = new PictureFrame(side: 156);
        var page = new InprogressDialogView
        {
            TextProgress = new Text("", Theme.Chip.Strong().In(Theme.Gold)),
            Bar = new ProgressBar(height: 12, Theme.Gold, Theme.Primary),
            ImageFinished = frame.Picture,
            Loading = new Spinner().Floating(),
            ShowAnim = UIShowAnim.SlideUp,
            HideAnim = UIHideAnim.SlideDown,
        };
        // The whole card is one button, so a tap anywhere on it opens the picture.
        var card = new KitButton(page.OnClickEntry)
        {
            new Box(Theme.Night, Theme.FeatureRadius, Theme.Raised).Fill(),
            new Row(spacing: 24, new Insets(Left: 20, Right: 26))
            {
                frame.With(page.Loading),
                new Column(spacing: 6)
                {
                    Text.Of("inprogress/title", Theme.Subheading.In(Theme.Cream)).OneLine(),
                    Text.Of("inprogress/message", Theme.Caption.In(Theme.Muted)).OneLine(),
                    new Row(spacing: 14) { page.Bar.Grow(), page.TextProgress },
                }.Grow(),
                new IconDisc(Icons.Brush, Theme.RoundButtonSize, Theme.Gold, Theme.Night),
            }.Fill(),
        };
        card.Sized(694, 196).At(Anchor.Bottom, y: Theme.NavigationHeight + Theme.Gutter).Named("Reminder");
        // The wrapper, not the card, is the animation target, so the card keeps its own anchor and
        // offset within it.
        page.AnimTarget = new Node { card }.Fill();
        // The page component sits beside the design frame, outside the node that it animates.
        return new Node { page, new DesignFrame { page.AnimTarget } }.Fill();
    }
}
