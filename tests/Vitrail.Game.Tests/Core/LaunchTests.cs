/*
 * Checks how the app gets from the splash screen to a running state, and which launch data it ends
 * up using: the server's reply, the cached copy or the bundled seed. The tests make the fake
 * server slow, broken or absent, then compare the hint count in memory with the one in the cache
 * file. Many play two runs on one Player, because a first run has no cache and must wait, while a
 * later run may go on without the server. FailurePanel is the shared check that a launch has
 * failed and stays failed until retry.
 */
using System.Globalization;

namespace Vitrail.Game.Tests.Core;

// The server's launch dictionary gives each run's reply another number of starting hints, which tells the replies apart.
public sealed class LaunchTests : IDisposable
{
    private const string Launch = ApiModel.PathLaunchMultiCountry;

    /// <summary>
    /// Runs start with 7 hints on offer; tests that need to recognise a newer reply raise the
    /// number between or during runs.
    /// </summary>
    private readonly Player _player = new() { Launch = { ["DefaultTipsItem"] = 7 } };

    private static int HintsInUse => ConfigModel.Instance.DefaultTipsItem;

    /// <summary>
    /// Depends on the running game's singletons, so it is meaningful inside Play once they exist.
    /// The name is the letter A followed by the hash of the request key.
    /// </summary>
    private static string CachedReplyPath => $"{ConfigModel.Instance.CachePath}A{CacheHash.TextOf(ApiModel.Instance.GetApiLaunchKey())}";

    /// <summary>
    /// Throws when the file is missing and gives null when it cannot be decoded. Numbers in the
    /// dictionary are doubles, which is why the tests compare HintsInUse with 7 but this with 7d.
    /// </summary>
    private static object? CachedHints =>
        UtilSerialize.DeserializeUtf8<ApiLaunchStruct>(File.ReadAllBytes(CachedReplyPath)).Data?.param_config?["DefaultTipsItem"];

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The cultures and the far-apart time zones must not leak into the signature, the timestamp or
    /// the stored date; the expected values are the same in all three cases.
    /// </summary>
    [Theory]
    [InlineData("en-US", "UTC")]
    [InlineData("de-DE", "Pacific/Kiritimati")]
    [InlineData("tr-TR", "Pacific/Pago_Pago")]
    public async Task AFirstRunSendsOneSignedRequestAndLeavesItsFiles(string culture, string zone)
    {
        (_player.Culture, _player.TimeZone) = (culture, zone);
        var preferences = Path.Combine(_player.Folders.UserData, "Global.pref");
        await _player.Play(async game =>
        {
            await game.Frames();
            var splash = game.Find<SplashController>();
            await game.Until(() => splash.MainGroup.Alpha < 1);
            Assert.InRange(GameTime.Now, 0.8f, 1.5f);
            await game.Launched();

            var request = Assert.Single(game.Server.RequestsTo(Launch));
            Assert.Matches("^[0-9a-fA-F]{32}$", request.Query["sign"]);
            // This is 10:00 on 14 May 2027 in seconds since 1970, counted as if the local clock
            // showed UTC, and matches the FirstRunTime checked below.
            Assert.Contains("1810288800", request.Query.Values);
            Assert.Equal((7, 7d, 0), (HintsInUse, CachedHints, splash.LoadingGroup.Alpha));
            Assert.NotEmpty(LibraryModel.Instance.CategoryData);
            Assert.Single(game.Sent("first_load_app"));
            Assert.StartsWith("2027-05-14T10:00:0", Device.Store.GetString("FirstRunTime"));

            FastPref.SetInt("a", 5);
            // Going to the background must write the preferences at once, as the file is read back
            // on the next line.
            await game.Minimise();
            Assert.Equal(5, PrefData.Decode(File.ReadAllBytes(preferences))?.IntDict["a"]);
            // Set after that write, so the 6 that the second run finds must have been saved as the
            // first run ended.
            FastPref.SetInt("a", 6);
        });

        // The good file becomes the backup and the main one is spoiled. The second run must then
        // read the backup, which also tells it that this is not a first run.
        File.WriteAllBytes(preferences + ".backup", File.ReadAllBytes(preferences));
        File.WriteAllText(preferences, "torn");
        await _player.Play(async game =>
        {
            await game.Launched();
            Assert.Equal((false, 6), (AppModel.Instance.IsFirstRun, FastPref.GetInt("a")));
            Assert.Single(game.Sent("open_load_app"));
        });
    }

    [Fact]
    public async Task AReplyAfterTwoSecondsIsWaitedForOnTheFirstRunAndOnlyRefreshesTheCacheLater()
    {
        await _player.Play(async game =>
        {
            // Two seconds is longer than a later run waits for the server, but a first run has
            // nothing to fall back on and must wait for the reply.
            game.Server.Delay(Launch, seconds: 2);
            await game.Launched();
            Assert.Equal(7, HintsInUse);
        });

        _player.Launch["DefaultTipsItem"] = 8;
        await _player.Play(async game =>
        {
            game.Server.Delay(Launch, seconds: 2);
            await game.Until(() => game.Server.RequestsTo(Launch).Count > 0);
            // Measured from the request, not from the start of the run, so the range covers just
            // the wait for the reply, about a second and a half.
            var asked = GameTime.Now;
            await AppGlobals.FrameworkReady;
            Assert.InRange(GameTime.Now - asked, 1.45f, 1.8f);
            Assert.Equal(7d, CachedHints);
            await game.Seconds(1);
            // The late reply has been written to the cache, but the run keeps the 7 it started
            // with; the 8 would come into use from the next run.
            Assert.Equal((7, 8d), (HintsInUse, CachedHints));
        });
    }

    /// <summary>
    /// With no cache and no server, the bundled seed data has to fill the library, so at least one
    /// cell must show its thumbnail.
    /// </summary>
    [Fact]
    public Task WithTheServerDownAFirstRunStartsFromTheSeed() => _player.Play(async game =>
    {
        game.AllowErrors("content.localhost", "Fetch failed", "[PrayerPlus] Request failed");
        game.Server.Down();
        await game.LaunchedOnForYou();
        await game.Seconds(1);

        Assert.Contains(game.All<LevelItemView>(), cell => cell.HasThumbnail);
        Assert.Equal("NetError", Assert.Single(game.Sent("first_load_app_fail"))["type"]);
    });

    [Fact]
    public Task WithNothingToStartFromRetryWorksOnceTheServerIsBack()
    {
        // Without the seed a first run that gets no reply cannot go on, which is what brings up
        // the failure panel.
        _player.HasSeedData = false;
        return _player.Play(async game =>
        {
            game.AllowErrors("content.localhost");
            game.Server.Down(Launch);
            await FailurePanel(game);
            game.Screenshot("splash-failed");
            await game.Tap("splash/retry");
            // Waiting for the second report makes sure that the panel checked next belongs to the
            // retry and not to the first attempt.
            await game.Until(() => game.Sent("first_load_app_fail").Count == 2);
            await FailurePanel(game);

            game.Server.Mend();
            await game.Tap("splash/retry");
            await game.Launched();
            Assert.Equal(7, HintsInUse);

            // Three attempts must not have left three listeners for the return.
            var before = game.Server.RequestsTo(Launch).Count;
            // Two hours away makes the launch data due for a refresh. One listener sends one
            // request; leftovers from the two failed attempts would send more.
            await game.StayAway(TimeSpan.FromHours(2));
            Assert.Equal(before + 1, game.Server.RequestsTo(Launch).Count);
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public Task AnOfflineFirstStartThatIsRetriedHasThePrayerAndCollectionsTabsOfANormalStart(int width, int height)
    {
        (_player.HasSeedData, _player.WindowSize) = (false, (width, height));
        return _player.Play(async game =>
        {
            game.AllowErrors("content.localhost", "Fetch failed", "[PrayerPlus] Request failed");
            // The whole server is down here, not just the launch path, so the requests for
            // collections and prayer cards fail as well and must be made again after the retry.
            game.Server.Down();
            await FailurePanel(game);

            game.Server.Mend();
            await game.Tap("splash/retry");
            await game.Launched();
            await game.Until(() =>
                CollectionsMgr.Instance.Model.DataList.Count > 0 && game.Server.RequestsTo(Prayer.PrayerVerbs.Cards).Count > 0);
            await game.Seconds(1);
            game.Screenshot($"retried-library-{width}");
            var library = game.Find<LibraryController>();
            await game.Tap(library.Tabs[1]);
            await game.Until(() => library.CurrentCategory?.Uuid == CollectionUtility.TabUuid);

            await game.Tap("navigation/prayer");
            await game.Until(() => AppModel.Instance.CurrentPageType == PageType.PrayerPlus);
            await game.Until(() => PrayerPlusMgr.Instance.Model.GetTodayPrayerCard() is not null);
            await game.Seconds(1);
            game.Screenshot($"retried-prayer-{width}");
        });
    }

    // What a hotel's or an airport's network answers before its sign-in: a web page, or JSON of its own.
    [Theory]
    [InlineData("<html><body><form action=\"/login\">Sign in to the guest network</form></body></html>")]
    [InlineData("{}")]
    [InlineData("[1,2]")]
    [InlineData("""{"kite_flying":[],"param_config":{"DefaultTipsItem":9}}""")]
    [InlineData("""{"kite_flying":[],"pigeon_hole":[{},{"pigeonhole_title":"New"}],"mosaic_art":[]}""")]
    [InlineData("")]
    public async Task AnUnreadableReplyCountsAsAFailedRequestThatEveryRetryAsksAgainAndTheCacheOutlasts(string body)
    {
        // Removes the seed so that a refused reply shows as a failure. The bodies include valid
        // JSON: one lacks two of the three lists, and its hint count of 9 must not be picked up;
        // another has all three but incomplete records in pigeon_hole.
        _player.HasSeedData = false;
        await _player.Play(async game =>
        {
            game.AllowErrors("[MainSystem]", "[FetchLaunchData]");
            var portal = game.Server.Reply(Launch, body);
            await FailurePanel(game);
            // Each tap must lead to exactly one more request and one more report, so an unreadable
            // answer is not asked for again until the player retries.
            for (var attempt = 2; attempt <= 3; attempt++)
            {
                await game.Tap("splash/retry");
                await game.Until(() => game.Sent("first_load_app_fail").Count == attempt);
                await FailurePanel(game);
                Assert.Equal(attempt, game.Server.RequestsTo(Launch).Count);
            }

            // The type sets a reply that came but could not be read apart from "NetError", which
            // is sent when the server cannot be reached.
            Assert.All(game.Sent("first_load_app_fail"), sent => Assert.Equal("NetSerialize", sent["type"]));
            // A refused body must leave no trace on disk, or a later run would start from it.
            Assert.False(File.Exists(CachedReplyPath));
            Assert.Null(ConfigModel.Instance.RemoteConfigJson);

            portal.Dispose();
            await game.Tap("splash/retry");
            await game.Launched();
            Assert.Equal((7, 7d), (HintsInUse, CachedHints));
        });

        _player.Launch["DefaultTipsItem"] = 8;
        await _player.Play(async game =>
        {
            game.AllowErrors("[MainSystem]", "[FetchLaunchData]");
            game.Server.Reply(Launch, body);
            // The second run has the cache written after the last retry, so it gets past the
            // splash without a panel although the server still answers with the same body.
            await game.Until(() => AppGlobals.FrameworkReady.IsCompleted, seconds: 2.5);
            await game.Launched();
            game.Screenshot("launched-past-a-sign-in-page");
            Assert.Equal("NetSerialize", Assert.Single(game.Sent("first_load_app_fail"))["type"]);
            Assert.Equal((7, 7d), (HintsInUse, CachedHints));
            Assert.NotEmpty(LibraryModel.Instance.CategoryData);
        });
    }

    /// <summary>
    /// A server error or a stall is tried three times and reported once. A body that arrives but
    /// cannot be read is not asked for again, and without a network no request or report is made at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("status 500", 3, 1)]
    [InlineData("stall", 3, 1)]
    [InlineData("late garbage", 1, 1)]
    [InlineData("no network", 0, 0)]
    public async Task WithoutAGoodReplyInTimeALaterRunStartsFromTheCache(string fault, int requests, int reports)
    {
        // Fills the cache with 7 before the server moves to 8, so either number shows where the
        // data came from.
        await _player.Play(game => game.Launched());
        _player.Launch["DefaultTipsItem"] = 8;
        await _player.Play(async game =>
        {
            game.AllowErrors("content.localhost", "[PrayerPlus] Request failed", "[MainSystem]");
            game.Player.Facts.Network = fault == "no network" ? NetworkReachability.NotReachable : NetworkReachability.LocalNetwork;
            _ = fault switch
            {
                "stall" => game.Server.Stall(Launch),
                "late garbage" => game.Server.Delay(Launch, seconds: 2, body: "garbage"),
                _ => game.Server.Reply(Launch, "", status: 500),
            };
            await game.Until(() => AppGlobals.FrameworkReady.IsCompleted, seconds: 2.5);
            // Long enough for all three tries of the stalled request to run out before the counts
            // are taken.
            await game.Seconds(31);

            Assert.Equal((7, 7d), (HintsInUse, CachedHints));
            Assert.Equal((requests, reports), (game.Server.RequestsTo(Launch).Count, game.Sent("first_load_app_fail").Count));
        });
    }

    [Fact]
    public async Task AnUnreadableCachedReplyCountsAsNone()
    {
        await _player.Play(async game =>
        {
            await game.Launched();
            // Cuts the cache down to invalid JSON after a good run. The next run has to treat it
            // as missing and wait for the server, as a first run does.
            File.WriteAllText(CachedReplyPath, "{");
        });
        await _player.Play(async game =>
        {
            // Four seconds is well past the wait allowed when a cache is there, so starting with 7
            // shows that the run waited. The reply also replaces the damaged file.
            game.Server.Delay(Launch, seconds: 4);
            await game.Seconds(2.35);
            game.Screenshot("splash-loading");
            var splash = game.Find<SplashController>();
            // The group must be fully visible while the image inside it is below half, so the
            // image changes its alpha separately from the group.
            await game.Until(() => splash is { LoadingGroup.Alpha: 1, ImageLoading.Alpha: < 0.5f });
            await game.Launched();
            Assert.Equal((7, 7d), (HintsInUse, CachedHints));
        });
    }

    [Fact]
    public Task AFailureWhileTheIndicatorFadesInLeavesItOut()
    {
        // Without a cached reply to fall back on, an unreadable one fails the launch.
        _player.HasSeedData = false;
        return _player.Play(async game =>
        {
            game.AllowErrors("[MainSystem]");
            game.Server.Delay(Launch, seconds: 1.5, body: "garbage");
            await game.Frames();
            // Proves that the fade is under way when the bad reply arrives; if the delay and the
            // fade drifted apart, this wait would not be met and the test would fail instead of
            // passing without the overlap.
            await game.Until(() => game.Find<SplashController>().LoadingGroup.Alpha is > 0 and < 1);
            await FailurePanel(game);
        });
    }

    [Fact]
    public Task AnExceptionInTheStartUpShowsThePanelAndRetryRunsTheRest() => _player.Play(async game =>
    {
        game.AllowErrors("sabotage");
        // Log handlers run inside the call that writes the entry, so throwing from one raises an
        // exception in the middle of the start-up code.
        Log.Written += Sabotage;
        await FailurePanel(game);
        Assert.False(Starter.Instance.IsInit);

        // Must come before the tap, or the retry would fail in the same place. The single
        // first_load_app below shows that the retry does not report the launch twice.
        Log.Written -= Sabotage;
        await game.Tap("splash/retry");
        await game.Launched();
        Assert.True(Starter.Instance.IsInit);
        Assert.Single(game.Sent("first_load_app"));

        static void Sabotage(LogEntry entry)
        {
            if (entry.Message.StartsWith("Starter Init", StringComparison.Ordinal))
            {
                throw new InvalidOperationException("sabotage");
            }
        }
    });

    [Fact]
    public Task AFirstRunWaitsFiveSecondsForRemoteConfigurationAndTimeMinimisedIsNotHeldAgainstIt()
    {
        _player.Settings["Services:RemoteConfig:Mode"] = "Stall";
        return _player.Play(async game =>
        {
            await game.Seconds(1);
            // The minute away comes one second into the wait. Ready between 5 and 6 on the game's
            // clock means that the minute was neither counted towards the limit nor added to it.
            await game.StayAway(TimeSpan.FromMinutes(1));
            await AppGlobals.FrameworkReady;
            Assert.InRange(GameTime.Now, 5, 6);
        });
    }

    [Fact]
    public Task AReturnRefreshesAfterAnHourOrOnANewDayAndABadReplyChangesNothing()
    {
        // The late hour lets the three absences cover both rules: 23:29 is too early, 23:31 is
        // more than an hour after the launch, and 00:01 is a new day although just 30 minutes have
        // passed.
        _player.Now = new DateTime(2027, 5, 14, 22, 30, 0);
        return _player.Play(async game =>
        {
            await game.Launched();
            game.Player.Launch["DefaultTipsItem"] = 8;
            await game.StayAway(TimeSpan.FromMinutes(59));
            Assert.Equal(7, HintsInUse);
            // This absence lasts two minutes, so the hour is counted from the last refresh and not
            // from the moment the app was left.
            await game.StayAway(TimeSpan.FromMinutes(2));
            Assert.Equal((8, 8d), (HintsInUse, CachedHints));

            game.AllowErrors("[MainSystem]");
            // The reply has a banner and a hint count of 9, but it is refused as a whole: neither
            // may reach memory or the cache.
            game.Server.Reply(Launch, """{"kite_flying":[{}],"param_config":{"DefaultTipsItem":9}}""");
            await game.StayAway(TimeSpan.FromMinutes(30));
            Assert.Single(game.Sent("first_load_app_fail"));
            Assert.Equal((8, 8d), (HintsInUse, CachedHints));
            Assert.Empty(LibraryModel.Instance.BannerData);
        });
    }

    [Fact]
    public Task BannersAndThemesAreTakenFromTheReply() => _player.Play(async game =>
    {
        game.Server.Reply(Launch, """
            {"kite_flying":[{"mold_form":5},{"mold_form":7,"spider_web":"doves"}],"pigeon_hole":[],
             "mosaic_art":[{"footprint_marker":3,"mosaic_art_language_name":"Advent"}]}
            """);
        await AppGlobals.FrameworkReady;

        // The banner made from the second entry comes last in the list, with Index 2, and its
        // spider_web text becomes the action's parameter.
        var (banner, theme) = (LibraryModel.Instance.BannerData[^1], Assert.Single(ThemeModel.Instance.ThemeData));
        Assert.Equal((2, BannerData.ActionType.OpenCategory, "doves"), (banner.Index, banner.Type, banner.ActionParam));
        Assert.Equal((3, "Advent"), (theme.Id, theme.NameLocalized));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task TheWatchdogStartsWhenTheLaunchDataAsksForItAndReportsABlockedLoop(bool isAsked)
    {
        _player.Launch["is_anr_monitor"] = isAsked;
        _player.Launch["anr_monitor_time"] = 300;
        return _player.Play(async game =>
        {
            await game.Launched();
            await game.Seconds(1);
            Assert.Empty(Reports());

            // The script holds the loop while the clock runs on.
            for (var step = 0; step < 50; step++)
                game.SkipTime(TimeSpan.FromMilliseconds(10));
            await game.Frames(2);
            var reports = Reports();
            Assert.Equal(isAsked ? 1 : 0, reports.Count);
            if (isAsked)
                Assert.InRange(int.Parse(reports[0]["message_time"]!, CultureInfo.InvariantCulture), 300, 600);

            // Other actions can share the event name, so the list is narrowed by actionType. It is
            // built anew on each call, before and after the blockage.
            List<SentEvent> Reports() => [.. game.Sent("handle_ad_action").Where(sent => sent["actionType"] is "anr_monitor_time")];
        });
    }

    /// <summary>Waits for the panel, and sees that it stays up with no indicator over it.</summary>
    private static async Task FailurePanel(GameDriver game)
    {
        var splash = await game.WaitFor<SplashController>();
        await game.Until(() => splash.FailedGroup.Alpha == 1);
        // Gives a fade that was still running time to finish, so an indicator coming in late over
        // the panel would be caught by the check below.
        await game.Seconds(2);
        Assert.Equal((1, 0, false), (splash.FailedGroup.Alpha, splash.LoadingGroup.Alpha, AppGlobals.FrameworkReady.IsCompleted));
    }
}
