using System.Globalization;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Library;

namespace Vitrail.Game.Discovery.Collections;

/// <summary>Where the collections meet the library: their tab, their entries in "New", and the news of the latest.</summary>
public static class CollectionUtility
{
    public const string TabUuid = "Collection";
    public const string TabName = "Ridiz Azod";
    public const string EntryUuid = "collection";
    public const string PlaceholderUuid = "collection_placeholder";

    private const int TabPosition = 1;

    /// <summary>The release days that have their entry in the display list being built.</summary>
    private static readonly HashSet<int> InsertedCollectionKeys = [];

    private static CollectionModel Model => CollectionsMgr.Instance.Model;

    /// <summary>A day as the number yyyymmdd.</summary>
    public static int GetKey(long seconds)
    {
        var date = UtilTime.GetDateTime(seconds);
        return date.Year * 10000 + date.Month * 100 + date.Day;
    }

    /// <summary>The collection that an entry of the feed stands for, while it is still in the list.</summary>
    public static CollectionData? CollectionOf(LevelData entry) =>
        int.TryParse(entry.LevelAllCategories, CultureInfo.InvariantCulture, out var key) ? Model.DataMapDate.GetValueOrDefault(key) : null;

    public static void InsertCategoryTab(List<CategoryData> categories)
    {
        if (categories.Exists(category => category.Uuid == TabUuid))
            return;

        categories.Insert(Math.Min(TabPosition, categories.Count), CategoryData.Local(TabUuid, TabName, "collection/entryName"));
        if (LibraryModel.Instance.CategoryDefaultIndex >= TabPosition)
            LibraryModel.Instance.CategoryDefaultIndex++;
    }

    /// <summary>
    /// Puts two records, a collection's entry and the room for it, before the first picture of its day that starts a row.
    /// </summary>
    public static void PipelineEntryInsert(LevelDataList.PipelineData data)
    {
        if (data.ListForDisplay is not { Count: > 0 } pictures)
            return;

        var start = data.GetCurrentCountIndex();
        if (start == 0)
            InsertedCollectionKeys.Clear();

        var shown = new List<LevelData>();
        foreach (var level in pictures)
        {
            var key = GetKey(level.LevelOnlineDate);
            if (level.ForYouCacheTime == 0 && CanHoldEntry(start + shown.Count, AppModel.Instance.LevelsPerRow)
                && Model.DataMapDate.ContainsKey(key) && InsertedCollectionKeys.Add(key))
            {
                shown.AddRange(FeedRecord(EntryUuid, key), FeedRecord(PlaceholderUuid, key));
            }

            shown.Add(level);
        }

        data.ListForDisplay = shown;
    }

    public static void CheckAndShowNewCollection()
    {
        if (Model.DataList is [{ IsNewPopupShown: false } latest, ..])
        {
            ShowCollectionNews(latest);
            latest.IsNewPopupShown = true;
        }
    }

    public static void ShowCollectionNews(CollectionData collection)
    {
        Bus.Send(new ComEventShowUI(PageType.CollectionsPop, Parameter: collection));
        CollectionsMgr.Instance.Analysis.OnShowCollectionNews();
    }

    /// <summary>An entry starts a row, but never the first, nor the second of two columns.</summary>
    internal static bool CanHoldEntry(int index, int perRow) =>
        perRow >= 2 && index % perRow == 0 && index / perRow >= (perRow == 2 ? 2 : 1);

    private static LevelData FeedRecord(string uuid, int key) =>
        new() { LevelUuid = uuid, LevelAllCategories = key.ToString(CultureInfo.InvariantCulture) };
}
