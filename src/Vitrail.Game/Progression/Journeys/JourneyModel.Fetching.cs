/*
 * Brings the journey in from the cache or the server and announces it with
 * ComEventJourneyProgressChanged. Init reads the cache when nothing is held and otherwise only
 * compares with the server; Retry tries the cache again before a full fetch. FetchData raises
 * IsLoading and finishes in EndFetch, whereas CompareAndUpdateFromServer leaves both flags alone.
 * Server replies pass through Adopt, which also writes the cache.
 */
using System.Text;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;

namespace Vitrail.Game.Progression.Journeys;

public sealed partial class JourneyModel
{
    private const int StagesAskedFor = 99;
    private const int FetchAttempts = 10;
    private const int CompareAttempts = 3;

    private readonly DebugLogger _logger = new("JourneyModel");

    /// <summary>A full fetch is in flight.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>The last full fetch failed.</summary>
    public bool LoadFailed { get; private set; }

    private static string CacheKey => JourneyApi.GetCacheKeyJourneyList();

    public void Init()
    {
        if (!IsLoading)
            (DataList.Count == 0 ? InitFromCacheOrFetch() : CompareAndUpdateFromServer()).Forget();
    }

    public void Retry()
    {
        if (!IsLoading)
            RetryInternal().Forget();
    }

    public async Task InitFromCacheOrFetch()
    {
        if (await CacheSystem.Instance.GetAPICache(CacheKey) is not [_, ..] cached)
        {
            // Init comes here only with an empty DataList, so there is nothing to clear.
            FetchData(allRefresh: false).Forget();
            return;
        }

        // Cached bytes skip Adopt, which would only write them back to the cache.
        await LoadLevelDataFromJson(cached, allRefresh: true);
        if (Current is not null)
            Announce(Current);
        // The cached journey has been announced already, valid or not; validity only decides
        // between a quiet comparison and a full fetch.
        if (IsCurrentDataValid(out var reason))
        {
            CompareAndUpdateFromServer().Forget();
            return;
        }

        Log.Info("[JourneyNet] Cache invalid on init -> fetch: " + reason);
        await FetchData(allRefresh: true);
    }

    public async Task RetryInternal()
    {
        if (await CacheSystem.Instance.GetAPICache(CacheKey) is [_, ..] cached)
        {
            await LoadLevelDataFromJson(cached, allRefresh: true);
            // A usable cached journey ends the failed state without waiting for the server.
            LoadFailed = false;
            if (IsCurrentDataValid(out var reason))
            {
                Announce(Current);
                CompareAndUpdateFromServer().Forget();
                return;
            }

            Log.Error("[JourneyNet] Cache invalid on retry -> fetch: " + reason);
        }

        FetchData(allRefresh: true).Forget();
    }

    public async Task FetchData(bool allRefresh)
    {
        // No await lies between this check and raising the flag, so a second call cannot slip in
        // and start another fetch.
        if (IsLoading)
            return;

        (IsLoading, LoadFailed) = (true, false);
        var request = Request(FetchAttempts);
        _logger.Log("Get journey list:" + request.Url);
        if (await NetworkSystem.Instance.AsyncGet(request) is not { } body || !request.IsSuccess)
            EndFetch(failed: true, "Get journey failed: network error");
        else if (await Adopt(body, allRefresh))
            EndFetch(failed: false, "Get journey success" + Encoding.UTF8.GetString(body));
        else
            EndFetch(failed: true, "Get journey failed: server error");
    }

    /// <summary>Replaces the journey when the server has another. Any failure quietly keeps the one that is held.</summary>
    public async Task CompareAndUpdateFromServer()
    {
        if (IsLoading)
            return;

        var request = Request(CompareAttempts);
        if (await NetworkSystem.Instance.AsyncGet(request) is not { } body || !request.IsSuccess || await Decode(body) is not { } reply)
            return;

        // Taken before Adopt, which replaces Current, so that the comparison and the log still see
        // the earlier journey.
        var old = Current;
        var (id, start, end) = (reply.journey_identifier, reply.launch_timestamp, reply.completion_timestamp);
        // Identity rests on these four values: an end moved from 200 to 300 makes another journey,
        // but a change in the stages alone does not. With no journey held, any readable reply is
        // adopted.
        var isSame = old is not null && (old.Id, old.DateStart, old.DateEnd, old.Uuid) == (id, start, end, reply.user_journey_id);
        if (isSame || !await Adopt(body, allRefresh: true))
            return;

        Announce(Current);
        if (old is not null)
            _logger.Log($"journey Cache replaced : id {old.Id}->{id}, start {old.DateStart}->{start}, end {old.DateEnd}->{end}");
    }

    private static GetRequestConfig Request(int attempts) =>
        GetRequestConfig.ForApi(JourneyApi.GetUrlJourneyDetail(StagesAskedFor, offset: 0), attempts);

    private static void Announce(JourneyData? journey) => Bus.Send(new ComEventJourneyProgressChanged(journey));

    /// <summary>Takes a journey from the server, and only once it has been read does it replace the cached one.</summary>
    private async Task<bool> Adopt(byte[] body, bool allRefresh)
    {
        // An unreadable reply returns before the list is cleared, so both the held journey and the
        // cache survive it.
        if (await LoadLevelDataFromJson(body, allRefresh) != Built)
            return false;

        await CacheSystem.Instance.SetAPICache(CacheKey, body);
        return true;
    }

    private void EndFetch(bool failed, string message)
    {
        (IsLoading, LoadFailed) = (false, failed);
        // Listeners recognise a failed fetch by the null, even while an earlier journey is still
        // held.
        Announce(failed ? null : Current);
        _logger.Log(message);
    }
}
