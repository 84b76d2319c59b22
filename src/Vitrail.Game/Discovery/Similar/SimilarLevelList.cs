/*
 * Loads the pictures similar to one uuid in pages and keeps those not yet painted in. Reading
 * drives the loading: GetLevelData starts ExpandList when the index comes near the end, and the
 * callback tells the grid when a page has arrived. One fetch runs at a time, and none after the
 * list has ended.
 */
using Vitrail.Game.Content.Api;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;
using Vitrail.Game.Home.Gallery;

namespace Vitrail.Game.Discovery.Similar;

/// <summary>The pictures that resemble one, page by page, without those that the player has painted in.</summary>
public sealed class SimilarLevelList(string uuid)
{
    private const int PageSize = 48;
    private const int Attempts = 3;
    private const float LoadAheadShare = 0.6f;

    private readonly List<LevelData> _dataList = [];
    private readonly DebugLogger _logger = new("SimilarDataList");
    private Action<bool>? _onCompleted;
    private bool _isFetching;
    private bool _isEnded;

    /// <summary>Records received, the ones left out included: the offset of the next page.</summary>
    private int _trueLevelCount;

    public int GetLevelDataListCount() => _dataList.Count;

    public bool GetEnding() => _isEnded;

    /// <summary>
    /// Holds a single callback; setting another replaces it, and null removes it.
    /// </summary>
    public void SetCompletedCallback(Action<bool>? callback) => _onCompleted = callback;

    public void OnFetchCompleted(bool refresh) => _onCompleted?.Invoke(refresh);

    /// <summary>The picture at a place, or none. Asking far enough down starts loading the next page.</summary>
    public LevelData? GetLevelData(int index)
    {
        // With 48 pictures the limit is 28.8, rounded to 29, so index 29 starts the next page. An
        // empty list has limit 0, so the very first request loads the first page.
        if (index >= MathF.Round(_dataList.Count * LoadAheadShare))
            ExpandList(OnFetchCompleted).Forget();
        return _dataList.ElementAtOrDefault(index);
    }

    public async Task ExpandList(Action<bool>? onCompleted)
    {
        // No await lies between this test and setting the flag, so a call made while a page is
        // under way returns here. The finally block clears the flag even if the fetch throws, or
        // no page could be loaded again.
        if (_isFetching || _isEnded)
            return;

        _isFetching = true;
        try
        {
            await FetchData(onCompleted);
        }
        finally
        {
            _isFetching = false;
        }
    }

    private async Task FetchData(Action<bool>? onCompleted)
    {
        var request = GetRequestConfig.ForApi(ApiModel.Instance.GetApiSimilarLevelListUrl(uuid, PageSize, _trueLevelCount), Attempts);
        // Without a reply the list isn't marked as ended and the callback stays silent, so a later
        // GetLevelData can try the same page again.
        if (await NetworkSystem.Instance.AsyncGet(request) is not { } reply)
        {
            _logger.Log("Get level failed: network error");
            return;
        }

        var count = await LoadLevelDataFromJson(reply);
        // A full page of 48 means there may be more; 47, or a reply that can't be decoded, ends
        // the list. This is set before the callback, which reads GetEnding to choose the footer.
        _isEnded = count is null or < PageSize;
        onCompleted?.Invoke(false);
        if (count is null)
            _logger.Log("Get level failed: server error");
    }

    private async Task<int?> LoadLevelDataFromJson(byte[] reply)
    {
        if (await PictureRecords.Decode(reply, PageSize) is not { } records)
            return null;

        // Counts the records before the filter. If 5 of 48 are already painted, the list grows by
        // 43 but the next offset is 48; using the list's length would request some records twice.
        _trueLevelCount += records.Length;
        // Only a save with a LevelRate above zero excludes a picture; one without a save, or
        // opened but unpainted, stays.
        _dataList.AddRange(records.Records
            .Where(record => GallerySystem.Instance.TryGetLevelSave(record.paint_stamp ?? "") is not { LevelRate: > 0 })
            .Select(record => record.ToLevelData()));
        return records.Length;
    }
}
