using Vitrail.Game.Content.Replies;

namespace Vitrail.Game.Discovery.Collections;

/// <summary>All collections, in the server's order. Each loads its own pictures a frame after it has arrived.</summary>
public sealed class CollectionModel() : CollectionPages<CollectionStruct, CollectionData>("CollectionModel")
{
    private const int FirstPictureAsked = 40;

    /// <summary>By the key of the release day; of two on one day, the later in the list.</summary>
    public Dictionary<int, CollectionData> DataMapDate { get; } = [];

    protected override string CacheKey => CollectionApi.GetCacheKeyCollectionList();

    public void Init() => GetByIndex(PageSize);

    public override void ClearList()
    {
        base.ClearList();
        DataMapDate.Clear();
    }

    protected override void OnFetchCompleted(bool allRefresh) => CollectionsMgr.Instance.OnFetchCompleted(allRefresh);

    protected override string PageAddress(int offset) => CollectionApi.GetUrlCollectionList(PageSize, offset);

    protected override void Append(IEnumerable<CollectionStruct> records)
    {
        foreach (var collection in records.Select(record => new CollectionData(record)))
        {
            DataMapDate[CollectionUtility.GetKey(collection.DataRelease)] = collection;
            DataList.Add(collection);
            LoadPictures(collection).Forget();
        }
    }

    private static async Task LoadPictures(CollectionData collection)
    {
        await Wait.NextFrame();
        collection.LevelList.GetByIndex(FirstPictureAsked);
    }
}
