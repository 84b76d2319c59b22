using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;

namespace Vitrail.Game.Discovery.Collections;

/// <summary>The pictures of one collection.</summary>
public sealed class CollectionLevelList(int id) : CollectionPages<LibraryLevelStruct, LevelData>("CollectionLevelList")
{
    protected override string CacheKey => CollectionApi.GetCacheKeyCollectionDetail(id);

    protected override string PageAddress(int offset) => CollectionApi.GetUrlCollectionDetail(id, PageSize, offset);

    // A picture keeps the categories it belongs to: the record may be the gallery's own, which every list shares and the gallery saves,
    // and a picture counts for its category's achievement by them, wherever it is finished.
    protected override void Append(IEnumerable<LibraryLevelStruct> records) =>
        DataList.AddRange(records.Select(record => record.ToLevelData()));
}
