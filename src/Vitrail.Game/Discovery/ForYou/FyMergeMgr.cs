using System.Globalization;
using Vitrail.Game.Analytics;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Library;

namespace Vitrail.Game.Discovery.ForYou;

/// <summary>A new player has no "For You" tab: its pictures arrive in "New" instead, a share on each of the first days.</summary>
public sealed class FyMergeMgr : BaseModule<FyMergeMgr>
{
    private const string NewCategory = "New";
    private const string LockedKey = "fy_merge_eligible_locked";
    private const string DisabledKey = "fy_merge_permanent_disable";
    private const int PoolWaitSeconds = 3;
    private const int PoolPollMilliseconds = 100;
    private const int CategoryWaitSeconds = 1;

    public override string AbKey => "new_foryou_merge";

    public FyMergeModule Module { get; } = new();

    public FyMergeDataProvider DataProvider { get; } = new();

    public static bool IsForYou(string title) => title is "For You" or "For you";

    public static bool TryGetCmsEnableStatus(object? value, out int status)
    {
        int? number = value switch
        {
            double real => (int)MathF.Round((float)real),
            float real => (int)MathF.Round(real),
            int whole => whole,
            long whole => unchecked((int)whole),
            string text when int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => whole,
            _ => null,
        };
        status = number ?? 0;
        return number.HasValue;
    }

    public bool IsEligible() => Module.HistoryRaw.Length > 0 || (Module.IsNewInstall && GetOrLockEligible());

    public bool IsMergeEnabled(string categoryName) => IsEligible() && categoryName.Equals(NewCategory, StringComparison.OrdinalIgnoreCase);

    public async Task Init()
    {
        await DataProvider.Init();
        if (IsEligible())
            DataProvider.TryFetchData();
        await TryRefreshCategoryAfterMergeDataReady();
        if (AppModel.Instance.IsFirstRun)
            EventTracker.RecordForyou_to_new_logic_enable(IsEligible());
    }

    public void SetForYouCategoryId(string title, int id) => DataProvider.SetForYouCategoryId(title, id);

    /// <summary>Holds the launch back a little for the pool, so that the first screen is already merged.</summary>
    public async Task FetchMergeDataIfNeededAsync()
    {
        if (!IsEligible())
            return;

        DataProvider.TryFetchData();
        for (var end = GameTime.Now + PoolWaitSeconds; !DataProvider.HasDataReady && GameTime.Now < end;)
            await Wait.Milliseconds(PoolPollMilliseconds);
    }

    public void ForYouMergeCategoryTab(List<CategoryData> categories)
    {
        if (!IsEligible())
            return;

        DataProvider.TryFetchData();
        if (categories.FindLastIndex(category => IsForYou(category.Name)) is >= 0 and var index)
        {
            categories.RemoveAt(index);
            LibraryModel.Instance.CategoryDefaultIndex = 0;
        }
    }

    public void PipelineMergeNew(LevelDataList.PipelineData data)
    {
        if (!IsMergeEnabled(data.NameCategory))
            return;

        var (isFirstPage, today) = (data.GetCurrentCountIndex() == 0, Clock.Today);
        if (isFirstPage && Module.MaxReachedDate < today)
            Module.MaxReachedDate = today;

        if (!DataProvider.HasDataReady)
        {
            DataProvider.TryFetchData();
        }
        else if (isFirstPage)
        {
            FyMergeUtil.HandleLegacyMigration();
            data.List = FyMergeUtil.GetMergedList(data.List, FyMergeModule.HasTodayNewLevel(data.List, today), today);
        }
        else
        {
            FyMergeUtil.TryInsertPendingItems(data.List);
        }
    }

    /// <summary>Hides pictures that were dealt to a day still to come, as happens when the clock is set back.</summary>
    public void FilterDisplay(LevelDataList.PipelineData data, DateTime today)
    {
        if (IsMergeEnabled(data.NameCategory))
            (data.ListForDisplay ?? data.List).RemoveAll(level => DayDealt(level) > today);
    }

    /// <summary>
    /// A card shows the gallery's record of a picture, which need not be the record that the merge dealt: the pool may have made its
    /// own before the gallery was read, or the player may have first opened the picture from another tab. The day is the uuid's.
    /// </summary>
    public bool IsNeedShowForYouNewTag(string category, LevelData level) =>
        category == NewCategory && DayOf(level.ForYouCacheTime > 0 ? level.ForYouCacheTime : Module.GetForYouCacheTime(level.LevelUuid))
            == Clock.Today;

    public async Task TryRefreshCategoryAfterMergeDataReady()
    {
        if (!DataProvider.HasDataReady || !IsEligible())
            return;

        var library = LibraryModel.Instance;
        for (var end = GameTime.Now + CategoryWaitSeconds; library.CategoryData.Length == 0 && GameTime.Now < end;)
            await Wait.NextFrame();
        if (library.CategoryData.Length == 0)
            return;

        library.EditCategories(ForYouMergeCategoryTab);
        library.DirtyCategoryData = true;
        NotifyMgr.Instance.ViewNotify.Dispatch(NotifyKey.RefreshLibrary);
    }

    private static DateTime? DayDealt(LevelData level) => DayOf(level.ForYouCacheTime);

    private static DateTime? DayOf(long time) => time > 0 ? UtilTime.GetDateTime(time).Date : null;

    private bool IsCmsEnabled() =>
        !TryGetCmsEnableStatus(ConfigModel.Instance.RemoteConfigJson?.GetValueOrDefault(AbKey), out var status) || status != 0;

    private bool GetOrLockEligible()
    {
        if (!FastPref.HasKey(LockedKey))
            FastPref.SetBool(LockedKey, !FastPref.GetBool(DisabledKey) && IsCmsEnabled());
        return FastPref.GetBool(LockedKey);
    }
}
