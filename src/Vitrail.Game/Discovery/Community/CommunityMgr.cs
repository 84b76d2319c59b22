/*
 * Carries bonus pictures from a link into a library tab of their own. HandleBonusDeeplink keeps
 * the link's uuids, starts fetching their records and opens the dialog; ClaimBonus then puts those
 * pictures in the tab, stores their uuids and sends the player there. Init, and InsertBonus for a
 * list without the tab, fill it again from the stored uuids, so a claim outlasts the run. The
 * claim works on the uuids left in the fields, so a link has to be handled first.
 */
using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Library;
using Vitrail.Game.Home.Navigation;

namespace Vitrail.Game.Discovery.Community;

/// <summary>Bonus pictures, which arrive by link and get a tab of their own, and the invitation to the community's page.</summary>
public sealed class CommunityMgr : BaseModule<CommunityMgr>
{
    public const string RedDotKey = "Library_Fb_RedDot";

    private const string ClickedKey = "CommunityClicked";
    private const string InvitedKey = "CommunityBonusShown";
    private const int PicturesBeforeInvitation = 2;
    private const float RebuildWaitSeconds = 0.2f;

    private bool _inited;
    private LevelData? _currentLoadedLevel;
    private string _currentBonusUuid = "";
    private List<string> _currentBonusUuids = [];

    public override string AbKey => "bonus_config";

    public CommunityAnalysis Analysis { get; } = new();

    public bool IsClickedCommunityButton => Device.Store.GetInt(ClickedKey) == 1;

    private static LibraryModel Library => LibraryModel.Instance;

    private static LevelDataList? BonusList => Array.Find(Library.CategoryData, CommunityUtility.IsBonus)?.LevelDataList;

    /// <summary>The picture that the bonus dialog is about.</summary>
    public string GetCurrentBonusUuid() => _currentBonusUuid;

    /// <summary>All pictures of the last bonus link.</summary>
    public IReadOnlyList<string> GetCurrentBonusUuids() => _currentBonusUuids;

    public void SetCurrentBonusUuids(IEnumerable<string> uuids) => _currentBonusUuids = [.. uuids];

    public void SetClickedCommunityButton() => Device.Store.SetInt(ClickedKey, 1);

    public bool IsCurrentBonusAlreadyReceived() => IsAlreadyReceived(_currentBonusUuid);

    public bool IsAlreadyReceived(string uuid) => CommunityUtility.IsAlreadyReceived(uuid);

    public Task<LevelData?> GetLevelForDialog(string uuid) => CommunityUtility.GetLevelViaMulti(uuid);

    public Task Init()
    {
        if (IsFunctionActive)
        {
            // PipelineCategoryInsert does nothing until this is set, so it comes before the edit.
            _inited = true;
            Library.EditCategories(PipelineCategoryInsert);
            Library.DirtyCategoryData = true;
            ShowCommunityGuidance();
        }

        return Task.CompletedTask;
    }

    /// <summary>Gives a newly built category list its bonus tab.</summary>
    public void InsertBonus(List<CategoryData> categories)
    {
        if (!categories.Exists(CommunityUtility.IsBonus))
            PipelineCategoryInsert(categories);
    }

    public async Task HandleBonusDeeplink(string rawDetail)
    {
        if (CommunityUtility.ParseLink(rawDetail) is not { Count: > 0 } uuids)
            return;

        SetCurrentBonusUuids(uuids);
        // Not awaited, so the dialog opens without waiting for the records; its own request for a
        // picture joins this one while it is under way.
        CommunityUtility.FetchLevelsAndCacheMulti(uuids).Forget();
        // Picks the first picture not yet received, or else the first of all. The link "a,b,c"
        // parses to c, b, a, so with only c received the dialog is about b.
        await InitBonus(uuids.Find(uuid => !IsAlreadyReceived(uuid)) ?? uuids[0]);
    }

    public void ClaimBonus() => Claim().Forget();

    private static void Insert(LevelDataList list, LevelData level)
    {
        if (CommunityUtility.ContainsLevel(list, level.LevelUuid))
            return;

        level.LevelTag = LevelTagType.None;
        list.InsertLocalLevelAtFront(level);
    }

    /// <summary>Puts pictures at the front of the tab, in their order, and answers those that are in it afterwards.</summary>
    private async Task<List<string>> Gather(LevelDataList? list, IReadOnlyList<string> uuids)
    {
        var absent = uuids.Where(uuid => list is null || !CommunityUtility.ContainsLevel(list, uuid)).ToList();
        var fetched = await CommunityUtility.FetchLevelsAndCacheMulti(absent.Where(uuid => AtHand(uuid) is null));
        // Each insert goes to the front, so reversing keeps the given order: for a, b it inserts
        // b, then a. Pictures that could not be loaded drop out here.
        var levels = absent.Select(uuid => AtHand(uuid) ?? fetched.GetValueOrDefault(uuid)).OfType<LevelData>().Reverse().ToList();
        if (list is not null && levels.Count > 0)
        {
            levels.ForEach(level => Insert(list, level));
            list.SetInsertData();
        }

        return [.. uuids.Where(uuid => !absent.Contains(uuid) || levels.Exists(level => level.LevelUuid == uuid))];
    }

    /// <summary>
    /// The loaded level counts only for its own uuid, since it may remain from an earlier link.
    /// </summary>
    private LevelData? AtHand(string uuid) =>
        CommunityUtility.FromGallery(uuid) ?? (_currentLoadedLevel?.LevelUuid == uuid ? _currentLoadedLevel : null)
        ?? BonusRecords.Get(uuid);

    private void PipelineCategoryInsert(List<CategoryData> categories)
    {
        // The tab is in the list when this returns; its pictures may follow later, once missing
        // records have been fetched.
        if (_inited)
            InsertClaimed(CommunityUtility.InsertCategoryTab(categories).LevelDataList).Forget();
    }

    private async Task InsertClaimed(LevelDataList list)
    {
        await Gather(list, CommunityUtility.LoadBonusUuidList());
        BonusRecords.Save();
    }

    private void ShowCommunityGuidance()
    {
        if (AppModel.Instance.CurrentFinishLevelCount < PicturesBeforeInvitation || IsClickedCommunityButton
            || Device.Store.GetInt(InvitedKey) != 0)
        {
            return;
        }

        UtilUI.Show(PageType.CommunityGuidance);
        Device.Store.SetInt(InvitedKey, 1);
        GenericRedDotAdapter.HideRedDotByKey(RedDotKey);
        Analysis.CommunityDialogShow();
    }

    private async Task InitBonus(string uuid)
    {
        _currentBonusUuid = uuid;
        UtilUI.Show(PageType.CommunityBonusDialog);
        var isReceived = IsAlreadyReceived(uuid);
        Analysis.BonusDialogShow(isReceived);
        if (!isReceived && await CommunityUtility.GetLevelViaMulti(uuid) is { } level)
            _currentLoadedLevel = level;
    }

    private async Task Claim()
    {
        // Read before the edit, which may add the tab and so hide that it is new.
        var hadTab = BonusList is not null;
        Library.EditCategories(InsertBonus);
        var claimed = await Gather(BonusList, _currentBonusUuids);
        // Each uuid is stored at the front, so going backwards keeps the order: for c, b it stores
        // b, then c. Pictures that failed to load are not in the list, so they are not recorded as
        // received.
        foreach (var uuid in claimed.AsEnumerable().Reverse())
            CommunityUtility.AddBonusUuidToPersist(uuid);
        BonusRecords.Save();

        // Only a newly added tab needs the library rebuilt. The wait ends when the dirty flag is
        // cleared or after 0.2 seconds, so the jump to the tab is not held up for long.
        if (!hadTab && BonusList is not null)
        {
            Library.DirtyCategoryData = true;
            Bus.Send(new ComEventLaunchDataUpdated(Success: true));
            var end = GameTime.Now + RebuildWaitSeconds;
            await Wait.Until(() => !Library.DirtyCategoryData || GameTime.Now >= end);
        }

        Bus.Send(new ComEventGoCategory(LevelDataList.CommunityBonusUuid));
    }
}
