/*
 * Reports to analytics when the reminder is shown, tapped or dismissed by its own watch, on behalf
 * of InprogressDialogView.
 */
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Progression.Reminder;

public sealed class InprogressAnalysis
{
    public void LibraryInprogressDialogShow(string uuid, int progress) => Send("library_inprogress_dialog_show", uuid, progress);

    public void LibraryInprogressDialogClick(string uuid, int progress) => Send("library_inprogress_dialog_click", uuid, progress);

    public void LibraryInprogressDialogClose(string uuid, int progress) => Send("library_inprogress_dialog_close", uuid, progress);

    /// <summary>
    /// The three events share the keys id and progress, so they can be set against one another for
    /// the same picture.
    /// </summary>
    private static void Send(string name, string uuid, int progress) =>
        EventTrackSystem.Instance.SendTrackEvent(name, new() { ["id"] = uuid, ["progress"] = progress });
}
