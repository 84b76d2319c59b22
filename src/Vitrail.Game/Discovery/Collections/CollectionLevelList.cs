using System.Globalization;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;

namespace Vitrail.Game.Discovery.Collections;

/// <summary>The pictures of one collection.</summary>
public sealed class CollectionLevelList(int id) : CollectionPages<LibraryLevelStruct, LevelData>("CollectionLevelList")
{
    protected override string CacheKey => CollectionApi.GetCacheKeyCollectionDetail(id);

    protected override string PageAddress(int offset) => CollectionApi.GetUrlCollectionDetail(id, PageSize, offset);

    protected override void Append(IEnumerable<LibraryLevelStruct> records)
    {
        foreach (var level in records.Usable().Select(record => record.ToLevelData()))
        {
            level.LevelAllCategories = id.ToString(CultureInfo.InvariantCulture);
            DataList.Add(level);
        }
    }
}
