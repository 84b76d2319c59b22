using System.Text.Json.Nodes;
using Vitrail.Services.Local;

namespace Vitrail.Testing;

// What the game has reported to analytics.
public sealed partial class GameDriver
{
    private readonly Dictionary<LocalService, int> _earlierEvents = [];

    /// <summary>This run's events, oldest first, as our own uploader got them: uncut, and all but the Firebase-only ones.</summary>
    public IReadOnlyList<SentEvent> Events => EventsAt<LocalEventUploader>();

    /// <summary>What has arrived at the server's collector, in this run and the earlier ones.</summary>
    public IReadOnlyList<SentEvent> Collected
    {
        get
        {
            var path = Path.Combine(Player.Folders.Server, "events.jsonl");
            var lines = (File.Exists(path) ? File.ReadAllText(path) : "").Split('\n');

            // What follows the last line break is still being written.
            return [.. lines.SkipLast(1).Select(line => SentEvent.From(JsonNode.Parse(line)!))];
        }
    }

    /// <summary>This run's events of one name: <c>Assert.Equal(uuid, Assert.Single(game.Sent("img_finish"))["id"])</c>.</summary>
    public IReadOnlyList<SentEvent> Sent(string name) => [.. Events.Where(sent => sent.Name == name)];

    /// <summary>This run's events at one service, such as <see cref="LocalAnalytics"/>.</summary>
    public IReadOnlyList<SentEvent> EventsAt<TService>()
        where TService : LocalService
    {
        var service = Outside.Get<TService>();
        return [.. service.Journal.Read("event").Skip(_earlierEvents[service]).Select(SentEvent.From)];
    }

    /// <summary>The events that an action sends at once.</summary>
    public IReadOnlyList<SentEvent> EventsOf(Action action)
    {
        var before = Events.Count;
        action();
        return [.. Events.Skip(before)];
    }

    private void CountEarlierEvents()
    {
        LocalService[] services =
        [
            Outside.Get<LocalEventUploader>(),
            Outside.Get<LocalAnalytics>(),
            Outside.Get<LocalAttribution>(),
            Outside.Get<LocalSocialEvents>(),
        ];
        foreach (var service in services)
            _earlierEvents[service] = service.Journal.Read("event").Count;
    }
}
