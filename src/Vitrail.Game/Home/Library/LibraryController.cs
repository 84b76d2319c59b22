namespace Vitrail.Game.Home.Library;

/// <summary>The catalogue: a header that scrolls away, a bar of category tabs, and a pager with one grid for each category.</summary>
public sealed partial class LibraryController : HomePage
{
    private const string ListTemplate = "ListItem";
    private const string BonusTemplate = "BonusList";

    /// <summary>The header starts to fade when the main view has scrolled down to this position.</summary>
    private const float HeaderFadeStart = 0.7f;

    private static readonly TaskCompletionSource LibraryReady = new();

    private int _currentCategoryIndex = -1;

    /// <summary>Completes once the library has built its categories. Deep links wait for it.</summary>
    public static Task Started => LibraryReady.Task;

    public required Node Header { get; init; }

    public required ScrollView MainScroll { get; init; }

    public required ScrollView CategoryScroll { get; init; }

    public required Pager CategoryPager { get; init; }

    public CategoryData? CurrentCategory => Categories.ElementAtOrDefault(_currentCategoryIndex);

    private static CategoryData[] Categories => LibraryModel.Instance.CategoryData;

    public bool IsListShowing(int index) => index == _currentCategoryIndex;

    public void SetChildContent(ScrollView grid) => MainScroll.Child = grid;

    protected override void OnCreated()
    {
        InitViewListener(NotifyKey.RefreshLibrary, _ => OnRefreshLibrary());
        base.OnCreated();
        Bus.On<ComEventGoCategory>(request => OnComEventGoCategory(request).Forget());
        Bus.On<ComEventInsertRecommend>(request => OnComEventInsertRecommend(request).Forget());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateDisplay();
    }

    protected override void OnReady()
    {
        MainInit();
        InitCategory();
        InitLevelList();
        LibraryModel.Instance.DirtyCategoryData = false;

        // Behind the splash, rather than in the first fling: pictures that scroll lie between pixels.
        DrawAhead.All(TextureImage.ReducedDrawsAhead());
        Bus.On<ComEventLaunchDataUpdated>(_ => UpdateDisplay());
        LibraryReady.SetResult();
    }

    private void MainInit()
    {
        // As high as the view and the header together, so the view can scroll exactly the header away.
        MainScroll.Content.Fill().Pivoted(Anchor.Top).Sized(0, Header.Height + 1).Offset(0, 0);
        MainScroll.Scrolled += OnMainScroll;
    }

    private void OnMainScroll() => Header.Alpha = Math.Clamp(MainScroll.NormalizedPosition.Y / HeaderFadeStart, 0, 1);

    private void InitLevelList()
    {
        CategoryPager.Leading = CategoryPager.Trailing = new RecycleMargin(Recycle: 5, Create: -1);
        foreach (var template in (string[])[ListTemplate, BonusTemplate])
            CategoryPager.AddTemplate(template, () => UILayoutLoader.Build(template));
        CategoryPager.PageChanged += SetCategoryFocus;
        CategoryPager.Init(0, OnLevelItemUpdate);

        // The page is chosen before the count is given, so that the first category is not loaded for nothing.
        var first = ConfigModel.Instance.ForYouShowDays >= AppModel.Instance.CurrentDay ? LibraryModel.Instance.CategoryDefaultIndex : 0;
        CategoryPager.SetCountAt(Categories.Length, first);
        SetCategoryFocus(CategoryPager.CurrentPage);
    }

    private Cell? OnLevelItemUpdate(int index)
    {
        if (Categories.ElementAtOrDefault(index) is not { } category)
            return null;
        var page = CategoryPager.NewCell(category.Uuid == LevelDataList.CommunityBonusUuid ? BonusTemplate : ListTemplate);
        page.Get<LevelListController>().SetData(new CategoryBinding(
            category, MainScroll, CategoryPager, SetChildContent, IsListShowing,
            index, (int)Header.Height, AppModel.Instance.LevelsPerRow, _currentCategoryIndex));
        return page;
    }

    private void SetLevelListFocus(int index)
    {
        var distance = index - CategoryPager.CurrentPage;
        if (CategoryPager.CurrentPage < 0 || distance == 0)
            return;

        // Only the last page of the way is travelled, so that those between are never built.
        if (Math.Abs(distance) >= 2)
            CategoryPager.MoveTo(index - Math.Sign(distance));
        CategoryPager.SnapTo(index, PagerSpeed);
    }

    private void OnRefreshLibrary()
    {
        if (!Started.IsCompleted)
            return;
        CategoryPager.SetCountAt(Categories.Length, page: 0);
        CategoryPager.RefreshShown();
        SetCategoryFocus(CategoryPager.CurrentPage);
    }

    private void UpdateDisplay()
    {
        if (!IsRunning || !Started.IsCompleted)
            return;
        var library = LibraryModel.Instance;
        library.DirtyBannerData = false;
        if (!library.DirtyCategoryData)
            return;
        library.DirtyCategoryData = false;
        InitCategory();
        OnRefreshLibrary();
    }

    private async Task OnComEventGoCategory(ComEventGoCategory request)
    {
        await Started;
        var index = Array.FindIndex(Categories, category => category.Uuid == request.Uuid);
        if (index >= 0)
            SetLevelListFocus(index);
    }

    private async Task OnComEventInsertRecommend(ComEventInsertRecommend request)
    {
        await Started;
        Array.Find(Categories, category => category.Name == request.Category)
            ?.LevelDataList.SetInsertData(request.Levels, request.Position);
    }
}
