/*
 * Lays out the settings page and hands the controller the nodes that it fills later. The
 * controller is created first, because the rows below take their switches and click handlers from
 * it. Login panel, switches, highlight options, library rows, legal links, footer and debug panel
 * then form one scrolling column, with the header and the keypad outside it.
 */
using Vitrail.Game.DevTools;
using Vitrail.Game.DevTools.Panel;
using Vitrail.Game.Discovery.ContentMatching;
using Vitrail.Game.Progression.Reminder;

namespace Vitrail.Game.Account.Settings;

public static class SettingLayout
{
    [Layout(PageType.Setting)]
    public static Node Build()
    {
        // The option row and the version text start empty; the controller's OnCreated adds the
        // options and writes the version. It also decides whether the debug panel is active and
        // hides the keypad.
        var page = new SettingController
        {
            OptionContainer = new Row(spacing: 32, new Insets(Top: 24, Bottom: 14), justify: Align.Centre),
            TextVersion = new Text("", Theme.Caption, TextAlign.Centre) { VerticalAlign = VerticalAlign.Middle },
            PanelDebug = new DebugPanel().Named("PanelDebug"),
            Password = new CompSettingsPassword(),
        };
        // The switches are the controller's own objects, the same ones that it binds to the
        // configuration, so a row needs no handler of its own.
        var content = new ReadingColumn
        {
            new Card { new SettingLoginPanel() },
            new SectionLabel("setting/painting"),
            new Card
            {
                new ListRow(Icons.Vibration, "setting/vibration", control: page.SwitchVibration),
                new Divider(),
                new ListRow(Icons.Drop, "setting/autoSwitch", control: page.SwitchAutoSwitch),
                new Divider(),
                new ListRow(Icons.Brush, "setting/fillAnimation", control: page.SwitchFillAnimation),
            },
            new SectionLabel("setting/highlight"),
            new Card { page.OptionContainer },
            new SectionLabel("setting/library"),
            new Card
            {
                new ListRow(Icons.Eye, "setting/showCompleted", control: page.SwitchShowCompletedPic),
                InprogressLayout.SettingsRow(),
                ContentMatchLayout.SettingsRow(),
            },
            new Card
            {
                new ListRow(Icons.Document, "setting/terms", SettingController.OnClickTerms),
                new Divider(),
                new ListRow(Icons.Shield, "setting/privacy", SettingController.OnClickPrivacy),
            },
            Footer(page),
            page.PanelDebug,
        };
        // The scroll view starts below the header's height, so the column does not begin beneath
        // it. The keypad fills the whole page and does not scroll with the column.
        return new Page
        {
            page,
            new ScrollView(ScrollAxes.Vertical, content).Fill(new Insets(Top: Theme.HeaderHeight)),
            new PageHeader("setting/title", page.Back),
            new Node("Password") { page.Password }.Fill(),
        };
    }

    /// <summary>The invisible buttons lie side by side across the game's name.</summary>
    private static Column Footer(SettingController page) => new()
    {
        new Node
        {
            // Five toggles share the width equally through Grow. NewDebugToggles makes new buttons
            // whenever it is enumerated, but their taps go into the one set of the page.
            new Text(AppInfo.Name, Theme.Subheading, TextAlign.Centre) { VerticalAlign = VerticalAlign.Bottom }.Fill(),
            new Row(align: Align.Stretch) { page.NewDebugToggles().Select(toggle => toggle.Grow()) }.Fill(),
        }.High(56),
        new Button(page.OnClickVersion) { page.TextVersion.Fill() }.High(44).Named("Version"),
    };
}
