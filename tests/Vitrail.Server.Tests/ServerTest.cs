/*
 * Runs a real content server and an HTTP client for a single test, over a temporary data folder.
 * The constructor builds the options, InitializeAsync starts the server from them, and
 * DisposeAsync takes everything down again. Derived tests send signed queries through Ask and its
 * wrappers, then pick the JSON replies apart with the static helpers. The options stay reachable
 * while the server runs, so a test can still alter their overrides before its first request.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Vitrail.Server.Tests;

/// <summary>Gives each test a real server, and talks to it as the game does.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const string SignKey = "fedcba9876543210";
    protected const string ZipKey = "0123456789abcdef";
    protected const string Launch = "738phjitpx/";
    protected const string CategoryPage = "959350abjiz/";
    protected const string Daily = "142280883kvka/";
    protected const string OnePicture = "FCC/";
    protected const int NewId = 1;
    protected const int ForYouId = 2;

    protected static readonly DateTime Now = new(2027, 1, 2, 23, 59, 59);

    /// <summary>
    /// The server logs from its own threads while the test reads, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _errors = new();
    private ContentServer? _server;

    protected ServerTest() =>
        Options = new ContentServerOptions { DataFolder = Data.Root, SignKey = SignKey, ZipKey = ZipKey, LogError = _errors.Enqueue };

    private protected TempFolder Data { get; } = new();

    protected ContentServerOptions Options { get; }

    protected HttpClient Client { get; } = new(new SocketsHttpHandler { UseProxy = false });

    protected IReadOnlyCollection<string> Errors => _errors;

    public async ValueTask InitializeAsync()
    {
        _server = await ContentServer.StartAsync(Options);
        // The address is known only once the server has started.
        Client.BaseAddress = _server.Address;
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        // The server is null if starting it failed; the default ValueTask is already complete. The
        // folder goes last, after the server that works in it has stopped.
        await (_server?.DisposeAsync() ?? default);
        Data.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Takes the time as UTC without converting it and drops fractions of a second: Now becomes
    /// 1798934399.
    /// </summary>
    protected static long Stamp(DateTime time) => (long)(time - DateTime.UnixEpoch).TotalSeconds;

    protected static DateTime TimeOf(JsonNode? record, string member = "internet_calendar") =>
        DateTime.UnixEpoch.AddSeconds(record![member]!.GetValue<long>());

    protected static string Text(JsonNode? record, string member) => record![member]!.GetValue<string>();

    protected static string[] Uuids(JsonNode? pictures) => [.. pictures!.AsArray().Select(picture => Text(picture, "paint_stamp"))];

    protected async Task<JsonNode> Ask(string endpoint, FormattableString query)
    {
        // The signature covers this exact text, so it is formatted once, independent of the
        // machine's culture, and used for both the hash and the address. A failure status makes
        // GetStringAsync throw.
        var text = query.ToString(CultureInfo.InvariantCulture);
        return JsonNode.Parse(await Client.GetStringAsync($"/api/client/{endpoint}?{text}&sign={Md5(SignKey + text)}"))!;
    }

    protected async Task<JsonArray> AskList(string endpoint, FormattableString query) => (await Ask(endpoint, query)).AsArray();

    protected Task<JsonArray> Category(int id, int count = 48, int offset = 0) =>
        AskList(CategoryPage, $"categoryId={id}&maxCount={count}&startFrom={offset}&timeRecord={Stamp(Now)}");

    /// <summary>Where an address in a reply leads on this server.</summary>
    protected static string Local(JsonNode? record, string member)
    {
        // Replies carry a public origin that the test can't reach; the returned path resolves
        // against the client's base address instead.
        var address = new Uri(Text(record, member));
        Assert.Equal("https://content.localhost", address.GetLeftPart(UriPartial.Authority));
        return address.PathAndQuery;
    }
}
