/*
 * Checks the dialog that invites a player back to an unfinished picture: which picture it offers,
 * how it ends, and that its setting turns it off. The long test plays four runs on one saved
 * state, the first preparing the pictures and the others each starting with something to resume.
 * The short test calls the choice of picture directly on a gallery built by hand.
 */
namespace Vitrail.Game.Tests.Progression;

public sealed class ReminderTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public async Task AnIdlePlayerIsRemindedOnceARunUnlessTheSettingIsOff()
    {
        var uuid = "";
        await _player.Play(async game =>
        {
            await game.Launched();
            var level = await game.OpenPicture();
            uuid = level.LevelUuid;
            // Takes the picture past the lowest rate that is offered, which the cases of the other
            // test put at 20.
            while (game.Painting.Record.Percent < 21)
                await game.PaintAreas(5);
            await game.LeavePicture();
            // A second, more recent picture with a single area painted is too little advanced, so
            // the dialog must offer the first.
            await game.OpenPicture(place: 1);
            await game.PaintAreas(1);
            await game.LeavePicture();
        });
        await _player.Play(async game =>
        {
            await game.Opened(PageType.InprogressDialog);
            await game.Seconds(1);
            game.Screenshot("reminder");
            await game.Tap("Reminder");
            await game.ReadyToPaint();
            Assert.Equal(uuid, game.Painting.Record.Level.LevelUuid);
            Assert.Equal(uuid, game.Sent("library_inprogress_dialog_click").Single()["id"]);
            await game.LeavePicture();
            // Coming back to the library in the same run gives the reminder a chance to show
            // again, which it must not take.
            await game.Seconds(3);
            Assert.Single(game.Sent("library_inprogress_dialog_show"));
            // Accepting the reminder is logged as a click and not also as a close.
            Assert.Empty(game.Sent("library_inprogress_dialog_close"));
        });
        _player.WindowSize = Player.Tablet;
        await _player.Play(async game =>
        {
            await game.Opened(PageType.InprogressDialog);
            await game.Seconds(1);
            game.Screenshot("reminder-tablet");
            // Nothing is tapped here; the dialog goes away by itself, and that does count as a
            // close.
            await game.Closed(PageType.InprogressDialog, seconds: 5);
            Assert.Single(game.Sent("library_inprogress_dialog_close"));
            Bus.Run<CommandShowSetting>();
            await game.Seconds(1);
            game.Screenshot("reminder-setting");
            await game.Tap(game.Find<SettingSwitchController>(control => control.Name == "ResumeReminders").Button);
            Assert.Equal("close", game.Sent("modify_settingspage").Single()["status"]);
        });
        await _player.Play(async game =>
        {
            await game.Launched();
            // Leaves time for a reminder to appear, as one did at the start of the two runs
            // before.
            await game.Seconds(3);
            Assert.False(game.IsOpen(PageType.InprogressDialog));
        });
    }

    [Fact]
    public void APictureWellOnItsWayIsPreferred()
    {
        (int[] Rates, int? Picked)[] cases =
            [([95, 50, 75], 75), ([95, 50], 50), ([95, 19], null), ([69, 90], 90), ([20, 70], 70), ([91, 20], 20)];
        // The highest rate from 20 to 90 wins: 90 and 20 are picked while 91 and 19 are passed
        // over, so [95, 50, 75] gives 75 and [95, 19] gives nothing.
        foreach (var (rates, picked) in cases)
        {
            var gallery = new GalleryModel();
            foreach (var rate in rates)
            {
                gallery.LevelInProgress.Add($"at{rate}");
                gallery.LevelDataDict[$"at{rate}"] = new LevelData { LevelSave = new() { LevelRate = rate, LevelPlaybackIndex = [1] } };
            }

            Assert.Equal(picked, InprogressUtility.PickLevel(gallery)?.LevelSave?.LevelRate);
        }
    }
}
