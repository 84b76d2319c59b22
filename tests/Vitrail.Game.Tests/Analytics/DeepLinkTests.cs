/*
 * Plays whole sessions of the game and checks where a link leads, which events it sends and what
 * the log keeps of it. A test sets up a Player with a link, settings or a clock, and Play hands
 * the running game to a callback, which waits for the launch, feeds links in and reads the page,
 * the events, the server's requests or the log. Playing the same Player again is a restart that
 * keeps what the earlier session stored. Page and painting state sit in the shared
 * AppModel.Instance, so the steps inside a callback depend on their order.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vitrail.Pictures;

namespace Vitrail.Game.Tests.Analytics;

public sealed class DeepLinkTests
{
    /// <summary>
    /// Ends with the question mark, so a test appends only the query; links that must not be
    /// recognised at all are spelled out without this prefix.
    /// </summary>
    private const string Link = "vitrail://com.velzorantic.vitrail/open?";

    /// <summary>How much a line of the log carries of a link padded with x: all its runs of them, however many parts they are in.</summary>
    internal static int Carried(string line) => Regex.Matches(line, "x+").Sum(run => run.Length);

    /// <summary>
    /// Null while no category is current, which then equals none of the uuids it is compared with.
    /// </summary>
    private static string? ShownCategory(GameDriver game) => game.Find<LibraryController>().CurrentCategory?.Uuid;

    [Fact]
    public async Task ALinkAtStartIsReportedAsPendingAndFollowedOnce()
    {
        using var player = new Player { Link = Link + "type=page&id=myArt" };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Opened(PageType.Gallery);
            // The extra time gives a second follow-up of the same link the chance to happen;
            // Single below would then fail on the repeated event.
            await game.Seconds(2);
            Assert.Equal(PageType.Gallery, AppModel.Instance.CurrentPageType);
            Assert.Equal("app_start_loading type=deeplink action=page detail=myArt", game.Sent("app_start_loading").Single().ToString());
            Assert.Equal("app_deep_link type=deeplink action=page detail=myArt", game.Sent("app_deep_link").Single().ToString());
        });
    }

    [Fact]
    public async Task APictureLinkOpensItsPictureButNeverInterruptsPainting()
    {
        // Two different pictures are needed, since the uuid in the record is what tells whether
        // the link replaced the open one.
        var (first, second) = (PictureLibrary.Scenes[3].Uuid, PictureLibrary.Scenes[4].Uuid);
        using var player = new Player { Link = Link + $"type=color&id={first}" };
        await player.Play(async game =>
        {
            await game.ReadyToPaint();
            await game.OpenLink(Link + $"type=level&id={second}");
            await game.Seconds(3);
            // The second link was given three seconds to act, yet the first picture must still be
            // the open one and ready to paint.
            Assert.Equal((first, true), (game.Painting.Record.Level.LevelUuid, game.Painting.IsReady));

            // Arrives while the page is still sliding away, with every letter escaped.
            await game.Back();
            // Writes each letter as a percent sign and two hex digits, so "a" (97) becomes %61;
            // the picture is found only if the id is decoded before the lookup.
            await game.OpenLink(Link + $"type=level&id={string.Concat(second.Select(letter => $"%{(int)letter:X2}"))}");
            await game.ReadyToPaint();
            Assert.Equal(second, game.Painting.Record.Level.LevelUuid);
        });
    }

    [Fact]
    public async Task LinksIntoTheRunningGameReachTheirPlace()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            (string Query, PageType Page)[] pages =
                [("type=daily", PageType.Daily), ("type=page&id=myArt", PageType.Gallery), ("type=page&id=nowhere", PageType.Library)];
            // The order matters: the unknown page comes after the gallery, so ending in the
            // library shows that the link moved the player there and was not just ignored.
            foreach (var (query, page) in pages)
            {
                await game.OpenLink(Link + query);
                await game.Seconds(1);
                Assert.Equal(page, AppModel.Instance.CurrentPageType);
            }

            await game.OpenLink(Link + "type=web&id=https://example.com/a");
            // The address is escaped because its own question mark and ampersand would otherwise
            // be read as part of the link: %3Fc%3Dd%26e%3Df has to come out as ?c=d&e=f inside the
            // one id.
            await game.OpenLink(Link + "type=web&id=https%3A%2F%2Fexample.com%2Fb%3Fc%3Dd%26e%3Df");
            Assert.Equal([new Uri("https://example.com/a"), new Uri("https://example.com/b?c=d&e=f")], game.Desktop.Opened);
        });
    }

    [Fact]
    public async Task ForeignUnsafeRepeatedAndUntimelyLinksOpenNothing()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            // A foreign host, a link without a scheme and an empty one: none may change the page
            // or send an event.
            foreach (var link in (string[])["vitrail://other/?type=daily", "com.velzorantic?type=daily", ""])
                await game.OpenLink(link);
            // While InGaming is set, a good link is dropped and not kept for later: the page is
            // still the library a second after the flag is cleared.
            AppModel.Instance.InGaming = true;
            await game.OpenLink(Link + "type=daily");
            AppModel.Instance.InGaming = false;
            await game.Seconds(1);
            Assert.Equal(PageType.Library, AppModel.Instance.CurrentPageType);
            Assert.Empty(game.Sent("app_deep_link"));

            // Six links go in from here and five are reported. The second file link follows the
            // first at once and is dropped, both bonus links with their empty id count, and the
            // /bin/sh link counts twice because 1.1 seconds lie between.
            foreach (var query in (string[])["type=web&id=file:///x", "type=web&id=file:///x", "type=bonus&id=", "type=bonus&id="])
                await game.OpenLink(Link + query);
            await game.OpenLink(Link + "type=web&id=/bin/sh");
            await game.Seconds(1.1);
            await game.OpenLink(Link + "type=web&id=/bin/sh");
            Assert.Equal(["web", "bonus", "bonus", "web", "web"], game.Sent("app_deep_link").Select(sent => sent["action"]));
            // Being reported does not mean being opened: only the event is sent for a web link
            // whose id is a file address or a bare path.
            Assert.Empty(game.Desktop.Opened);
        });
    }

    [Fact]
    public async Task ALinkShapedLikeAPathIsRefusedInOneLineAndTheGameStillLaunches()
    {
        const string PathLink = "/com.velzorantic?type=page&id=myArt";
        using var player = new Player { Link = PathLink };
        await player.Play(async game =>
        {
            await game.Launched();
            // Has to come before OpenLink, because the count below also expects the line that
            // records this second arrival.
            UtilEngine.SetLogEnable(true);
            await game.OpenLink(PathLink);
            await game.Seconds(1);
            Assert.Equal(PageType.Library, AppModel.Instance.CurrentPageType);
            // The link arrives twice, once at the start and once through OpenLink, and each
            // arrival must leave one line ending in the link and one warning, hence (2, 2).
            var received = game.LogEntries.Count(entry => entry.Message.EndsWith($" {PathLink}", StringComparison.Ordinal));
            var refused = game.LogEntries.Count(entry => entry.Level == LogLevel.Warning
                && entry.Message.Contains("is no address", StringComparison.Ordinal));
            Assert.Equal((2, 2), (received, refused));
            Assert.Empty(game.Sent("app_deep_link"));

            // What a link carries cannot forge a line of the log, nor turn its text around.
            await game.OpenLink(Link + "type=page&id=my%0A2099-01-01 Error forged\u202Eart\u0007\u20282099-01-02 Error\u200B forged");
            var written = File.ReadAllLines(LogFile.PathIn(game.Player.Folders));
            Assert.DoesNotContain(written, line => line.StartsWith("2099", StringComparison.Ordinal));
            Assert.DoesNotContain(written, line => line.Any(letter => char.IsControl(letter) || char.GetUnicodeCategory(letter)
                is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator));
            // The character must survive as the six visible letters of its escape, so escaping
            // passes and silently dropping it does not.
            Assert.Contains(written, line => line.Contains("\\u202E", StringComparison.Ordinal));
        });
    }

    [Fact]
    public async Task EveryLinkThatArrivesIsLoggedOnceAsInformationAndCutShort()
    {
        // Each road in, marked by a number; the refused one last.
        var padding = new string('x', 5000);
        // The road number stands right before the padding, so "pad=3x" finds the line of road 3
        // even after the message has been cut.
        string Padded(int road, string query) => $"{Link}{query}&pad={road}{padding}";
        using var player = new Player
        {
            Link = Padded(1, "type=page&id=myArt"),
            Settings = { ["Services:Social:DeferredLink"] = Padded(2, "type=daily") },
        };
        // Start link, deferred link, OpenLink, a native message and the refused path form; raise
        // this when another road is added, or the loop below skips it.
        const int Roads = 5;
        await player.Play(async game =>
        {
            // Information lines are kept after the launch only in developer mode, which also shows what each analytics event carries.
            AppModel.SetDebugModel(true);
            await game.Launched();
            // The deferred link leads to the daily page, so reaching it shows that road 2 has been
            // travelled before the next links are sent.
            await game.Until(() => AppModel.Instance.CurrentPageType == PageType.Daily);
            await game.OpenLink(Padded(3, "type=page&id=myArt"));
            NativeToEngine.Handle($$"""{"type":"deeplink","data":"{{Padded(4, "type=daily")}}"}""");
            // Slicing off Link leaves just the query and its padding, which is then put behind the
            // path form that is refused.
            await game.OpenLink("/com.velzorantic?" + Padded(5, "type=daily")[Link.Length..]);
            await game.Seconds(1);
            for (var road = 1; road <= Roads; road++)
            {
                // Lines of the tracker are left out because in developer mode they show the
                // events, which may carry the link once more.
                var logged = game.LogEntries.Where(entry => entry.Message.Contains($"pad={road}x", StringComparison.Ordinal)
                    && !entry.Message.Contains("][Tracker] ", StringComparison.Ordinal)).ToList();
                // The road is part of both tuples only so that a failure names the road that
                // broke.
                Assert.Equal((road, 1), (road, logged.Count));
                var (level, message) = (logged[0].Level, logged[0].Message);
                Assert.Equal((road, LogLevel.Info, true), (road, level, message.Contains("…", StringComparison.Ordinal)));
                Assert.InRange(message.Length, 1, 300);
            }
        });
    }

    [Fact]
    public async Task NoLineOfTheLogCarriesMoreOfALongLinkThanItsCutAtAnyLevel()
    {
        var pad = new string('x', 5000);
        string[] links =
        [
            Link + "type=page&id=" + pad, Link + "type=color&id=" + pad, Link + "type=web&id=https://example.com/" + pad,
            Link + "type=web&id=" + pad, Link + "type=" + pad, Link + "type=category&id=" + pad, Link + "type=bonus&id=" + pad,
            Link + "type=" + pad + "&id=" + pad,
        ];
        using var player = new Player();
        // The same player starts twice, each time with another long link, so the second session is
        // a restart with the first one's data.
        foreach (var launchedWith in (string[])[Link + "type=" + pad, Link + "type=color&id=" + pad])
        {
            player.Link = launchedWith;
            await player.Play(async game =>
            {
                game.AllowErrors("StatusCode 404");
                await game.Launched();
                await game.Seconds(2);

                // Until the launch has succeeded, information is written too, and the link is in one line of it.
                Assert.Single(game.LogEntries,
                    entry => entry.Level == LogLevel.Info && entry.Message.Contains("xxxxxxxxxx", StringComparison.Ordinal));

                // Then only warnings and errors, unless developer mode is on.
                foreach (var developer in (bool[])[false, true])
                {
                    AppModel.SetDebugModel(developer);
                    foreach (var link in links)
                    {
                        // Eight links, two modes and two seconds each make 32 seconds of play per
                        // session; the pause leaves time for a link's request and its failure to
                        // be logged as well.
                        await game.OpenLink(link);
                        await game.Seconds(2);
                    }
                }

                // What is sent is the whole of it.
                Assert.Equal(pad, game.Server.RequestsTo(ApiModel.PathLevel)[^1].Query["paint_stamp"]);
                var written = File.ReadAllLines(LogFile.PathIn(game.Player.Folders));
                // Guards the limit below against passing for the wrong reason: some line must
                // really carry a good part of a link, or an empty log would do.
                Assert.Contains(written, line => Carried(line) > DeepLinks.LoggedLength / 2);
                var longest = written.MaxBy(Carried)!;
                // The failure text is itself shortened to 300 characters, with the full length in
                // brackets.
                Assert.True(Carried(longest) <= DeepLinks.LoggedLength, $"{longest[..Math.Min(longest.Length, 300)]}… ({longest.Length})");
            });
        }
    }

    [Fact]
    public async Task APictureLinkAsksForThePictureAndSaysSoWhenThereIsNone()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            game.AllowErrors("StatusCode 404");
            await game.Launched();
            await game.OpenLink(Link + "type=color&id=missing");
            await game.Until(() => game.Shows(Texts.Get("toast/jumpFailed")));
            Assert.Equal("missing", game.Server.RequestsTo(ApiModel.PathLevel)[0].Query["paint_stamp"]);

            // A decoded value travels as a value, and leads nowhere else.
            await game.Seconds(3);
            // Taken before the second link, so that the wait below ends on a new request and not
            // on the earlier one.
            var asked = game.Server.RequestsTo(ApiModel.PathLevel).Count;
            // Decodes to ../../UserData?x=1&y, which would change path and query if it were pasted
            // into the address; it must arrive unchanged as the value of paint_stamp.
            await game.OpenLink(Link + "type=color&id=..%2F..%2FUserData%3Fx%3D1%26y");
            await game.Until(() => game.Server.RequestsTo(ApiModel.PathLevel).Count > asked);
            await game.Until(() => game.Shows(Texts.Get("toast/jumpFailed")));
            Assert.Equal("../../UserData?x=1&y", game.Server.RequestsTo(ApiModel.PathLevel)[^1].Query["paint_stamp"]);
            Assert.False(AppModel.Instance.InGaming);
        });
    }

    [Fact]
    public async Task ACategoryLinkOfTheFirstRunIsReplayedForThreeDaysButNeverOverAPainting()
    {
        // Known only once the first session has loaded its categories, but compared in all three
        // sessions, so it lives outside the callbacks.
        var category = "";
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            // The last category is one that a launch does not show by itself, as the final session
            // confirms; otherwise a replay could not be told from a plain start.
            category = LibraryModel.Instance.CategoryData[^1].Uuid;
            await game.OpenLink(Link + $"type=category&id={category}");
            await game.Until(() => ShownCategory(game) == category);
        });

        player.Now += TimeSpan.FromDays(2);
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Seconds(3);
            Assert.Equal(category, ShownCategory(game));

            var other = LibraryModel.Instance.CategoryData[^2].Uuid;
            // A link in a later session moves the player but does not become the replayed one: the
            // update further down leads back to the first category.
            await game.OpenLink(Link + $"type=category&id={other}");
            await game.Seconds(2);
            // The launch data update is what sets off a replay, so sending it while InGaming is
            // set shows that the replay is held back; sent again afterwards, it goes through.
            AppModel.Instance.InGaming = true;
            Bus.Send(new ComEventLaunchDataUpdated(Success: true));
            await game.Seconds(2);
            Assert.Equal(other, ShownCategory(game));

            AppModel.Instance.InGaming = false;
            Bus.Send(new ComEventLaunchDataUpdated(Success: true));
            await game.Until(() => ShownCategory(game) == category);
        });

        // Two days and one day make three since the link came, and the replay has ended by then.
        player.Now += TimeSpan.FromDays(1);
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Seconds(3);
            Assert.NotEqual(category, ShownCategory(game));
        });
    }

    [Fact]
    public async Task ADeferredLinkAPushMessageAndTheDeveloperHookAreRoutedToo()
    {
        using var player = new Player { Settings = { ["Services:Social:DeferredLink"] = Link + "type=daily" } };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Until(() => AppModel.Instance.CurrentPageType == PageType.Daily);
            Assert.Equal(Link + "type=daily", game.Sent("record_user_data").Single()["detail"]);

            var inbox = Outside.Get<LocalPushMessaging>().Inbox;
            AtomicFile.WriteText(Path.Combine(inbox, "1.json"), """{"action": "page", "detail": "myArt"}""");
            // The number in "more" spoils the whole message: it is reported with an empty action
            // and detail, and the page stays the gallery that the first message opened.
            AtomicFile.WriteText(Path.Combine(inbox, "2.json"), """{"action": "page", "detail": "library", "more": 1}""");
            await game.Seconds(4);
            Assert.Equal(PageType.Gallery, AppModel.Instance.CurrentPageType);
            // Skip(1) passes over the event of the deferred link, which was followed earlier in
            // this session.
            Assert.Equal(
                ["app_deep_link type=push action=page detail=myArt", "app_deep_link type=push action= detail="],
                game.Sent("app_deep_link").Skip(1).Select(sent => sent.ToString()));

            EventTrackSystem.Instance.DebugFcmDeepLink("{");
            await game.Until(() => game.Shows("The json is invalid"));
        });
    }
}
