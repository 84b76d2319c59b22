using System.Text;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Replies;

namespace Vitrail.Game.Discovery.Collections;

/// <summary>A paged list whose cached first page shows at once, and is then replaced by the server's.</summary>
public abstract class CollectionPages<TRecord, TItem>(string logName)
    where TRecord : class, IListRecord
    where TItem : class
{
    protected const int PageSize = 48;

    private const int Attempts = 10;
    private const float LoadAheadShare = 0.6f;

    private readonly DebugLogger _logger = new(logName);
    private bool _isFetching;
    private bool _isEnded;
    private int _received;

    public List<TItem> DataList { get; } = [];

    protected abstract string CacheKey { get; }

    /// <summary>The item at a place, or none. Asking far enough down starts loading the next page.</summary>
    public TItem? GetByIndex(int index)
    {
        if (index >= MathF.Round(DataList.Count * LoadAheadShare))
            ExpandList().Forget();
        return DataList.ElementAtOrDefault(index);
    }

    public virtual void ClearList()
    {
        DataList.Clear();
        _received = 0;
    }

    /// <param name="allRefresh">The whole list was replaced.</param>
    protected virtual void OnFetchCompleted(bool allRefresh)
    {
    }

    protected abstract string PageAddress(int offset);

    protected abstract void Append(IEnumerable<TRecord> records);

    private async Task ExpandList()
    {
        if (_isFetching || _isEnded)
            return;

        _isFetching = true;
        try
        {
            var cached = _received == 0 ? await CacheSystem.Instance.GetAPICache(CacheKey) : null;
            var shown = cached is not null && await LoadLevelDataFromJson(cached, allRefresh: false) is not null;
            if (shown)
                OnFetchCompleted(allRefresh: false);

            await CollectionsMgr.Instance.PageFetches.Run(async () =>
            {
                await FetchData(allRefresh: shown);
                return true;
            });
        }
        finally
        {
            _isFetching = false;
        }
    }

    private async Task FetchData(bool allRefresh)
    {
        var offset = allRefresh ? 0 : _received;
        var request = GetRequestConfig.ForApi(PageAddress(offset), Attempts);
        _logger.Log($"Get collection list:{request.Url}");
        if (await NetworkSystem.Instance.AsyncGet(request) is not { } reply)
        {
            _logger.Log("Get collection failed: network error");
            return;
        }

        // An unreadable reply is no answer: as after a failed request, the list keeps what it has and is asked for again.
        if (await LoadLevelDataFromJson(reply, allRefresh) is not { } page)
        {
            _logger.Log("Get collection failed: server error");
            return;
        }

        _isEnded = page.Length < PageSize;
        OnFetchCompleted(allRefresh);
        _logger.Log($"Get collection success{Encoding.UTF8.GetString(page.Kept)}");
        if (offset == 0)
            await CacheSystem.Instance.SetAPICache(CacheKey, page.Kept);
    }

    /// <summary>Adds the items of a page, no more than it asked for, and answers what was kept; none when it is unreadable.</summary>
    private async Task<ListReply<TRecord>?> LoadLevelDataFromJson(byte[] reply, bool allRefresh)
    {
        if (await ListReply<TRecord>.Read(reply, PageSize) is not { } page)
            return null;

        if (allRefresh)
            ClearList();
        Append(page.Records);
        _received += page.Length;
        return page;
    }
}
