/*
 * Starts one background watch at launch, which waits for the framework and then measures time in
 * the library frame by frame until the reminder is due. InprogressModel supplies the timing rules,
 * and InprogressUtility chooses and shows the picture.
 */
using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Gallery;

namespace Vitrail.Game.Progression.Reminder;

/// <summary>Once a run, reminds a player who lingers in the library of a picture in progress.</summary>
public sealed class InprogressMgr : BaseModule<InprogressMgr>
{
    private bool _started;
    private bool _shownThisSession;

    public override string AbKey => "inprogress_dialog_config";

    public InprogressAnalysis Analysis { get; } = new();

    public bool IsResumeRemindersEnabled => IsFunctionActive && InprogressModel.ResumeRemindersEnabled;

    public void OnLaunch()
    {
        if (_started)
            return;

        _started = true;
        WatchIdle().Forget();
    }

    public void TryShowPopup()
    {
        // Set before the choice, so the watch ends even when no picture qualifies.
        _shownThisSession = true;
        // The setting is read again because the player may have switched it off since the watch
        // began.
        if (InprogressModel.ResumeRemindersEnabled && InprogressUtility.PickLevel(GalleryModel.Instance) is { } level)
            InprogressUtility.ShowPopup(level);
    }

    public void EnterLevel(LevelData level) => InprogressUtility.EnterLevel(level);

    private async Task WatchIdle()
    {
        await AppGlobals.FrameworkReady;
        // Checked once: if the feature or the setting is off at this point, switching it on later
        // does not start the watch in this run.
        if (!IsResumeRemindersEnabled)
            return;

        // The wait is the loop's step, so each pass adds one frame.
        for (var idle = 0f; !_shownThisSession; await Wait.NextFrame())
        {
            idle = InprogressModel.TickLibraryIdle(idle, AppModel.Instance, GameTime.Delta);
            if (InprogressModel.IsIdleReady(idle))
                TryShowPopup();
        }
    }
}
