/*
 * Tests the server's smaller services end to end: configuration, survey, event collector, name
 * resolver, legal pages and shutdown. Most tests prepare files in the data folder, send requests
 * through the inherited client, and then check the replies, the files written and the logged
 * errors. The server is already running when a test body begins, so files and overrides prepared
 * there must take effect without a restart.
 */
using System.Net;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Vitrail.Server.Services;

namespace Vitrail.Server.Tests;

public sealed class ServiceTests : ServerTest
{
    [Fact]
    public async Task TheDataFoldersConfigurationLiesOverTheBuiltInOneAndTheOptionsOverBoth()
    {
        // Each expected value comes from a different layer: achievement_config 1 is built in,
        // faith_config 0 comes from this file, and bonus_config is 2 here but 3 in the options,
        // which win.
        File.WriteAllText(Data["config.json"], """{"launch": {"faith_config": 0, "bonus_config": 2}, "remote": {"wait": 45}}""");
        Options.LaunchOverrides["bonus_config"] = 3;
        // A null override removes the key from the reply instead of sending a null.
        Options.LaunchOverrides["question_config"] = null;
        Options.RemoteConfigOverrides["question_config"] = null;

        var launch = await LaunchDictionary();

        Assert.Equal([1, 0, 3], new[] { "achievement_config", "faith_config", "bonus_config" }.Select(key => (int)launch[key]!));
        Assert.False(launch.ContainsKey("question_config"));
        // Comparing the raw text also pins the order of the members and the absence of others.
        Assert.Equal("""{"recommend_enable":true,"wait":45}""", await Client.GetStringAsync("/remote-config"));
    }

    [Fact]
    public async Task ABrokenConfigurationFileIsReportedAndIgnored()
    {
        // The JSON breaks off before its closing braces. The built-in faith_config of 1 must
        // remain, so nothing is taken from the readable part.
        File.WriteAllText(Data["config.json"], """{"launch": {"faith_config": 0""");

        Assert.Equal(1, (int)(await LaunchDictionary())["faith_config"]!);
        Assert.Contains("config.json", Assert.Single(Errors));
    }

    [Fact]
    public async Task TheSurveyInTheLaunchDictionaryCanBeFilledIn()
    {
        // Follows the link as the game would: the dictionary gives the form's address, and the
        // form gives the address to post to.
        var form = await Client.GetStringAsync(Local((await LaunchDictionary())["question_config"], "url"));
        var action = Regex.Match(form, "<form action=\"(.+?)\" method=\"post\"").Groups[1].Value;

        var reply = await Client.PostAsync(action, new FormUrlEncodedContent([new("more", "faith"), new("more", "nature")]));

        Assert.Contains("formResponse", action);
        Assert.Contains("Thank you", await reply.Content.ReadAsStringAsync());
        // Two fields named "more" are joined with a comma. Parsing the whole file as one JSON
        // value also proves that a single record was written, since a second one would make the
        // parser throw.
        Assert.Equal("faith,nature", Text(JsonNode.Parse(File.ReadAllText(Data["survey.jsonl"]))!["answers"], "more"));
    }

    [Fact]
    public async Task TheCollectorRecordsWholeBatchesAndRefusesAnythingElse()
    {
        // The line break inside the batch must not reach the journal, which holds one compact
        // event per line.
        Assert.Equal(HttpStatusCode.OK, await Collect("[{\"name\": \"a\"},\n {\"name\": \"b\"}]"));
        // The last body has a valid first element. Event "c" must not be recorded, because a batch
        // is taken whole or not at all.
        foreach (var body in new[] { "", "[{", "{}", """[{"name": "c"}, 1]""" })
        {
            Assert.Equal(HttpStatusCode.BadRequest, await Collect(body));
        }

        Assert.Equal(["""{"name":"a"}""", """{"name":"b"}"""], File.ReadAllLines(Data["events.jsonl"]));
    }

    [Fact]
    public async Task ABatchThatCannotBeRecordedIsNotAcknowledged()
    {
        // A folder in the journal's place makes the write fail. The sender must then see an error,
        // or it would drop events that were never stored.
        Directory.CreateDirectory(Data["events.jsonl"]);

        Assert.Equal(HttpStatusCode.InternalServerError, await Collect("[{}]"));
        Assert.Contains("/collect", Assert.Single(Errors));
    }

    [Fact]
    public void AJournalKeepsItsLatestRecordsWithinItsBound()
    {
        // A record here is three digits and a line end, so ten of them far exceed the 12 bytes and
        // force older ones out.
        var journal = new Journal(Data["log"], maxBytes: 12);

        for (var record = 100; record < 110; record++)
        {
            journal.Append([record]);
        }

        // The .old file holds the earlier records, so it is read first to get them in order.
        Assert.Equal(["106", "107", "108", "109"], [.. File.ReadAllLines(Data["log.old"]), .. File.ReadAllLines(Data["log"])]);
    }

    [Theory]
    [InlineData("content.localhost", 0, "127.0.0.1")]
    [InlineData("example.org", 3, null)]
    public async Task TheResolverKnowsOnlyThisMachine(string name, int status, string? address)
    {
        // A reply without an answer yields a null address through the null-conditional steps,
        // which is what the unknown name expects.
        var reply = JsonNode.Parse(await Client.GetStringAsync($"/resolve?name={name}"))!;

        Assert.Equal((status, address), ((int)reply["Status"]!, (string?)reply["Answer"]?[0]?["data"]));
    }

    [Theory]
    [InlineData("/terms_of_services.html", "<h1>Terms of use")]
    [InlineData("/privacy_policy.html", "<h1>Privacy")]
    public async Task TheLegalPagesAreServed(string path, string heading) =>
        Assert.Contains(heading, await Client.GetStringAsync(path));

    [Theory]
    [InlineData("config.json")]
    [InlineData("thumbnails/../config.json")]
    [InlineData("thumbnails/..%2Fconfig.json")]
    [InlineData("archives/%2E%2E%5Cconfig.json")]
    [InlineData("Pictures/secret.zip")]
    [InlineData("archives/secret.zip")]
    public async Task NoFileIsServedByItsName(string path)
    {
        // Real files are put where a careless path lookup would find them, so that a 404 means a
        // refusal and not just an empty folder.
        File.WriteAllText(Data["config.json"], "{}");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Data["Pictures"]).FullName, "secret.zip"), "secret");
        // Without this option, Uri would collapse the ".." segments before sending, and the server
        // would never see them.
        var address = new Uri(Client.BaseAddress + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });

        Assert.Equal(HttpStatusCode.NotFound, (await Client.GetAsync(address)).StatusCode);
    }

    [Fact]
    public async Task AStalledRequestDoesNotHoldUpStoppingAndATakenPortIsAnError()
    {
        // Asynchronous continuations keep the rest of the test from running inside the
        // middleware's call to SetResult.
        var arrived = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var server = await ContentServer.StartAsync(Options with
        {
            Middleware = (context, _) =>
            {
                arrived.SetResult();
                // This delay ends only when the request is aborted, so disposal can't finish by
                // waiting for a normal reply.
                return Task.Delay(Timeout.Infinite, context.RequestAborted);
            },
        });
        var request = Client.GetAsync(new Uri(server.Address, "/terms_of_services.html"));
        // Ensures that the request is being held inside the server before the port conflict and
        // the shutdown are tried.
        await arrived.Task;

        await Assert.ThrowsAsync<IOException>(() => ContentServer.StartAsync(Options with { Port = server.Port }));
        await server.DisposeAsync();

        // The client must see its connection fail rather than wait on.
        await Assert.ThrowsAsync<HttpRequestException>(() => request);
    }

    private async Task<JsonObject> LaunchDictionary() => (await Ask(Launch, $"timeRecord={Stamp(Now)}"))["param_config"]!.AsObject();

    private async Task<HttpStatusCode> Collect(string body) => (await Client.PostAsync("/collect", new StringContent(body))).StatusCode;
}
