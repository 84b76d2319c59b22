/*
 * Fetches a list of pictures for a launch token, shuffles it, stores it, and deals a few unopened
 * ones from it each day. UpdateRecommend waits for the remote config and the launch data, then
 * GetRecommendToday obtains the full list and either reloads today's stored positions or picks new
 * ones. RecommendModel holds the shared state: the token says which list is stored, LastIndex
 * where the next day starts, and TodayIndex what today got. Both indexes are positions in the
 * shuffled order, so they are reset whenever a new list replaces the old one.
 */
using System.Globalization;
using Vitrail.Game.Analytics;
using Vitrail.Game.Analytics.Configuration;
using Vitrail.Game.Composition.Launch;
using Vitrail.Game.Content.Api;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;
using Vitrail.Game.Discovery.ForYou;
using Vitrail.Game.Home.Gallery;

namespace Vitrail.Game.Discovery.Recommendations;

/// <summary>Picks a few unopened pictures each day, walking a list that is shuffled once when it arrives.</summary>
public sealed class RecommendManager
{
    private const int Attempts = 3;

    // The request names no length, so the list is held to the longest page that the game asks for, the pool's.
    private const int MostKept = FyMergeDataProvider.PoolSize;

    private readonly RecommendModel _model = new();
    private readonly DebugLogger _log = new("Recommend");

    public void UpdateConfigEnable(bool isOn) => _model.Enable = isOn;

    public void UpdateConfigAbTest(bool isOn)
    {
        // Checked before the new value is written, so the event goes out only if the feature was
        // on until now, whichever way it is being switched.
        if (_model.Enable)
            Report(isOn).Forget();
        _model.Enable = isOn;
    }

    public void UpdateConfigNum(int num) => _model.Num = num;

    public void UpdateConfigSort(int sort) => _model.Sort = sort;

    public DebugData GetDebugData() => new(_model.Token, _model.RecommendList?.Count ?? 0, _model.LastIndex, _model.Num, _model.Sort);

    /// <summary>
    /// The next request then picks again from LastIndex, so it moves on through the list instead of
    /// repeating today's pictures.
    /// </summary>
    public void DebugUpdateToday() => _model.TodayIndex = "";

    public void DebugUpdateAll() => _model.Token = "";

    public async Task UpdateRecommend(string token)
    {
        // Enable is read only after this wait, so a value set from the remote config by then is
        // the one that counts.
        await RemoteConfigManager.FirebaseRemoteReady.Task;
        if (!_model.Enable)
            return;

        await Wait.Until(() => MainSystem.Instance.LaunchDataReady);
        if (await GetRecommendToday(token) is { Count: > 0 })
            _log.Log("Send insert event");
    }

    public async Task<List<LevelData>?> GetRecommendToday(string token)
    {
        if (await GetFullRecommend(token) is not { } full)
            return null;

        // Stored picks are reused only on a later run of the same day. A newly fetched list has
        // emptied TodayIndex, so it gets new picks even then, and old positions are not applied to
        // it.
        var today = !AppModel.Instance.IsFirstRunToday && _model.TodayIndex.Length > 0 ? LoadToday(full) : PickToday(full, token);
        _log.Log($"Recommend Index:{_model.LastIndex}");
        _log.Log($"Recommend Today:{today.Count}");
        return today;
    }

    /// <summary>
    /// A known token reads the stored bytes again; another one goes to the network. If that fetch
    /// fails, the result is whatever list is still in memory, perhaps the previous token's, or null
    /// if there is none.
    /// </summary>
    public async Task<List<LevelData>?> GetFullRecommend(string token)
    {
        _log.Log("GetFullRecommend");
        if (token == _model.Token)
            _model.RecommendList = await ParseList(_model.RecommendListByte);
        else
            await FetchLatest(token);
        return _model.RecommendList;
    }

    private static async Task Report(bool isOn)
    {
        await AppGlobals.FrameworkReady;
        EventTracker.RecommendEnable(isOn);
    }

    private List<LevelData> LoadToday(List<LevelData> full)
    {
        _log.Log("Load today list");
        // Positions that can't be parsed or lie outside the list are left out, so fewer pictures
        // than were picked may come back.
        return [.. _model.TodayIndex.Split(',').Select(PictureAt).OfType<LevelData>()];

        LevelData? PictureAt(string text) =>
            int.TryParse(text, CultureInfo.InvariantCulture, out var at) ? full.ElementAtOrDefault(at) : null;
    }

    private List<LevelData> PickToday(List<LevelData> full, string token)
    {
        _log.Log("Generate new day list");
        // Index() comes before the filters, so each pick keeps its position in the full list. With
        // LastIndex 5, Num 2 and position 6 already in the gallery, the picks are 5 and 7,
        // TodayIndex becomes "5,7" and LastIndex 8.
        var picks = full.Index().Skip(_model.LastIndex)
            .Where(entry => GallerySystem.Instance.TryGetLevelData(entry.Item.LevelUuid) is null)
            .Take(Math.Max(_model.Num, 1))
            .ToList();
        _model.TodayIndex = string.Join(',', picks.Select(pick => pick.Index));
        if (picks.Count > 0)
            _model.LastIndex = picks[^1].Index + 1;
        if (_model.LastIndex >= full.Count)
            EventTracker.RecommendUseUp(token, full.Count);
        return picks.ConvertAll(pick => pick.Item);
    }

    private async Task FetchLatest(string token)
    {
        _log.Log("Fetch latest list");
        var request = GetRequestConfig.ForApi(ApiModel.Instance.GetApiRecommend(), Attempts);
        _log.Log(request.Url);
        var reply = await NetworkSystem.Instance.AsyncGet(request);
        _log.Log(request.Result);
        if (reply is null)
            return;

        // The model changes only once the shuffled bytes have been decoded again. After a failure
        // the old list, position and token all stay, so the next call with the new token fetches
        // once more.
        var shuffled = await RandomList(reply);
        if (await ParseList(shuffled) is { } list)
        {
            (_model.RecommendList, _model.RecommendListByte, _model.LastIndex, _model.TodayIndex, _model.Token) =
                (list, shuffled, 0, "", token);
        }
    }

    /// <summary>
    /// Returns the shuffled records as bytes, not as a list, because the order itself must be
    /// stored: TodayIndex and LastIndex would point to other pictures if each launch shuffled anew.
    /// Null means that the reply couldn't be decoded.
    /// </summary>
    private async Task<byte[]?> RandomList(byte[] data)
    {
        if (await PictureRecords.Decode(data, MostKept) is not { } records)
        {
            _log.Log("Random error");
            return null;
        }

        var random = Chance.Fork();
        var shuffled = records.Records.ToArray();
        return await Worker.Run(() =>
        {
            for (var index = 0; index < shuffled.Length; index++)
            {
                var other = random.Next(shuffled.Length - 1);
                (shuffled[index], shuffled[other]) = (shuffled[other], shuffled[index]);
            }

            return UtilSerialize.SerializeUtf8(shuffled);
        });
    }

    /// <summary>
    /// Serves both the stored file and a fresh shuffle. Null bytes, from a missing file or a failed
    /// shuffle, take the same path as undecodable ones and give null.
    /// </summary>
    private async Task<List<LevelData>?> ParseList(byte[]? data)
    {
        if (data is null || await PictureRecords.Decode(data, MostKept) is not { } records)
        {
            _log.Log("Parse error");
            return null;
        }

        var list = records.Records.Select(record => record.ToLevelData()).ToList();
        list.ForEach(level => level.LevelTag = LevelTagType.Hot);
        _log.Log($"Parse result:{list.Count}");
        return list;
    }
}
