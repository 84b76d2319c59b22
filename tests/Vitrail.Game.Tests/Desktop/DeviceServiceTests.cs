/*
 * Checks HTTP calls, name lookup, the shell, memory warnings, texts and logging against the local
 * server that the player provides. Each test hands a function to `Player.Play`, which runs it
 * inside the game, where `Device` and the other static services are available. The tests steer the
 * surroundings through `game.Server`, `game.Desktop` and `game.Player`, then compare what the
 * services report.
 */
using System.Net;
using Vitrail.Pictures;
using Microsoft.AspNetCore.Http;

namespace Vitrail.Game.Tests.Desktop;

/// <summary>The device's services as the host wires them, with no game on top.</summary>
public sealed class DeviceServiceTests : IDisposable
{
    private const string Terms = $"{ContentRoute.Origin}/terms_of_services.html";

    private readonly Player _player = new() { StartsGame = false };

    public void Dispose() => _player.Dispose();

    [Fact]
    public Task AStreamedRangeArrivesWholeThroughASmallBuffer() => _player.Play(async game =>
    {
        var file = new byte[1_000_000];
        // The fixed seed gives the same bytes on each run, and random content shows up a lost,
        // repeated or swapped block.
        new Random(1).NextBytes(file);
        game.Server.Intercept(
            "terms_of_services.html", (context, _) => Results.Bytes(file, enableRangeProcessing: true).ExecuteAsync(context));

        HttpContentStream? stream = null;
        var call = new HttpCall(Terms) { RangeStart = 1000, MaxBufferedBytes = 128 * 1024, OnDownloadStarted = body => stream = body };
        Device.Http.Send(call).Forget();
        await game.Seconds(1);
        Assert.Equal(HttpCallState.Processing, call.State);
        // Nobody has taken a block yet, so the download must pause near its limit of 131,072
        // bytes. The bound of 196,608 leaves room for data already under way when the limit is
        // reached.
        Assert.InRange(call.ReceivedBytes, 1, 3 * 64 * 1024);

        List<byte> received = [];
        // Both conditions are needed: blocks may still wait in the stream after the call has
        // ended, and the call may still be running when there is no block to take.
        for (; stream is { IsCompleted: false } || call.State == HttpCallState.Processing; await game.Frames())
        {
            if (stream is not null && stream.TryTake(out var block))
                received.AddRange(block);
        }
        Assert.True(call.IsSuccess);
        Assert.Equal("bytes 1000-999999/1000000", call.Reply?.Headers["content-range"]);
        Assert.Equal(file[1000..], received);
    });

    [Fact]
    public Task EveryFailureOfACallIsAnOutcome() => _player.Play(async game =>
    {
        // An empty address, a scheme other than HTTP and a port where nothing listens all come
        // back as a state, so callers need no exception handling.
        foreach (var address in new[] { "", "file:///etc/hosts", "http://127.0.0.1:1/" })
            Assert.Equal(HttpCallState.Error, (await Device.Http.Send(new HttpCall(address))).State);

        var missing = await Device.Http.Send(new HttpCall($"{ContentRoute.Origin}/nothing") { Headers = { ["device"] = "Büro\r\nX: y" } });
        // A reply of 404 is still a finished call. Callers must look at `IsSuccess`, not only at
        // the state.
        Assert.Equal((HttpCallState.Finished, 404, false), (missing.State, missing.Reply?.StatusCode, missing.IsSuccess));
        // Characters that a header can't carry become question marks. The line break is among
        // them, so the value can't start a second header.
        Assert.Equal("B?ro??X: y", Assert.Single(game.Server.RequestsTo("/nothing")).Headers["device"]);

        // The reply promises 100 bytes and ends after 4, which must count as an error and not as a
        // short success.
        game.Server.Intercept("cut", (context, _) =>
        {
            context.Response.ContentLength = 100;
            return context.Response.WriteAsync("half");
        });
        Assert.Equal(HttpCallState.Error, (await Device.Http.Send(new HttpCall($"{Terms}?cut"))).State);

        game.Server.Stall();
        var stalled = new HttpCall(Terms);
        var ending = Device.Http.Send(stalled);
        await game.Frames(5);
        // The awaited task must complete after an abort as well, or its caller would wait forever.
        stalled.Abort();
        Assert.Equal(HttpCallState.Aborted, (await ending).State);
    });

    [Fact]
    public Task AnAddressPutInTheDNSTableIsUsedUntilItExpires() => _player.Play(async game =>
    {
        // A proxy without an address means a direct connection, so a proxy set in the environment
        // can't resolve the names in place of the table.
        HttpClient.DefaultProxy = new WebProxy();
        var port = (await Worker.Track(Device.Http.Route.Resolve(new Uri(Terms), default).AsTask())).Port;
        Assert.True(Device.Http.Dns.Contains(ContentRoute.Host));
        Assert.False(Device.Http.Dns.Contains("pictures.invalid"));
        Assert.False(Device.Http.Dns.Contains("pict\uFFFDres.invalid"));
        Assert.Equal(HttpCallState.Error, (await Device.Http.Send(new HttpCall("http://pict\uFFFDres.invalid/a.png"))).State);

        // Names under "invalid" never resolve publicly, so the call below can succeed only through
        // this entry. The port is the one the server really listens on.
        Device.Http.Dns.Add("pictures.invalid", [IPAddress.Loopback]);
        Assert.True((await Device.Http.Send(new HttpCall($"http://pictures.invalid:{port}/terms_of_services.html"))).IsSuccess);
        game.SkipTime(TimeSpan.FromHours(1));
        Assert.False(Device.Http.Dns.Contains($"pictures.invalid:{port}"));
    });

    [Fact]
    public Task OnlyWebAddressesReachTheBrowserAndItCanLoadTheStorePage() => _player.Play(async game =>
    {
        await Device.Http.Send(new HttpCall(Terms));
        Assert.DoesNotContain(["file:///etc/hosts", "/etc/hosts", "javascript:alert(1)", "--help", ""], Device.Shell.OpenAddress);

        Assert.True(Device.Shell.OpenStorePage());
        // Exactly one opened address also shows that none of the refused ones above got through.
        var opened = Assert.Single(game.Desktop.Opened);
        Assert.Equal("127.0.0.1", opened.Host);
        Assert.True((await Device.Http.Send(new HttpCall(opened.AbsoluteUri))).IsSuccess);
    });

    [Fact]
    public Task EachShortageOfMemoryIsAnnouncedOnce() => _player.Play(async game =>
    {
        var warnings = 0;
        App.LowMemory += () => warnings++;
        // A warning marks the change from enough memory to too little. Twenty seconds in the same
        // state add none, and a recovery must come before the next.
        foreach (var (isLow, expected) in new[] { (false, 0), (true, 1), (false, 1), (true, 2) })
        {
            game.Player.Facts.IsLowOnMemory = isLow;
            await game.Seconds(20);
            Assert.Equal(expected, warnings);
        }
    });

    [Fact]
    public async Task ALanguageIsChosenOnlyIfCompleteAndOtherwiseFallsBackOnEnglish()
    {
        var folder = Path.Combine(_player.Folders.Root, "texts");
        AtomicFile.WriteText(Path.Combine(folder, "en", "a.json"), """{"yes": "Yes"}""");
        AtomicFile.WriteText(Path.Combine(folder, "en", "b.json"), """{"no": "No"}""");
        AtomicFile.WriteText(Path.Combine(folder, "de", "a.json"), """{"yes": "Ja", "no": "Nein"}""");
        AtomicFile.WriteText(Path.Combine(folder, "fr", "a.json"), """{"yes": "Oui"}""");
        // A language set by hand is used even when incomplete, and the missing "no" comes from
        // English.
        _player.Settings["Language"] = "fr";

        await _player.Play(async game =>
        {
            Assets.Mount("texts", folder);
            await game.Frames();
            Assert.Equal(["Oui", "No"], [Texts.Get("yes"), Texts.Get("no")]);
            // An automatic choice passes over French, which lacks "no". "dev" must not match "de"
            // merely because it begins with the same letters.
            Assert.Equal(["de", "en", "en"], new[] { "de-AT", "fr-FR", "dev" }.Select(Texts.BestLanguageFor));
        });
    }

    [Fact]
    public Task WhatTheDrawingLibraryHasToSayGoesToTheGamesLog() => _player.Play(async game =>
    {
        var drawing = Path.Combine(game.Player.Folders.Root, "window.svg");
        File.WriteAllText(drawing, DeviceServiceTests.DrawingWithAnImageElsewhere);
        Packer.PackFile(drawing, Path.Combine(game.Player.Folders.Root, "packed"), "0123456789abcdef");
        await game.Frames();
        // The entry has to be a warning, since an unexpected logged error would fail the run.
        Assert.Contains(
            game.LogEntries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(ImageElsewhere, StringComparison.Ordinal));
    });

    /// <summary>The drawing library is told to fetch nothing from outside, and says so when a drawing asks it to.</summary>
    internal const string ImageElsewhere = "https://elsewhere.example/glass.png";

    /// <summary>
    /// The rectangle gives the packer something to draw without the image. Being a constant, the
    /// text can only take in other constants, such as the address above.
    /// </summary>
    internal const string DrawingWithAnImageElsewhere = $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1000 1000">
          <rect width="1000" height="1000" fill="#FFDD75"/>
          <image href="{ImageElsewhere}" width="50" height="50"/>
        </svg>
        """;
}
