/*
 * Turns the bytes of a launch reply into the live state of the library, theme, configuration and
 * recommendation code. LoadLaunchDataFromJson has the whole reply decoded and checked first, then
 * hands its parts to the Apply methods in a fixed order, and announces the result on the bus at
 * the end. The same path serves a refresh while the game runs, so the banners, categories and
 * themes are replaced and not added to. The configuration, the recommendation token and the region
 * are optional, and a reply without one of them leaves that part as it was.
 */
using Vitrail.Game.Analytics;
using Vitrail.Game.Analytics.Configuration;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Replies;
using Vitrail.Game.Content.Thumbnails;
using Vitrail.Game.Content.Tuning;
using Vitrail.Game.Discovery.Collections;
using Vitrail.Game.Discovery.Community;
using Vitrail.Game.Discovery.ContentMatching;
using Vitrail.Game.Discovery.ForYou;
using Vitrail.Game.Discovery.Recommendations;
using Vitrail.Game.Home.Library;

namespace Vitrail.Game.Composition.Launch;

public sealed partial class MainSystem
{
    /// <summary>Replaces the banners, categories, themes and remote configuration. An unreadable reply changes nothing.</summary>
    /// <param name="url">With the next two, what to report if the reply is unreadable.</param>
    /// <returns>Whether the reply was applied.</returns>
    public async Task<bool> LoadLaunchDataFromJson(byte[] bytes, string url, eFailType failType, string networkType)
    {
        // Stamped before the reply is decoded, so an unreadable one counts as a fetch too: coming
        // back to the app asks again only after more than an hour or on another day.
        _lastFetchTime = Clock.Now;
        // Nothing is decoded or applied until this signal completes. The banner thumbnails made
        // below are handed the same cache system.
        await CacheSystem.Instance.ThumbCacheSetReady;
        var (reply, error) = await LaunchReply.Decode(bytes);
        if (reply is null)
        {
            ReportLaunchDataFailed(error, url, failType, bytes, networkType);
            return false;
        }

        // First, because the switches that shape the categories are in it.
        ApplyRemoteConfigEarly(reply.Record.param_config);
        ApplyBannerData(reply.Banners);
        // Awaited, because merge data may have to be fetched before the categories can be
        // published. The themes wait for that too.
        await ApplyCategoryDataAsync(reply.Categories);
        ApplyThemeData(reply.Themes);
        LogRemoteConfig(reply.Record.param_config);
        ApplyRecommendData(reply.Record.time_tag);
        ApplyRegionInfo(reply.Record.region_info);
        await RemoteConfigManager.Instance.Init();
        OptimizeSystem.Instance.UpdateSettings();
        // Sent last, so that handlers find the new data in place. An unreadable reply has returned
        // above and sends nothing from here.
        Bus.Send(new ComEventLaunchDataUpdated(Success: true));
        return true;
    }

    /// <summary>Logs and reports a launch reply that could not be read.</summary>
    internal void ReportLaunchDataFailed(string error, string url, eFailType failType, byte[]? bytes, string networkType)
    {
        _logger.LogError(error);
        EventTracker.LaunchApiFailed(error, url, failType.ToString(), bytes, networkType);
    }

    private static void ApplyRemoteConfigEarly(Dictionary<string, object?>? config)
    {
        if (config is not null)
        {
            // The dictionary is assigned whole, with no merging of keys here.
            ConfigModel.Instance.RemoteConfigJson = config;
        }
    }

    private static void ApplyBannerData(LaunchBannerStruct[] entries)
    {
        var useSeed = AppModel.Instance.IsFirstRun;
        // The index shown to the rest of the game counts from 1, so the first entry gets 1 and not
        // 0. The cast to ActionType is not checked by the language: a number without a named value
        // passes through and does not throw.
        LibraryModel.Instance.BannerData =
        [
            .. entries.Select((entry, index) => new BannerData
            {
                Type = (BannerData.ActionType)entry.mold_form,
                ActionParam = entry.spider_web,
                Thumbnail = new ThumbnailItem(entry.desert_mirage, CacheSystem.Instance, NetworkSystem.Instance, useSeed, "banner"),
                Index = index + 1,
            }),
        ];
        // Raised after the new list is assigned, so whoever sees the flag finds the new banners.
        LibraryModel.Instance.DirtyBannerData = true;
    }

    private static async Task ApplyCategoryDataAsync(LaunchCategoryStruct[] entries)
    {
        var library = LibraryModel.Instance;
        var categories = entries.Select(ToCategory).ToList();
        // The name and id of each category are registered before the merge data is fetched. The
        // index is the zero-based place in the reply: if the matching category is the third entry,
        // the default becomes 2. If several match, the last one wins.
        foreach (var (index, category) in categories.Index())
        {
            FyMergeMgr.Instance.SetForYouCategoryId(category.Name, category.id);
            if (FyMergeMgr.IsForYou(category.Name))
            {
                library.CategoryDefaultIndex = index;
                category.LevelDataList.UseOfflineCache = AppModel.Instance.IsFirstRun;
            }
        }

        await FyMergeMgr.Instance.FetchMergeDataIfNeededAsync();
        // The pipeline works on the local list, and the library gets a new collection made from
        // the result, so the half-built order is not published.
        RunCategoryPipeline(categories);
        library.CategoryData = [.. categories];
        library.DirtyCategoryData = true;
    }

    /// <summary>
    /// Makes a new LevelDataList for each entry, so after a refresh the categories do not share
    /// level lists with the earlier ones.
    /// </summary>
    private static CategoryData ToCategory(LaunchCategoryStruct entry) => new()
    {
        Uuid = entry.pigeonhole_stamp,
        id = entry.footprint_marker,
        Name = entry.pigeonhole_title,
        DisplayName = entry.tongue_pigeonhole_title,
        LevelDataList = new LevelDataList(entry.footprint_marker, entry.pigeonhole_stamp, entry.pigeonhole_title),
    };

    /// <summary>
    /// The three steps change the same list and give nothing back that is used here, so each one
    /// works on what the steps before it left. Changing their order can change where the inserted
    /// categories end up.
    /// </summary>
    private static void RunCategoryPipeline(List<CategoryData> categories)
    {
        FyMergeMgr.Instance.ForYouMergeCategoryTab(categories);
        CollectionsMgr.Instance.PipelineCategoryInsert(categories);
        CommunityMgr.Instance.InsertBonus(categories);
    }

    private static void ApplyThemeData(LaunchThemeStruct[] entries)
    {
        var themes = ThemeModel.Instance;
        // The existing list is emptied and refilled, so code that holds on to it sees the new
        // themes. Banners and categories differ: they get a new collection each time.
        themes.ThemeData.Clear();
        themes.ThemeData.AddRange(entries.Select(entry => new ThemeData
        {
            Id = entry.footprint_marker,
            Uuid = entry.mosaic_art_uid,
            Name = entry.mosaic_art_name,
            NameLocalized = entry.mosaic_art_language_name,
            Description = entry.mosaic_art_description,
            DescriptionLocalized = entry.mosaic_art_language_description,
            UrlImage = entry.mosaic_art_image_url,
            UrlImageLocalized = entry.mosaic_art_image_url_language,
            UrlBackground = entry.mosaic_art_background_url,
            CountTotal = entry.mosaic_art_total,
            LevelDataList = new ThemeLevelDataList(entry.footprint_marker, entry.mosaic_art_uid),
        }));
        // Handlers run after the refill but before the time below is stamped, so a handler that
        // reads LastChangeTime still gets the previous one.
        themes.OnThemeChanged?.Invoke();
        themes.LastChangeTime = UtilTime.GetNowTotalSeconds();
    }

    private static void LogRemoteConfig(Dictionary<string, object?>? config)
    {
        foreach (var (key, value) in config ?? [])
        {
            // A string is logged as it stands. Any other value, null included, is encoded as JSON.
            UtilLog.Info($"main system {key} {value as string ?? PlainJson.JsonEncode(value)}");
        }
    }

    private static void ApplyRecommendData(string? token)
    {
        if (token is not null)
        {
            RecommendHelper.Instance.UpdateRecommend(token);
        }
    }

    private static void ApplyRegionInfo(Dictionary<string, object?>? region)
    {
        if (region is not null)
        {
            // A missing key gives an empty string, but a value that is not a string gives null.
            // With only an "ip_country" of 5 in the region, the call receives "" and null.
            ContentMatchingMgr.Instance.UpdateCountry(
                region.GetValueOrDefault("af_country", "") as string,
                region.GetValueOrDefault("ip_country", "") as string);
        }
    }
}
