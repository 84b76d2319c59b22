using Vitrail.Services.Local;

namespace Vitrail.Game.Tests.Analytics;

public sealed class ReportingTests
{
    /// <summary>
    /// Must be long enough for an upload to come due; if shorter, an empty Collected would say
    /// nothing about the server being down.
    /// </summary>
    private const int UploadSeconds = 11;

    [Fact]
    public async Task LaunchesReachTheCollectorOnceEvenWhenItIsDownForARun()
    {
        using var player = new Player { Settings = { ["Services:Attribution:Conversion:campaign"] = "spring" } };
        await player.Play(async game =>
        {
            // Cut off before the launch, so that the very first events have to be held back and
            // delivered after Mend.
            game.Server.Down("/collect");
            await game.Launched();
            await game.Seconds(UploadSeconds);
            Assert.Empty(game.Collected);

            game.Server.Mend();
            await game.Seconds(UploadSeconds);
            Assert.Single(game.Collected, sent => sent.Name == "first_load_app");
            // Nothing lost, doubled or reordered by the failed uploads; entries without a name are
            // not among the game's events and are left out.
            Assert.Equal(game.Events.Select(sent => sent.Name), game.Collected.Select(sent => sent.Name).Where(name => name != ""));
            // Sent first without a token and again once there is one; the next run sends none, as
            // the assertion there shows.
            Assert.Equal(["", AppModel.FcmToken], game.Sent("device_update").Select(sent => sent["fcm_token"]));
            Assert.Equal(Outside.Attribution.DeviceId, (string?)Outside.Get<LocalCrashReporter>().Journal.Read().Single()["id"]);
        });
        await player.Play(async game =>
        {
            game.Server.Down("/collect");
            await game.Launched();
            await game.Seconds(5);
            Assert.Empty(game.Sent("device_update"));
            // The session ends abruptly with its events still undelivered, so they reach the
            // collector in the third run only if they were stored as they came.
            game.Kill();
        });
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Seconds(UploadSeconds);
            var launches = game.Collected.Select(sent => sent.Name).Where(name => name.EndsWith("load_app"));
            // One first launch and two later ones, the killed run included, each delivered once.
            Assert.Equal(["first_load_app", "open_load_app", "open_load_app"], launches);
            // The conversion is reported a single time over three runs, not once per launch.
            Assert.Equal("Organic", Assert.Single(game.Collected, sent => sent["campaign"] == "spring")["conversion"]);
            Assert.Single(Outside.Get<LocalAdvertisingId>().Journal.Read());
        });
    }

    /// <summary>
    /// The mask is cut to a whole number and read by bits: 1 lets the attribution service have the
    /// event, 2 the uploader, so 2.9 acts as 2 and 3 serves both. The analytics service gets it in
    /// every case, and the flag parameter appears only when both bits are set.
    /// </summary>
    [Theory]
    [InlineData(0, false, null)]
    [InlineData(1, false, "")]
    [InlineData(2.9, true, null)]
    [InlineData(3, true, " _-flag-_=1")]
    public async Task EachServiceGetsAnEventInItsOwnFormAsTheChannelMaskAllows(double mask, bool uploads, string? marker)
    {
        // German writes 0.5 with a comma, so the expected w=0.5 fails if a number is formatted by
        // the player's culture.
        using var player = new Player { Launch = { ["event_channel"] = mask }, Culture = "de-DE" };
        await player.Play(async game =>
        {
            game.AllowErrors("[TrackerFormat] NoFill");
            await game.Launched();
            // One text exactly at the 90 characters that the analytics service keeps and one just
            // over; only there is the longer one cut.
            var (fits, tooLong) = (new string('a', 90), new string('b', 91));
            EventTrackSystem.Instance.SendTrackEvent(
                "probe", new() { ["z"] = fits, ["y"] = tooLong, ["x"] = true, ["w"] = 0.5f, ["v"] = AdErrorCode.NoFill });
            EventTrackSystem.Instance.SendTrackEvent("private", firebaseOnly: true);

            // The enum value shows the difference between receivers: analytics gets FormatError,
            // the uploader its name, and attribution loses the parameter altogether.
            Assert.Equal(
                [$"probe z={fits} y={tooLong[..90]} x=True w=0.5 v=FormatError", "private"], Probes(game.EventsAt<LocalAnalytics>()));
            Assert.Equal(uploads ? [$"probe z={fits} y={tooLong} x=true w=0.5 v=NoFill"] : [], Probes(game.Events));
            Assert.Equal(
                marker is null ? [] : [$"probe z={fits} y={tooLong} x=True w=0.5{marker}"], Probes(game.EventsAt<LocalAttribution>()));
        });

        // "private" is kept in the filter so that it would show up if it leaked to a receiver
        // other than analytics.
        static string[] Probes(IEnumerable<SentEvent> events) =>
            [.. events.Where(sent => sent.Name is "probe" or "private").Select(sent => sent.ToString())];
    }

    [Fact]
    public async Task MilestonesAreSentUnderTheNamesThatReceiversKnow()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            Check(EventTracker.LaunchAppDaily, "ret_2d ret_3d ret_4d ret_7d ret_14d ret_30d");
            Check(EventTracker.FinishLevelFirst24Hours, "day1_finish_1img day1_finish_2img day1_finish_3img finish_3img_24h_act "
                + "day1_finish_4img day1_finish_5img day1_finish_7img day1_finish_10img");
            Check(EventTracker.FinishLevel48Hours, "day2_cum_finish_5img day2_cum_finish_7img");
            Check(EventTracker.FinishLevelFirst72Hours, "finish_8img_72h_act");
            Check(EventTracker.UseItemsFirst24Hours, "day1_2props day1_3props day1_6props");
            Check(EventTracker.OnlineTimeFirst24Hours, "day1_time_20m dur_20min_24h_act day1_time_25m day1_time_30m");
            Check(EventTracker.WatchRewardADFirst24Hours, "day1_view_1v day1_view_3v day1_view_5v");
            Check(EventTracker.WatchRewardAD48Hours, "day2_cum_view_4vid day2_cum_view_6vid");
            Check(EventTracker.WatchIntersADFirst24Hours, "day1_view_1int day1_view_2int day1_view_3int day1_view_5int");
            // These reports take an id before the count; the lambda fixes it so that only the
            // count varies.
            Check(count => EventTracker.PaintAreas("u", count), "registration_complete_img_1 registration_complete_img_2");
            Check(count => EventTracker.ClickLevel("u", count), "click_img_life_1 click_img_life_2 click_img_life_3 click_img_life_4");
            Check(count => EventTracker.FinishLevel("u", count),
                "completion_img_life_1 completion_img_life_2 completion_img_life_3 completion_img_life_4");

            // Reports every count from 0 to 39 and expects exactly these names in order, so a
            // milestone that is repeated, or sent for some other count as well, fails too.
            void Check(Action<int> report, string names) => Assert.Equal(
                names.Split(' '), game.EventsOf(() => Enumerable.Range(0, 40).ToList().ForEach(report)).Select(sent => sent.Name));
        });
    }

    [Fact]
    public async Task AFailedAdLoadAndAPaidImpressionAreReportedInFull()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            game.AllowErrors("[TrackerFormat] NoFill", "listener broke");
            await game.Launched();
            var waterfall = new WaterfallInfo("main", 1234, [new("A", "Ready", "Failed", 7)]);
            var error = new AdErrorInfo(AdErrorCode.NoFill, "none", 3, "empty", "why", waterfall);
            EventTracker.IntersADLoadFailed("unit", error, "s", 1.5f, 2);
            Assert.Equal(
                "loading_int_ads status=false sid=s time=1.5 retryCount=2 adunit_id=unit error_code=NoFill error_message=none "
                + "mediated_error_code=3 mediated_rror_message=empty adLoad_FailureInfo=why networkState=4 "
                + "waterfall_name=main waterfall_latency=1234 waterfall_networks=[A, Ready, Failed, 7 ms]",
                game.Events[^1].ToString());

            // A listener that throws must cost no more than a logged error: all the reports below
            // still have to go out.
            NotifyMgr.Instance.Notify.AddListener<double>(
                NotifyKey.AdRevenue, (_, _) => throw new InvalidOperationException("listener broke"));
            EventTracker.OnAdRevenue(new() { ["ad_source"] = "A", ["ad_format"] = "INTER", ["value"] = 0.02 });
            Assert.Equal(
                ["ad_revenue_default", "ad_impression", "Ad_Impression_Revenue", "ad_revenue_001"],
                game.EventsAt<LocalAnalytics>().TakeLast(4).Select(sent => sent.Name));
            Assert.Equal(0.02, (double?)Outside.Get<LocalAttribution>().Journal.Read("revenue").Single()["revenue"]);
            // One second is far below UploadSeconds, so this event must be uploaded without
            // waiting for the usual time.
            await game.Until(() => game.Collected.Any(sent => sent.Name == "ad_revenue_default"), seconds: 1);
        });
    }
}
