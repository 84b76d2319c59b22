/*
 * Ties the settings switch to the stored reminder setting. A click flips the setting, updates the
 * switch and reports the change; enabling the row reads the feature state and setting afresh.
 */
using Vitrail.Game.Account.Settings;
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Progression.Reminder;

/// <summary>The settings row that switches the reminder on and off. It is there only while the feature is.</summary>
public sealed class InprogressSettingAdapter(SettingSwitchController switchResumeReminders) : Component
{
    public void OnClickSwitch()
    {
        // The assignment yields the value just stored, so the switch and the event below agree
        // with the setting.
        var isOn = InprogressModel.ResumeRemindersEnabled = !InprogressModel.ResumeRemindersEnabled;
        switchResumeReminders.SetSwitchStatus(isOn);
        EventTracker.ModifySetting("ResumeReminders", isOn ? "open" : "close");
    }

    public async Task RefreshAsync()
    {
        await AppGlobals.FrameworkReady;
        // The row may be gone by the time the framework is ready, and its node must not be touched
        // then.
        if (!IsAlive)
            return;

        Node.Active = InprogressMgr.Instance.IsFunctionActive;
        switchResumeReminders.SetSwitchStatus(InprogressModel.ResumeRemindersEnabled);
    }

    protected override void OnCreated() => switchResumeReminders.Button.Clicked += OnClickSwitch;

    protected override void OnEnabled() => RefreshAsync().Forget();
}
