/*
 * Tests the event uploader's queue against the real collector, comparing what was pushed with what
 * the collector wrote to its file. StartUploader begins a run with batches of three, and tests
 * steer the server's replies through Refusal. The queue lives on disk in the test's folder, so
 * events left by one run are picked up by the next. Event names are single letters, so one string
 * shows loss, repetition and order together.
 */
namespace Vitrail.Services.Tests;

public sealed class UploaderTests : ServiceTest
{
    private const int BatchSize = 3;

    private string QueuePath => Path.Combine(Folders.Services, "Uploader", "queue.jsonl");

    private string CollectorPath => Path.Combine(Folders.Server, "events.jsonl");

    /// <summary>
    /// The collector's file appears with the first recorded batch; until then, nothing has been
    /// collected.
    /// </summary>
    private JsonNode[] Collected =>
        File.Exists(CollectorPath) ? [.. File.ReadLines(CollectorPath).Select(line => JsonNode.Parse(line)!)] : [];

    private string Names => string.Concat(Collected.Select(item => (string?)item["name"]));

    [Fact]
    public void AFullBatchGoesAtOnceAndTheRestOnAFlushOrAfterAWhile()
    {
        using var run = StartUploader();
        Push("abcd");
        Pass(1);
        // Three of the four events fill a batch and go in one request, while "d" waits for company
        // or a flush.
        Assert.Equal(("abc", 1), (Names, Requests));

        Outside.Uploader.Flush();
        Pass(1);
        Assert.Equal("abcd", Names);

        Outside.Uploader.SetCountry("BR");
        Outside.Uploader.PushEvent("e", """{"n":1}""");
        Pass(10);
        // The fifth event has index 4. It was sent without a flush or a full batch, by the passing
        // of time, and its parameters arrive as JSON, not as a quoted string.
        Assert.Equal((1, "BR"), ((int)Collected[4]["parameters"]!["n"]!, (string?)Collected[4]["context"]!["country"]));
    }

    [Fact]
    public void EventsWaitOutAnOutageAndArriveOnceAndInOrderEvenAfterACrashInMidLine()
    {
        Refusal = 503;
        using (StartUploader())
        {
            foreach (var name in "abcdefgh")
            {
                Push($"{name}");
                Pass(1);
            }
            // The batch filled with "c" and was refused. The five seconds after that bring no
            // further request, so a failure makes the uploader hold off instead of retrying at
            // every event.
            Assert.Equal(1, Requests);
        }

        // Imitates a crash in the middle of a write: half an entry with no line end. The "i"
        // pushed next must not be glued to it and lost.
        File.AppendAllText(QueuePath, """{"name":"hal""");
        using (StartUploader())
            Push("i");

        using (StartUploader())
        {
            Push("j");
            Pass(5);
            Refusal = null;
            Pass(10);
        }

        // A last run with nothing new to push delivers any remainder and would expose events sent
        // twice.
        using (StartUploader())
            Pass(12);
        Assert.Equal("abcdefghij", Names);
    }

    [Fact]
    public void ABatchThatTheCollectorWillNeverTakeDoesNotBlockTheQueue()
    {
        using var run = StartUploader();
        // Unlike the 503 of an outage, a 400 will not change on a retry, so the batch "abc" is
        // given up and "def" gets through.
        Refusal = 400;
        Push("abc");
        Pass(1);

        Refusal = null;
        Push("def");
        Pass(1);
        Assert.Equal("def", Names);
    }

    [Fact]
    public void ALongOutageCostsTheOldestEventsOnly()
    {
        Refusal = 503;
        using (StartUploader())
        {
            Push("a");
            Pass(1);
            // Together with "a" this makes 6002 events, more than the queue keeps. The oldest must
            // go, so the file starts with a "b" and still ends with "c".
            Push(new string('b', 6000) + "c");
        }

        var queued = File.ReadLines(QueuePath).Select(line => (string?)JsonNode.Parse(line)!["name"]).ToList();
        Assert.InRange(queued.Count, 4000, 5000);
        Assert.Equal(("b", "c"), (queued[0], queued[^1]));
    }

    [Theory]
    [InlineData(ServiceMode.Working, "a")]
    [InlineData(ServiceMode.Stall, "")]
    public void QuittingWaitsBrieflyForTheLastFlush(ServiceMode mode, string expected)
    {
        using var run = StartUploader();
        Outside.Get<LocalEventUploader>().Mode = mode;
        Push("a");
        Outside.Uploader.Flush();
        App.Quit();
        // The flush is still under way, so quitting has to wait. In the stalled case the upload
        // never finishes, and two seconds later the app must be free to exit all the same.
        Assert.False(App.CanExit);

        Pass(2);
        Assert.True(App.CanExit);
        Assert.Equal(expected, Names);
    }

    private static void Push(string names)
    {
        foreach (var name in names)
            Outside.Uploader.PushEvent($"{name}", null);
    }

    private IDisposable StartUploader()
    {
        var run = StartRun();
        // Address and batch size are set before Start, so the uploader never runs without them,
        // even when an earlier run left events queued.
        Outside.Uploader.SetNetworkUrl($"{ContentRoute.Origin}/collect");
        Outside.Uploader.SetUploadItemCount(BatchSize);
        Outside.Uploader.Start();
        return run;
    }
}
