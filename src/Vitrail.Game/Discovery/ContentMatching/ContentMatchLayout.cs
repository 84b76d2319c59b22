/*
 * Builds the settings row, the question and the waiting dialog for the choice of country. Each
 * tree contains the component that controls it, and the buttons call that component's methods,
 * which leave the decision to ContentMatchingMgr.
 */
using Vitrail.Game.Account.Settings;

namespace Vitrail.Game.Discovery.ContentMatching;

public static class ContentMatchLayout
{
    public static Node SettingsRow()
    {
        var row = new ContentMatchSwitchAdapter();
        // The controller needs the row's handler and the row needs the controller to show its
        // state, so this link is made second.
        row.SwitchController = new SettingSwitchController(row.OnClickSwitch);
        return new Column { row, new Divider(), new ListRow(Icons.Globe, "country/setting", control: row.SwitchController) };
    }

    [Layout(PageType.ContentMatching)]
    public static Node Question()
    {
        var page = new ContentMatchingView();
        return new NoticeDialog(Icons.Globe, "country/title", "country/question", page.OnClickClose, Theme.Primary)
        {
            page,
            new Spacer(6),
            new PrimaryButton("country/change", page.OnClickChange),
            new QuietButton("country/later", page.OnClickClose),
        };
    }

    [Layout(PageType.ContentMatchChanging)]
    public static Node Waiting() => new Dialog(width: 480)
    {
        new ContentMatchChangingView(),
        new Spinner(),
        Text.Of("country/changing", Theme.Message, TextAlign.Centre),
    };
}
