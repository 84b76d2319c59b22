/*
 * Runs the whole game through a scripted Player to check what happens around its life cycle:
 * scheduled tasks, day counts, trips to the background, start-up lists, low memory and image
 * copying. A test sets up the Player, then drives the app inside Play, first waiting for Launched
 * and then moving time or device facts before reading the singletons or the sent events. What a
 * run stores on the device is still there in the next Play of the same Player, which the day-count
 * test relies on.
 */
namespace Vitrail.Game.Tests.Core;

public sealed class AppLifeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so device state carries over
    /// between Play calls inside one test but not from one test to another.
    /// </summary>
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public Task TheSchedulerGoesOnPastATaskThatThrowsAndSavesThePreferences() => _player.Play(async game =>
    {
        game.AllowErrors("sabotage");
        await game.Launched();
        var runs = new List<string>();
        // Registered first and due first, so it throws before the other two tasks come due. If an
        // exception stopped the scheduler, runs would stay empty.
        ScheduleTask.Every(1, () => throw new InvalidOperationException("sabotage"));
        _ = new ScheduleTask(2, isLoop: false, () => runs.Add("once"));
        var task = ScheduleTask.Every(2, () => runs.Add("every"));
        FastPref.SetInt("a", 5);
        // The single task and the first repeat fall due at 2 seconds, the second repeat at 4.
        // Aborting then must keep the list at three through the following minute.
        await game.Until(() => runs.Count == 3);
        task.Abort();
        await game.Seconds(60);

        Assert.Equal(["once", "every", "every"], runs);
        Assert.Equal(1, AppModel.Instance.CurrentPlayMinutes);
        // Nothing in the test asks for a save, so finding 5 in the file shows that the app writes
        // its preferences by itself as it runs.
        Assert.Equal(5, PrefData.Decode(File.ReadAllBytes(ConfigModel.Instance.UserDataPath + "Global.pref"))?.IntDict["a"]);
    });

    [Fact]
    public async Task DaysAreCountedByTheClockAndByTheCalendar()
    {
        // Starting at 22:00 on New Year's Eve separates the two counts and crosses a year, where
        // arithmetic on the day of the year would fail.
        _player.Now = new DateTime(2027, 12, 31, 22, 0, 0);
        await _player.Play(async game =>
        {
            await game.Launched();
            var app = AppModel.Instance;
            app.DailyPlayLevelCount = 3;
            await game.StayAway(TimeSpan.FromHours(1));
            Assert.Equal((1, 1, 1), (app.CurrentDay, app.CurrentNaturalDay, app.ComebackAppDays));
            // The clock now reads 21:54 on 1 January. That is 23.9 hours after the first run, so
            // CurrentDay is still 1 while the calendar day is already 2; another 0.2 hours
            // completes the 24. The daily level count survives midnight within a run.
            await game.StayAway(TimeSpan.FromHours(22.9));
            Assert.Equal((1, 2, 2, 3), (app.CurrentDay, app.CurrentNaturalDay, app.ComebackAppDays, app.DailyPlayLevelCount));
            await game.StayAway(TimeSpan.FromHours(0.2));
            Assert.Equal((2, 2, 2), (app.CurrentDay, app.CurrentNaturalDay, app.ComebackAppDays));
            // The next launch has to cope with a date it cannot parse and still arrive at the
            // right counts.
            Device.Store.SetString("LastRunTime", "damaged");
        });

        _player.Now += TimeSpan.FromDays(5);
        await _player.Play(async game =>
        {
            await game.Launched();
            var app = AppModel.Instance;
            Assert.Equal(
                (7, 3, 0, false),
                (app.CurrentNaturalDay, app.ComebackAppDays, app.DailyPlayLevelCount, app.IsFirstRunAfterUpdate));
        });
    }

    [Fact]
    public Task ATripToTheBackgroundIsReportedWithTheAdThatLedToIt() => _player.Play(async game =>
    {
        await game.Launched();

        // The launch itself takes about a second; the first stretch in front should not hang on which side of it that falls.
        await game.Until(() => GameTime.Now >= 1.5f);
        BgRecord.Instance.SetAdData("unit", eAdType.INTER);
        await game.StayAway(TimeSpan.FromSeconds(40));
        await game.StayAway(TimeSpan.FromSeconds(5));

        var reports =
            game.Sent("duration_stat")
                .Select(report => $"{report["status"]} {(long?)report.Parameters["act_time"] / 1000} {report["ad_type"]}");
        // Status 1 carries the whole seconds spent in front and status 0 those spent away. The ad
        // type appears on the 40-second trip but not on the 5-second one, so the ad data serves a
        // single trip.
        Assert.Equal(["1 0 ", "0 0 ", "1 1 ", "0 40 INTER", "1 0 ", "0 0 ", "1 2 ", "0 5 "], reports);
    });

    [Fact]
    public Task TheStartUpsListsAreSpreadOutGuardedAndGivenABudget() => _player.Play(async game =>
    {
        game.AllowErrors("Init failed at test[1]", "AsyncInit failed [test][0]");
        await game.Launched();
        var (start, frames) = (GameTime.Frame, new List<int>());
        Action note = () => frames.Add(GameTime.Frame - start);
        // Actions run four to a frame, and the one that throws still takes up a place: three notes
        // land in frame 0 and four in frame 1. The note made after the await is also in frame 1,
        // so no extra frame passes at the end.
        await InitRunner.RunBatchedInitAsync("test", note, () => throw new InvalidOperationException(), note, note, note, note, note, note);
        note();
        Assert.Equal([0, 0, 0, 1, 1, 1, 1, 1], frames);

        Func<Task> second = () => Wait.Seconds(1), failure = () => throw new InvalidOperationException();
        // The budget limits when work may start, not when it ends. One at a time, the two waits
        // start at 0 and 1 seconds and the result is true although they finish at 2. A third would
        // have to start at 2, past 1.5, which gives false; with two at a time it starts at 1.
        Assert.True(await InitRunner.RunThrottledAsync("test", [failure, second, second], limit: 1, budgetSeconds: 1.5f));
        Assert.False(await InitRunner.RunThrottledAsync("test", [second, second, second], limit: 1, budgetSeconds: 1.5f));
        Assert.True(await InitRunner.RunThrottledAsync("test", [second, second, second], limit: 2, budgetSeconds: 1.5f));
    });

    [Fact]
    public Task ASmallDeviceHoldsAdsBackAndAnswersAShortageOfMemory()
    {
        (_player.Facts.TotalMemoryMegabytes, _player.Facts.AvailableMemoryMegabytes, _player.Culture) = (2048, 400, "tr-TR");
        // Under the Turkish culture set above, a culture-aware lower-casing of "PIXI" yields
        // dotless letters and would miss "pixi" in the list.
        _player.Facts.Model = "PIXI";
        _player.Launch["low_memory_close_inter_ad"] = 500;
        _player.Launch["is_device_close_ad"] = true;
        _player.Launch["device_close_ad_str"] = "other,pixi";
        _player.Launch["device_close_ad_memory"] = 500;
        _player.Launch["ad_source_2_3"] = "banner,inter,reward";
        return _player.Play(async game =>
        {
            await game.Launched();
            var phone = ModelLowPhone.Instance;
            Assert.Equal((false, true, true), (phone.IsNeedShowInterstitialAd, phone.IsNeedShowRewardedAd, phone.IsDeviceCloseAd));
            Assert.Equal("inter", phone.GetInterSource());

            // 600 is above the limit of 500, yet the answer stays false at first and has changed
            // after the 7 seconds below, so a reading is not taken on every access.
            game.Player.Facts.AvailableMemoryMegabytes = 600;
            Assert.False(phone.IsNeedShowInterstitialAd);
            // A trim message alone records its level without setting IsClearGaming; that follows
            // once the device itself says it is low on memory.
            NativeToEngine.Handle("""{"type":"onTrimMemory","level":20}""");
            Assert.Equal((20, false), (phone.LowMemoryLevel, phone.IsClearGaming));

            game.Player.Facts.IsLowOnMemory = true;
            await game.Seconds(7);
            Assert.True(phone is { IsNeedShowInterstitialAd: true, IsClearGaming: true });
            Assert.Single(game.Sent("low_memory"));
        });
    }

    [Fact]
    public Task ImagesAreCopiedAtTheirSizesAndAMissingHighlightFallsBack() => _player.Play(async game =>
    {
        await game.Launched();
        var half = new RTConfig(0.5f, TextureFormat.RGB565, Invert: true, DataSize: 0);
        var png = ImageCodec.EncodePng(Pixels.Filled(1025, 1023, new Rgba(255, 0, 0, 255)));
        var negative = (await AppUtil.GetRTFromByteAsync(png, half)).GetObj();
        // Half of 1025 by 1023 is 512.5 by 511.5. This path gives 512 by 512, while GetRTDefault
        // below gives 512 by 511, so the two round differently. Inverting turns red into cyan and
        // leaves alpha alone.
        Assert.Equal((new Vector2(512), new Rgba(0, 255, 255, 255)), (negative.Size, negative.ReadPixels()[9, 9]));
        Assert.Equal(new Vector2(512, 511), AppUtil.GetRTDefault(new Texture(1025, 1023), 0.5f).GetObj().Size);
        // Forty bytes hold the PNG signature and header, 33 bytes together, but no complete image
        // data. The result is a 1 by 1 texture instead of an exception.
        Assert.Equal(Vector2.One, (await AppUtil.GetRTFromByteAsync(png[..40], half)).GetObj().Size);

        var config = ConfigModel.Instance;
        (config.TextureHighlights, config.SettingHighlightStyle) = ([new Texture(1, 1), new Texture(1, 1)], 9);
        Assert.Same(config.TextureHighlights[1], config.GetCurrentHighlightTexture());
    });
}
