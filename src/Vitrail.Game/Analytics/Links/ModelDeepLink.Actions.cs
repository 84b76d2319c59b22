using System.Globalization;
using Vitrail.Game.Content.Api;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;
using Vitrail.Game.Discovery.Community;
using Vitrail.Game.Home.Cells;
using Vitrail.Game.Home.Library;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Analytics.Links;

// Where links and push messages lead.
public sealed partial class ModelDeepLink
{
    private const string KeyCategoryDeeplink = "KEY_CATEGORY_DEEPLINK";
    private const string KeyCategoryDeeplinkTime = "KEY_CATEGORY_DEEPLINK_TIME";
    private const int PictureAttempts = 3;

    /// <summary>Carries an action out once the library is up. Nothing interrupts a player who is painting.</summary>
    /// <param name="force">True for a link, false for a push message.</param>
    public async Task GoDeepLink(string action, string detail, bool force)
    {
        await HomeStarted();
        await PaintingPageSettled();
        UtilLog.LogWarning($"GoDeepLink:{DeepLinks.Logged($"{action} detail:{detail}")}");
        if (AppModel.Instance.InGaming)
        {
            UtilLog.LogWarning("GoDeepLink return");
            return;
        }

        EventTracker.GotDeepLink(force ? "deeplink" : "push", action, detail);
        switch (action)
        {
            case "web":
                DeepLinkGoWeb(detail);
                break;
            case "color" or "level":
                DeepLinkGoLevel(detail).Forget();
                break;
            case "page":
                DeepLinkGoPage(detail);
                break;
            case "bonus":
                await CommunityMgr.Instance.HandleBonusDeeplink(detail);
                break;
            case "category":
                DeepLinkGoCategory(detail);
                SaveCategoryDeeplink(detail);
                break;
            case "daily":
                DeepLinkGoPage("daily");
                break;
        }
    }

    // Before the library has started, nobody hears the events that a link sends.
    private static async Task HomeStarted()
    {
        await AppGlobals.FrameworkReady;
        await LibraryController.Started;
    }

    // A painting page that is on its way out can neither be reused for another picture nor be covered by a home page.
    private static async Task PaintingPageSettled()
    {
        while (!AppModel.Instance.InGaming && UILayerController.Instance is { GameLayer.Children.Count: > 0 })
            await Wait.NextFrame();
    }

    private static void DeepLinkGoWeb(string detail) => Device.Shell.OpenAddress(detail);

    private static void DeepLinkGoPage(string detail) => Bus.Send(new ComEventDeepLinkShowUI(detail switch
    {
        "daily" => PageType.Daily,
        "myArt" => PageType.Gallery,
        "setting" => PageType.Setting,
        _ => PageType.Library,
    }));

    private static void DeepLinkGoCategory(string detail)
    {
        Bus.Send(new ComEventDeepLinkShowUI(PageType.Library));
        Bus.Send(new ComEventGoCategory(detail));
    }

    private static async Task DeepLinkGoLevel(string detail)
    {
        Bus.Send(new ComEventDeepLinkShowUI(PageType.Library));
        var request = GetRequestConfig.ForApi(ApiModel.Instance.GetApiLevelUrl(detail), PictureAttempts, fromLink: true);
        var reply = await NetworkSystem.Instance.AsyncGet(request);
        if (!request.IsSuccess)
        {
            DebugLogger.LogError(request.Error + request.Message, nameof(DeepLinkGoLevel));
            Bus.Send(new ComEventShowToast(Texts.Get("toast/jumpFailed")));
            return;
        }

        var record = (await UtilSerialize.AsyncDeserializeUtf8<LibraryLevelStruct>(reply)).Data;

        // The player may have opened another picture while this one was being asked for.
        await PaintingPageSettled();
        if (record is not null && PictureUuid.IsValid(record.paint_stamp) && !AppModel.Instance.InGaming)
            GamingSystem.Instance.OnClickLevelItem(record.ToLevelData(), ShowInPage.Library, "deep link", -1, null);
    }

    /// <summary>The category whose link brought a new player is opened again for the first few days.</summary>
    private static void SaveCategoryDeeplink(string uuid)
    {
        if (!AppModel.Instance.IsFirstRun)
            return;

        Device.Store.SetString(KeyCategoryDeeplink, uuid);
        Device.Store.SetString(KeyCategoryDeeplinkTime, Clock.Now.ToString("s", CultureInfo.InvariantCulture));
    }

    private static async Task CheckCategoryDeepLink()
    {
        await HomeStarted();
        if (!AppModel.Instance.InGaming
            && DateTime.TryParse(Device.Store.GetString(KeyCategoryDeeplinkTime), CultureInfo.InvariantCulture, out var saved)
            && (Clock.Now - saved).TotalDays < ConfigModel.Instance.DeeplinkCategoryDay)
        {
            DeepLinkGoCategory(Device.Store.GetString(KeyCategoryDeeplink));
        }
    }
}
