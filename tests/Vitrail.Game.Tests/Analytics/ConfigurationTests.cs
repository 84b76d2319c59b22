/*
 * Checks how the game takes its configuration from three sources: the launch dictionary, remote
 * configuration and a server experiment. Each test places values on a Player, plays one or more
 * runs and compares what the configuration singletons report. Repeated runs with the same Player
 * matter, since much of the behaviour rests on what an earlier run stored: the player's own
 * choices, confirmed remote values and presets already applied. Some tests also read the reported
 * events, which show what the game believed at the time.
 */
using System.Text.Json.Nodes;

namespace Vitrail.Game.Tests.Analytics;

public sealed class ConfigurationTests
{
    [Fact]
    public async Task TheLaunchDictionarySetsWhatIsOfTheRightKindAndSettingsOnlyOnTheFirstRun()
    {
        // Numbers are rounded half to even: 2.5 becomes 2 and 3.5 becomes 4. A string for a number
        // and a number for a switch are of the wrong kind, so AdProtectTime stays 3 and
        // InterstitialAdOnEnterLevel stays true.
        using var player = new Player
        {
            Launch =
            {
                ["ApiCacheValidityTime"] = 2.5,
                ["TreasureItemCount"] = 3.5,
                ["AdProtectTime"] = "5",
                ["InterstitialAdOnEnterLevel"] = 0,
                ["custom_revenue"] = new JsonArray(new JsonObject { ["key"] = "x", ["platform"] = new JsonArray() }),
                ["SettingPaintAnimation"] = false,
                ["SettingVibrate"] = true,
                ["network_error_detail"] = true,
            },
        };
        await player.Play(async game =>
        {
            // An entry whose target throws costs that entry alone.
            game.AllowErrors("is skipped");
            Log.MinimumLevel = LogLevel.Info;
            // The hook makes applying SettingVibrate throw. It is attached before launch, when the
            // dictionary is read, and removed after. network_error_detail comes later in the
            // dictionary and is still applied.
            Log.Written += BreakVibration;
            await game.Launched();
            Log.Written -= BreakVibration;
            Assert.True(game.HasLogged("\"SettingVibrate\" is skipped"));
            var config = ConfigModel.Instance;
            Assert.Equal((2, 4, 3), (config.ApiCacheValidityTime, config.TreasureItemCount, config.AdProtectTime));
            Assert.Equal(
                (true, false, true), (config.InterstitialAdOnEnterLevel, config.SettingPaintAnimation, config.Is_network_error_detail));

            // What the player chose meanwhile outlasts a later reply.
            config.SettingPaintAnimation = true;
            // Stands for a second reply during the run: the setting keeps the player's true, while
            // DefaultTipsItem, which is no player setting, becomes 7.
            config.RemoteConfigJson = new() { ["SettingPaintAnimation"] = false, ["DefaultTipsItem"] = 7.0 };
            Bus.Send(new ComEventLaunchDataUpdated(Success: true));
            Assert.Equal((true, 7), (config.SettingPaintAnimation, config.DefaultTipsItem));

            RemoteConfigManager.Instance.SetDebugLastRemoteHomeTime();
            Assert.Equal("59.5分钟前", RemoteConfigManager.Instance.GetLastRemoteHomeTime());
            // Both settings now differ from the launch dictionary, which the next run receives
            // unchanged; they must win over it.
            config.SettingVibrate = false;
        });
        await player.Play(async game =>
        {
            game.AllowErrors("is skipped");
            await game.Launched();
            Assert.Equal((true, false), (ConfigModel.Instance.SettingPaintAnimation, ConfigModel.Instance.SettingVibrate));
        });

        // Throws from inside the log call, so the exception reaches whichever code wrote the
        // message.
        static void BreakVibration(LogEntry entry)
        {
            if (entry.Message.StartsWith("Vibrate"))
                throw new InvalidOperationException("refused");
        }
    }

    [Fact]
    public async Task ASwitchIsReadByItsNumber()
    {
        // The keys cover the cases: 1 is on by itself (f), and 2 is on only with a true remote
        // value (a, not g). 3 is reported yet off (b, accepted as text), and 4 is off (d, from
        // 3.5). A boolean (c) or a missing launch value (e) is off whatever the remote says.
        using var player = new Player { RemoteConfig = { ["a"] = true, ["b"] = true, ["c"] = true, ["d"] = true, ["e"] = true } };
        player.Launch["a"] = 2.5;
        player.Launch["b"] = "3";
        player.Launch["c"] = true;
        player.Launch["d"] = 3.5;
        player.Launch["f"] = 1;
        player.Launch["g"] = 2;
        await player.Play(async game =>
        {
            await game.Launched();
            string[] on = [];
            // "a" is asked for twice: both answers are on, but the report is sent once.
            var reports = game.EventsOf(() => on = [.. "a b c d e f g a".Split(' ').Where(key => AbMgr.Instance.IsFunctionActive(key))]);
            Assert.Equal(["a", "f", "a"], on);
            Assert.Equal(["abtest_lab lab_name=a lab_tag=true", "abtest_lab lab_name=b lab_tag=true"], reports.Select(sent => $"{sent}"));
        });
    }

    [Fact]
    public async Task AnExperimentValueFollowsARunLateHoldsOutOfReachAndIsForgottenWhenItEnds()
    {
        using var player = new Player { Launch = { ["trial"] = 2 }, RemoteConfig = { ["trial"] = true, ["InterstitialAdWaitTime"] = 45 } };
        // With nothing confirmed by an earlier run, the fetched 45 already holds in this one.
        await Expect(isOn: true, wait: 45, status: "success");

        // The new 60 is fetched in the first of these runs, which still works with 45, and takes
        // effect in the second.
        player.RemoteConfig["InterstitialAdWaitTime"] = 60;
        await Expect(isOn: true, wait: 45, status: "success");
        await Expect(isOn: true, wait: 60, status: "success");

        // When the fetch fails, the value confirmed earlier stays in force and in its file.
        player.Settings["Services:RemoteConfig:Mode"] = "Fail";
        await Expect(isOn: true, wait: 60, status: "false");
        Assert.Equal(60, (int?)Confirmed()["InterstitialAdWaitTime"]);

        player.Settings.Clear();
        // Ending the experiment follows a run late too: 60 holds once more, then the wait returns
        // to 30. The launch value 2 remains, so the switch goes off for want of the remote one.
        player.RemoteConfig.Clear();
        await Expect(isOn: true, wait: 60, status: "success");
        await Expect(isOn: false, wait: 30, status: "success");
        Assert.False(Confirmed().ContainsKey("trial"));

        // Reads the file afresh on each call, so it shows what the latest run left on disk.
        JsonObject Confirmed() => JsonNode.Parse(File.ReadAllText(Path.Combine(player.Folders.Root, "ABConfirm.json")))!.AsObject();

        // One complete run. It waits for remote configuration to settle, because values and report
        // are final only then.
        Task Expect(bool isOn, int wait, string status) => player.Play(async game =>
        {
            game.AllowErrors("Failed to activate last", "Fetch failed for unknown reason");
            await game.Launched();
            await game.Until(() => RemoteConfigManager.FirebaseRemoteReady.Task.IsCompleted);
            Assert.Equal((isOn, wait), (AbMgr.Instance.IsFunctionActive("trial"), ConfigModel.Instance.InterstitialAdWaitTime));
            Assert.Equal(isOn ? 1 : 0, game.Sent("abtest_lab").Count(sent => sent["lab_name"] == "trial"));
            var report = Assert.Single(game.Sent("firebase_remote_configs"));
            Assert.Equal(status, report["status"]);
            // The report lists the values in use, not those just fetched: with 60 on the server
            // and 45 in force it says 45. The braces are literal, giving
            // {trial,true}{InterstitialAdWaitTime,45}.
            Assert.Equal(isOn && status == "success", report["configs"]!.Contains($"{{trial,true}}{{InterstitialAdWaitTime,{wait}}}"));
        });
    }

    [Theory]
    [InlineData("Fail", "set to fail")]
    [InlineData("Empty", "No Google Play Service found!")]
    public async Task NobodyWaitsForRemoteConfigurationWhenAnalyticsCannotStart(string mode, string error)
    {
        using var player = new Player { Settings = { ["Services:Analytics:Mode"] = mode } };
        await player.Play(async game =>
        {
            game.AllowErrors(error);
            await game.Launched();
            // The task completes although no fetch can happen; code awaiting it would otherwise
            // hang.
            Assert.True(RemoteConfigManager.FirebaseRemoteReady.Task.IsCompleted);
            Assert.Empty(game.EventsAt<LocalAnalytics>());
            // The event is still recorded as sent by the game, though nothing reached the local
            // analytics service.
            Assert.Single(game.Sent("first_load_app"));
        });
    }

    [Fact]
    public async Task PresetsTakeInANewPlayerAndRespectALaterChoice()
    {
        // For a new player the presets turn the highlight style to 0 and the incentive off.
        using var player = new Player { Launch = { ["highlightarea_color_config"] = 1, ["progress_incentive_config"] = 1 } };
        await player.Play(async game =>
        {
            await game.Launched();
            Assert.Equal((0, false), Presets());
            // The painted area makes the player no longer new, and style 2 is a choice that the
            // next launch must leave alone.
            ConfigModel.Instance.SettingHighlightStyle = 2;
            AppModel.Instance.CurrentPaintAreaCount = 1;
        });
        await player.Play(async game =>
        {
            await game.Launched();
            Assert.Equal((2, false), Presets());
        });

        using var veteran = new Player { Launch = { ["highlightarea_color_config"] = 1, ["progress_incentive_config"] = 1 } };
        await veteran.Play(async game =>
        {
            // Set before launch completes, so the game meets someone who has already painted and
            // leaves the values at 1 and true.
            AppModel.Instance.CurrentPaintAreaCount = 1;
            await game.Launched();
            Assert.Equal((1, true), Presets());
        });

        static (int, bool) Presets() => (ConfigModel.Instance.SettingHighlightStyle, ConfigModel.Instance.IsProgressIncentiveEnabled);
    }

    [Fact]
    public async Task AServerExperimentIsAskedForWithTheIdentifiersAndAnsweredOnlyWhenWellFormed()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            List<Dictionary<string, object?>?> answers = [];
            // The callback adds to the list, so its length tells how often an answer was
            // delivered.
            await ExperimentConfigMgr.Instance.GetExperimentConfigTask("tag", "ad_by_user", answers.Add, labNames: "names");
            Assert.Equal("sample_strategy", Assert.Single(answers)?["sid"]);

            var query = game.Server.RequestsTo("fenyong111")[^1].Query;
            Assert.Equal(Outside.AdvertisingId.Read(), query["deviceIdentification"]);
            Assert.Equal(Outside.Attribution.DeviceId, query["attributionFrameworkId"]);
            Assert.DoesNotContain("laboratoryDesignations", query.Keys);

            // The status is fine but there is no data, so the callback is not called and the list
            // keeps its single answer.
            game.Server.Reply("fenyong111", """{"status": "ok", "data": null}""");
            await ExperimentConfigMgr.Instance.GetExperimentConfigTask("tag", "ad_by_user", answers.Add);
            Assert.Single(answers);
        });
    }
}
