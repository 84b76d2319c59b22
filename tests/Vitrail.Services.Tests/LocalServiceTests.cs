namespace Vitrail.Services.Tests;

public sealed class LocalServiceTests : ServiceTest
{
    [Fact]
    public void AServiceStallsAsSetAndThenAnswersByItsModeEvenDuringAPause()
    {
        Settings["Services:Analytics:Mode"] = "stall";
        using var run = StartRun();
        using var pause = App.Pause();
        var analytics = Outside.Get<LocalAnalytics>();

        var held = analytics.CheckDependencies();
        Pass(30);
        analytics.Mode = ServiceMode.Working;
        // AnswerOf first asserts that the task is still open, which proves that the stall
        // outlasted the 30 seconds. Changing the mode then releases the call already held.
        Assert.True(AnswerOf(held));

        analytics.Mode = ServiceMode.Empty;
        Assert.False(AnswerOf(analytics.CheckDependencies()));
        analytics.Mode = ServiceMode.Fail;
        Assert.Throws<ServiceException>(() => AnswerOf(analytics.CheckDependencies()));
    }

    [Fact]
    public void AJournalKeepsTheNewestEntriesInOrderWithinItsBound()
    {
        using var run = StartRun();
        var analytics = Outside.Get<LocalAnalytics>();
        // Three thousand entries of over 1000 characters come to more than 3 MB, enough to make
        // the journal discard its oldest ones.
        for (long i = 0; i < 3000; i++)
            analytics.LogEvent(new string('x', 1000), new Dictionary<string, object> { ["i"] = i });

        var kept = analytics.Journal.Read("event").Select(entry => (int)entry["parameters"]!["i"]!).ToList();
        Assert.InRange(kept.Count, 900, 2100);
        // The kept entries must be an unbroken run up to the last: if 1000 remain, they are 2000
        // to 2999.
        Assert.Equal(Enumerable.Range(3000 - kept.Count, kept.Count), kept);
    }

    [Fact]
    public void AJournalReadsPastLinesThatADamagedDiskLeft()
    {
        var path = Path.Combine(Folders.Root, "journal.jsonl");
        // Four of the five lines are valid JSON, and Read without a name returns those. Reading by
        // name must also skip the lines whose "call" is a number or an array instead of failing on
        // them.
        File.WriteAllLines(path,
            ["""{"call":"event","i":1}""", """{"call":5}""", """{"call":["event"]}""", "{\"call\":\"ev", """{"call":"event","i":2}"""]);
        using var journal = new Journal(path);

        Assert.Equal([1, 2], journal.Read("event").Select(entry => (int)entry["i"]!));
        Assert.Equal(4, journal.Read().Count);
    }

    [Fact]
    public void ServicesThatCannotWriteStillWork()
    {
        // A file where the services' folder belongs makes it impossible to create anything below
        // it, so the services have to manage from memory.
        File.WriteAllText(Folders.Services, "not a folder");
        using var run = StartRun();

        Outside.Analytics.LogEvent("event", null);
        Assert.NotEmpty(Outside.Attribution.DeviceId);
        Ended(Outside.RemoteConfig.Fetch());
        Assert.True(AnswerOf(Outside.RemoteConfig.Activate()));
    }

    [Fact]
    public void IdentifiersLastAndTheDeferredLinkIsHandedOutOnce()
    {
        Settings["Services:Social:DeferredLink"] = "game://link";
        // Both calls start their own run on the same folder, so equal identifiers must have come
        // from storage. The second link is present but has an empty target.
        var (first, second) = (Ask(), Ask());

        Assert.Equal(first.Ids, second.Ids);
        Assert.Equal(("game://link", ""), (first.Link, second.Link));

        (string[] Ids, string? Link) Ask()
        {
            using var run = StartRun();
            var link = AnswerOf(Outside.Social.FetchDeferredAppLink());
            return ([Outside.Attribution.DeviceId, Outside.AdvertisingId.Read()], link?.TargetUrl);
        }
    }

    [Fact]
    public void AnIdentityTokenLeavesNoTraceOfTheAddress()
    {
        using var run = StartRun();
        var token = AnswerOf(Outside.IdentityTokens.GetToken("ada@example.com", "subscription", "key"));

        // Case and surrounding spaces don't change the token, so the address is normalized before
        // the token is derived from it.
        Assert.Equal(token, AnswerOf(Outside.IdentityTokens.GetToken(" Ada@Example.com", "subscription", "key")));
        Assert.NotEqual(token, AnswerOf(Outside.IdentityTokens.GetToken("bob@example.com", "subscription", "key")));
        // Both addresses contain "example", so a single search covers them in whatever form an
        // entry holds them.
        Assert.All(Outside.Get<LocalIdentityTokens>().Journal.Read(), entry => Assert.DoesNotContain("example", entry.ToString()));
    }

    [Fact]
    public void ThePushInboxDeliversEachMessageOnceAndSurvivesABadOne()
    {
        using var run = StartRun();
        List<PushMessage> messages = [];
        Outside.Push.Subscribe(_ => { }, messages.Add);
        var inbox = Directory.CreateDirectory(Outside.Get<LocalPushMessaging>().Inbox).FullName;
        // This file is cut off after its first brace; it must not keep b.json from being
        // delivered.
        File.WriteAllText(Path.Combine(inbox, "a.json"), "{");
        File.WriteAllText(Path.Combine(inbox, "b.json"), """{"action": "page"}""");

        // A hundred frames give the inbox many chances to deliver the message again, which Single
        // would reveal.
        Pass(10);
        Assert.Equal("page", Assert.Single(messages).Data["action"]);
    }

    [Fact]
    public void RemoteValuesTakeEffectWhenActivatedAndOutlastTheRun()
    {
        // The server was handed this same object when it started, so values added now are served.
        RemoteValues["wait"] = 45;
        using (StartRun())
        {
            var config = Outside.RemoteConfig;
            config.SetDefaults(new Dictionary<string, object> { ["wait"] = 1, ["other"] = true });
            // Nothing has been fetched yet, so there is nothing to activate. A fetch alone leaves
            // the default of 1 in force; the next activation brings 45, and a repeated one finds
            // nothing new.
            Assert.False(AnswerOf(config.Activate()));
            Ended(config.Fetch());
            Assert.Equal(1, config.AllValues["wait"].AsLong);

            Assert.True(AnswerOf(config.Activate()));
            Assert.Equal((45, true), (config.AllValues["wait"].AsLong, config.AllValues["other"].AsBool));
            Assert.False(AnswerOf(config.Activate()));
        }

        // The server now refuses requests and this run sets no defaults, so 45 can come only from
        // what the first run stored. The throttled fetch must leave it in place.
        Refusal = 429;
        using (StartRun())
        {
            var config = Outside.RemoteConfig;
            Assert.True(AnswerOf(config.Activate()));
            Ended(config.Fetch());
            Assert.Equal((FetchStatus.Failure, FetchFailure.Throttled), (config.Info.Status, config.Info.Failure));
            Assert.Equal(45, config.AllValues["wait"].AsLong);
        }
    }
}
