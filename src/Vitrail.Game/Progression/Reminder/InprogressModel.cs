/*
 * Holds the player's setting, which is on by default, and the rules shared by the watch and the
 * dialog: what counts as being in the library, and how long a stay there makes the reminder due.
 */
namespace Vitrail.Game.Progression.Reminder;

/// <summary>The reminder's setting and rules.</summary>
public static class InprogressModel
{
    private const string SettingKey = "Inprogress.ResumeReminders";
    private const float IdleSeconds = 1.5f;

    public static bool ResumeRemindersEnabled { get => FastPref.GetBool(SettingKey, true); set => FastPref.SetBool(SettingKey, value); }

    public static bool ShouldDismissDialog(AppModel app) => app.CurrentPageType != PageType.Library || app.InGaming;

    /// <summary>
    /// Only an unbroken stay adds up: from 1.2 seconds, a frame of 0.02 gives 1.22, and a frame
    /// outside the library gives 0.
    /// </summary>
    public static float TickLibraryIdle(float idle, AppModel app, float frameSeconds) => ShouldDismissDialog(app) ? 0 : idle + frameSeconds;

    public static bool IsIdleReady(float idle) => idle >= IdleSeconds;
}
