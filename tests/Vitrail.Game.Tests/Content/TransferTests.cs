/*
 * Tests the transport below the lists and thumbnails: attempts and their recorded outcome, host
 * lookup, escaping, resumed downloads, and the limits on how much a reply may hold. Requests run
 * against handlers that refuse, stall, lie about their length or send without end, and the tests
 * then compare the message left in the request's config with the requests that the server saw.
 * Several replies draw on one shared budget, which must be back at zero once they are over,
 * however they ended.
 */
using Microsoft.AspNetCore.Http;
using static Vitrail.Game.Tests.Content.Samples;

namespace Vitrail.Game.Tests.Content;

public sealed class TransferTests : IDisposable
{
    private const string Address = $"{Host}/test/file";

    private readonly Player _player = FarAwayPlayer();

    /// <summary>
    /// Repeats after 251 bytes, which divides none of the sizes used here, so a piece joined at the
    /// wrong place shows. The byte at 1000 is 247, for example. Each use builds a new array.
    /// </summary>
    private static byte[] Whole => [.. Enumerable.Range(0, 5000).Select(index => (byte)(index % 251))];

    public void Dispose() => _player.Dispose();

    [Fact]
    public Task AGetMakesItsAttemptsAndRecordsItsOutcome() => _player.Play(async game =>
    {
        await game.Launched();
        game.AllowRequestErrors();
        game.Server.Reply("/test/", "", status: 500);
        // The address is given as http, yet the message below names the https one, so the request
        // was moved to https.
        var config = new GetRequestConfig { Url = Address.Replace("https", "http"), RetryTimes = 3, Timeout = 10 };

        Assert.Null(await NetworkSystem.Instance.AsyncGet(config));
        Assert.Equal((RequestResult.Failure, 3), (config.Result, game.Server.RequestsTo("/test/").Count));
        Assert.Equal($"Finished_response.Message Internal Server Error_StatusCode 500_IsSuccess False_{Address}", config.Message);

        // Three requests have been made by now. BreakpointGet makes one attempt more than
        // RetryTimes, so requests 4 to 6 get a 503 and the seventh, its last, succeeds.
        game.Server.Intercept("/test/", (context, _) =>
        {
            context.Response.StatusCode = game.Server.RequestsTo("/test/").Count == 7 ? 200 : 503;
            return Task.CompletedTask;
        });
        Assert.NotNull(await NetworkSystem.Instance.BreakpointGet(config));
        Assert.True(config.IsSuccess);
        // The message keeps the earlier failures even though the request succeeded in the end.
        Assert.Contains("_StatusCode 503", config.Message, StringComparison.Ordinal);

        game.Player.Facts.Network = NetworkReachability.NotReachable;
        await NetworkSystem.Instance.BreakpointGet(config);
        Assert.Equal($"response is null NotReachable_{Address}_NetworkReachability.NotReachable", config.Message);
        // Neither an error status nor a missing network is a failed lookup, so the resolver must
        // not have been asked.
        Assert.Empty(game.Server.RequestsTo("/resolve"));
    });

    [Fact]
    public Task AHostThatTheSystemCannotResolveIsReachedThroughTheResolver() => _player.Play(async game =>
    {
        await game.Launched();
        game.AllowRequestErrors();
        game.Server.Reply("/resolve", """{ "Status": 0, "Answer": [{ "data": "127.0.0.1" }] }""");
        game.Server.Reply("/test/", "found");
        // An empty proxy makes requests go out directly. A proxy from the environment would look
        // up the host itself, and the lookup would not fail here.
        HttpClient.DefaultProxy = new System.Net.WebProxy();
        // The resolver supplies an address without a port, so the test server's port has to be
        // part of the address asked for. The top-level name "invalid" is reserved and does not
        // resolve.
        var port = Device.Http.Route.ResolveNow(new Uri(Address)).Port;
        ConfigModel.Instance.RemoteConfigJson!["network_dns_log"] = true;
        var address = $"http://pictures.invalid:{port}/test/file";

        var (body, _) = await HttpMgr.Instance.GetAsync(address, headers: null, timeout: 10, retryTime: 2);

        Assert.Equal(Bytes("found"), body);
        Assert.Single(game.Server.RequestsTo("/resolve?name=pictures.invalid"));
        // The event reaches the journal some time after the reply, so it is waited for.
        await game.Until(() => HasReported("network_dns"));
    });

    [Fact]
    public Task AValueFromALinkCannotChangeTheRequestOrBreakItsSignature() => _player.Play(async game =>
    {
        // Each special character would do harm if left unescaped: the ampersand would add a second
        // sign parameter, the hash would cut the query short, and the plus and %41 would be
        // decoded into a space and an A.
        const string Hostile = "x&sign=0#y +%41\n";
        await game.Launched();
        game.AllowRequestErrors();
        var config = GetRequestConfig.ForApi(ApiModel.Instance.GetApiLevelUrl(Hostile), attempts: 1);

        await NetworkSystem.Instance.AsyncGet(config);

        Assert.Equal(Hostile, Assert.Single(game.Server.RequestsTo(ApiModel.PathLevel)).Query["paint_stamp"]);
        Assert.Contains("_StatusCode 404", config.Message, StringComparison.Ordinal);
    });

    [Fact]
    public Task DownloadsResumeInTurnAndFailOnTheWrongSize() => _player.Play(async game =>
    {
        await game.Launched();
        game.Server.Intercept("/test/", (context, _) => ServeRange(context));
        // Scripted after the range handler, this reply wins for its own address and sends the full
        // 5000 bytes whatever range is asked for.
        game.Server.Reply("/test/ignores-range", Whole);
        string[] names = ["fresh", "resumed", "ignores-range", "overlong"];
        var paths = Array.ConvertAll(names, name => Path.Combine(game.Player.Folders.Root, name));
        // Leftovers of earlier attempts: two with the correct first 1000 bytes, and one that is
        // longer than the whole file.
        File.WriteAllBytes(paths[1] + "_Temp", Whole[..1000]);
        File.WriteAllBytes(paths[2] + "_Temp", Whole[..1000]);
        File.WriteAllBytes(paths[3] + "_Temp", new byte[6000]);

        var results = await Task.WhenAll(names.Zip(paths, (name, path) => DownloadMgr.Instance.DownloadAsync($"{Host}/test/{name}", path)));

        // The second download adds 4000 bytes to its 1000. The third is sent all 5000 on top of
        // its 1000, and the fourth asks from 6000, beyond the end, so both fail.
        Assert.Equal([Whole, Whole, null, null], results.Select(result => result.Bytes));
        Assert.Equal([false, false, true, true], results.Select(result => result.Error?.Length > 0));
        Assert.Equal([true, true, false, false], paths.Select(File.Exists));
        // A temporary file goes after success, when the finished file takes its place, and also
        // after a wrong size, so that a later attempt does not build on it.
        Assert.Empty(Directory.GetFiles(game.Player.Folders.Root, "*_Temp"));
        var ranges = game.Server.RequestsTo("/test/").Select(request => request.Headers.GetValueOrDefault("Range"));
        // The downloads are started together, but the requests arrive in the order of the names,
        // one for each. The first has nothing to resume and sends no range.
        Assert.Equal([null, "bytes=1000-", "bytes=1000-", "bytes=6000-"], ranges);
    });

    [Fact]
    public Task EachKindOfReplyIsCutOffAtItsOwnLimit() => _player.Play(async game =>
    {
        await game.Launched();
        game.AllowRequestErrors();
        var calls = new List<HttpCall>();
        Device.Http.Sending += calls.Add;
        game.Server.Reply("/test/large", new byte[20 << 20]);
        game.Server.Intercept("/test/claims", (context, _) =>
        {
            // Claims 2 GiB but sends 1000 bytes, so the stated length alone has to be enough for a
            // refusal.
            context.Response.ContentLength = 2L << 30;
            return context.Response.Body.WriteAsync(new byte[1000]).AsTask();
        });
        game.Server.Intercept("/test/endless", async (context, _) =>
        {
            // Sends pieces of 64 KiB until the client hangs up; without a limit on the client's
            // side this would not end.
            while (!context.RequestAborted.IsCancellationRequested)
                await context.Response.Body.WriteAsync(new byte[64 << 10], context.RequestAborted);
        });

        foreach (var name in (string[])["large", "claims", "endless"])
        {
            var config = GetRequestConfig.ForApi($"{Host}/test/{name}", attempts: 1);
            Assert.Null(await NetworkSystem.Instance.AsyncGet(config));
            Assert.Contains("bytes that it may have", config.Message, StringComparison.Ordinal);
        }
        // The limit can be noticed one piece late, hence the extra 64 KiB.
        Assert.All(calls, call => Assert.InRange(call.ReceivedBytes, 0, ReplyLimits.Api + (64 << 10)));
        Assert.Equal(0, calls.Single(call => call.Url.EndsWith("claims", StringComparison.Ordinal)).ReceivedBytes);

        var large = new GetRequestConfig { Url = $"{Host}/test/large", RetryTimes = 1, Timeout = 30 };
        Assert.Null(await NetworkSystem.Instance.AsyncGetNetTexture(large));
        // The same 20 MiB that an API request refuses arrives whole here, so the limit depends on
        // the kind of request and not on the address.
        Assert.Equal(20 << 20, (await NetworkSystem.Instance.BreakpointGet(large))?.Length);
        Assert.Equal(0, Device.Http.Budget.Taken);
    });

    [Fact]
    public async Task RepliesArrivingTogetherHoldNoMoreThanTheirShare()
    {
        // The budget of 8 MiB is set below the API limit of 16 MiB, so a reply of 10 MiB passes
        // its own limit and fails on the budget. Two of 3 MiB take 6 together and fit.
        using var player = new Player { Settings = { ["Replies:InFlight"] = $"{8 << 20}", ["Replies:Api"] = $"{16 << 20}" } };
        await player.Play(async game =>
        {
            await game.Launched();
            game.AllowRequestErrors();
            game.Server.Reply("/test/large", new byte[10 << 20]);
            game.Server.Reply("/test/small", new byte[3 << 20]);
            var large = GetRequestConfig.ForApi($"{Host}/test/large", attempts: 1);
            var small = Enumerable.Range(0, 2).Select(index => GetRequestConfig.ForApi($"{Host}/test/small?{index}", attempts: 1)).ToList();

            Assert.Null(await NetworkSystem.Instance.AsyncGet(large));
            Assert.Contains("hold too much", large.Message, StringComparison.Ordinal);
            // The refused reply must have returned its share before the small ones start, or they
            // might not fit.
            Assert.Equal(0, Device.Http.Budget.Taken);
            Assert.All(await Task.WhenAll(small.Select(NetworkSystem.Instance.AsyncGet)), body => Assert.Equal(3 << 20, body?.Length));
            Assert.Equal(0, Device.Http.Budget.Taken);
        });
    }

    [Fact]
    public async Task RepliesThatNeverEndHoldNoMoreThanTheBudgetAndGiveItBackHoweverTheyEnd()
    {
        // Each kind may be as large as any setting allows, so that only the budget stops them.
        var largest = new[] { "Api", "Image", "Archive", "Video" }
            .ToDictionary(kind => $"Replies:{kind}", _ => (string?)$"{ReplyLimits.Largest}");
        using var player = new Player { Settings = new(largest) { ["Replies:InFlight"] = $"{8 << 20}" } };
        await player.Play(async game =>
        {
            await game.Launched();
            game.AllowRequestErrors();
            // The server's handlers go through the calls while new ones are being added, which a
            // plain list would not survive.
            var calls = new System.Collections.Concurrent.ConcurrentQueue<HttpCall>();
            Device.Http.Sending += calls.Enqueue;
            game.Server.Intercept("/test/", async (context, _) =>
            {
                // The call to be cancelled is stopped from here, once it holds some of the budget, since no frame comes while a
                // reply is still arriving.
                while (!context.RequestAborted.IsCancellationRequested)
                {
                    foreach (var call in calls.Where(call => call.Url.EndsWith("cancelled", StringComparison.Ordinal)))
                    {
                        if (call.ReceivedBytes > 1 << 20)
                            call.Abort();
                    }
                    await context.Response.Body.WriteAsync(new byte[64 << 10], context.RequestAborted);
                }
            });

            var apis = Enumerable.Range(0, 6).Select(index => GetRequestConfig.ForApi($"{Host}/test/api?{index}", attempts: 2)).ToList();
            var images = Enumerable.Range(0, 4).Select(index => Endless($"image?{index}")).ToList();
            var archive = Endless("archive");
            await Task.WhenAll([
                .. apis.Select(NetworkSystem.Instance.AsyncGet),
                .. images.Select(NetworkSystem.Instance.AsyncGetNetTexture),
                NetworkSystem.Instance.BreakpointGet(archive)]);

            var endless = calls.Where(call => call.Url.Contains("/test/", StringComparison.Ordinal)).ToList();
            // Each request uses up its attempts: six API requests with two each, four images with
            // two each, and the archive with its two retries after the first, 23 in all.
            Assert.Equal(6 * 2 + 4 * 2 + 3, endless.Count);
            Assert.All(endless, call =>
            {
                Assert.Contains("hold too much", call.Exception?.Message, StringComparison.Ordinal);
                Assert.InRange(call.ReceivedBytes, 0, Device.Http.Budget.Limit);
            });
            Assert.Equal(0, Device.Http.Budget.Taken);

            // What failed replies gave back is lent to those that came after them, rather than made anew.
            Assert.InRange(Device.Http.Budget.Made, 1, Device.Http.Budget.Limit);

            // This address makes the handler above abort the call once more than 1 MiB has
            // arrived, so the call ends while it holds part of the budget.
            var cancelled = await Device.Http.Send(new HttpCall($"{Host}/test/cancelled"));
            Assert.Equal((HttpCallState.Aborted, 0), (cancelled.State, Device.Http.Budget.Taken));
            Assert.InRange(cancelled.ReceivedBytes, 1, Device.Http.Budget.Limit);
            Assert.InRange(Device.Http.Budget.Made, 1, Device.Http.Budget.Limit);
        });
    }

    [Fact]
    public Task AnAbortedDownloadFailsAndKeepsWhatItHad() => _player.Play(async game =>
    {
        await game.Launched();
        // The stalled reply keeps the download open, and the five frames let it begin before it is
        // aborted.
        game.Server.Stall("/test/");
        var path = Path.Combine(game.Player.Folders.Root, "file");
        File.WriteAllBytes(path + "_Temp", Whole[..1000]);

        var download = DownloadMgr.Instance.DownloadAsync(Address, path);
        await game.Frames(5);
        DownloadMgr.Instance.Abort();

        Assert.Equal("Aborted", (await download).Error);
        // Unlike a download of the wrong size, an aborted one keeps its temporary file, from which
        // a later attempt can resume.
        Assert.Equal(Whole[..1000], File.ReadAllBytes(path + "_Temp"));
    });

    /// <summary>
    /// RetryTimes is two, which means two attempts for an image but three through BreakpointGet.
    /// </summary>
    private static GetRequestConfig Endless(string name) => new() { Url = $"{Host}/test/{name}", RetryTimes = 2, Timeout = 30 };

    /// <summary>
    /// Serves Whole from the first byte asked for; without a range it starts at 0 and keeps status
    /// 200. From 1000 it answers 206 with "bytes 1000-4999/5000" and 4000 bytes.
    /// </summary>
    private static async Task ServeRange(HttpContext context)
    {
        var (response, from) = (context.Response, (int)(context.Request.GetTypedHeaders().Range?.Ranges.Single().From ?? 0));
        // A start at or past the end, such as 5000 or 6000, has no bytes to send and gets a 416
        // without a body.
        if (from >= Whole.Length)
        {
            response.StatusCode = StatusCodes.Status416RangeNotSatisfiable;
            return;
        }

        if (from > 0)
        {
            response.StatusCode = StatusCodes.Status206PartialContent;
            response.Headers.ContentRange = $"bytes {from}-{Whole.Length - 1}/{Whole.Length}";
        }

        response.ContentLength = Whole.Length - from;
        await response.Body.WriteAsync(Whole.AsMemory(from));
    }
}
