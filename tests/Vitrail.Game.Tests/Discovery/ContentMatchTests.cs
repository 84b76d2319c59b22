/*
 * Checks how a player moves from the country of the network address to the country of the install,
 * through the switch in the settings and through the question dialog. The server's launch reply is
 * rewritten so that the two countries differ, and the test then follows one session: the row
 * appears, the switch fetches the launch data again, and the dialog is answered with "later". The
 * order matters, because the dialog's event is expected to name the country that the switch has
 * just set.
 */
using System.Text;

namespace Vitrail.Game.Tests.Discovery;

public sealed class ContentMatchTests : IDisposable
{
    private const string ShowedKey = "CONTENT_MATCH_SHOWED";

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public Task TheSettingsRowAndTheQuestionFollowTheCountryOfTheInstall(int width, int height)
    {
        _player.WindowSize = (width, height);
        return _player.Play(async game =>
        {
            // The install was attributed to Germany, while the player's address is in the United States.
            game.Server.Rewrite(ApiModel.PathLaunchMultiCountry, reply =>
                Encoding.UTF8.GetBytes(
                    Encoding.UTF8.GetString(reply).Replace("af_country\":\"US", "af_country\":\"DE", StringComparison.Ordinal)));
            await game.Launched();
            var matching = ContentMatchingMgr.Instance;
            Assert.Equal(
                ("DE", "US", new ContentMatchingMgr.CountryData("US", "ip")),
                (matching.CountryAf, matching.CountryIp, matching.CountryDataCurrent));

            await game.Tap("Settings");
            await game.Opened(PageType.Setting);
            await game.Seconds(1);
            var row = game.Find<SettingController>().Node.FindAll<ContentMatchSwitchAdapter>(includeInactive: true).Single();
            Assert.False(row.Node.Active);
            // The row stays hidden until this flag is stored, and UpdateState makes the row that
            // is already open read it.
            Device.Store.SetInt(ShowedKey, 1);
            row.UpdateState();
            await game.Seconds(1);
            game.Screenshot($"country-row-{width}");
            // Counted before the tap, so that index [launches] below is the first request that the
            // switch causes.
            var launches = game.Server.RequestsTo(ApiModel.PathLaunchMultiCountry).Count;

            // Two seconds of delay hold the waiting page open long enough for the screenshot one
            // second in.
            using (game.Server.Delay(ApiModel.PathLaunchMultiCountry, 2))
            {
                await game.Tap(row.SwitchController!.Button);
                await game.Opened(PageType.ContentMatchChanging);
                await game.Seconds(1);
                game.Screenshot($"country-waiting-{width}");
                await game.Closed(PageType.ContentMatchChanging, seconds: 5);
            }

            await game.Until(() => game.Shows(Texts.Get("country/toast/success")));
            await game.Seconds(0.5);
            game.Screenshot($"country-row-on-{width}");
            var query = game.Server.RequestsTo(ApiModel.PathLaunchMultiCountry)[launches].Query;
            Assert.Equal(("DE", "af"), (query["nationRegion"], query["nationOrigin"]));
            var changed = game.Sent("settings_content_match\n").Single();
            Assert.Equal(("US", "DE"), (changed["from_country"], changed["to_country"]));
            Assert.True(row.SwitchController.Button.IsOn);

            await game.Back();
            await game.Closed(PageType.Setting);
            UtilUI.Show(PageType.ContentMatching);
            await game.Seconds(1);
            game.Screenshot($"country-question-{width}");
            await game.Tap("country/later");
            await game.Closed(PageType.ContentMatching);
            Assert.Single(game.Sent("country_dialog_show"));
            var answered = game.Sent("country_dialog_click").Single();
            // The switch has already moved the player to DE and "later" changes nothing, so both
            // countries are DE.
            Assert.Equal(("later", "DE", "DE"), (answered["type"], answered["from_country"], answered["to_country"]));
            Assert.False(game.IsOpen(PageType.ContentMatchChanging));
        });
    }
}
