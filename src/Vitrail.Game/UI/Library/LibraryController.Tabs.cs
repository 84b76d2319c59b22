/*
 * Builds a tab for each category and keeps the highlighted one in step with _currentCategoryIndex.
 * A click only asks SetLevelListFocus for the change; SetCategoryFocus does the highlighting, the
 * analytics and the centring.
 */
namespace Vitrail.Game.UI.Library;

// The bar of category tabs, which follows the pager.
public sealed partial class LibraryController
{
    private const float TabScrollSeconds = 0.25f;

    private readonly List<CategoryItemController> _categoryItems = [];

    public IReadOnlyList<CategoryItemController> Tabs => _categoryItems;

    public void OnClickCategory(int index)
    {
        if (index != _currentCategoryIndex)
            SetLevelListFocus(index);
    }

    private void InitCategory()
    {
        CategoryScroll.Content.DestroyChildren();
        _categoryItems.Clear();
        // No tab has index -1, so the first focus, even on tab 0, is not taken for a repeat.
        _currentCategoryIndex = -1;
        foreach (var category in Categories)
        {
            var tab = CategoryScroll.Content.AddChild(UILayoutLoader.Build("CategoryItem")).Require<CategoryItemController>();
            // The count before the tab is added is its index, so the first gets 0.
            tab.SetData(_categoryItems.Count, category.DisplayName, OnClickCategory);
            _categoryItems.Add(tab);
        }
    }

    private void SetCategoryFocus(int index)
    {
        if (index < 0 || index >= Math.Min(Categories.Length, _categoryItems.Count) || index == _currentCategoryIndex)
            return;
        // Gives null for -1, so the first focus has nothing to deselect.
        _categoryItems.ElementAtOrDefault(_currentCategoryIndex)?.SetSelected(false);
        _currentCategoryIndex = index;
        _categoryItems[index].SetSelected(true);
        MainScroll.Child = null;
        CommunityMgr.Instance.Analysis.OnCategoryFocused(Categories[index].Uuid);
        SetCategoryScrollTo(_categoryItems[index]);
    }

    private void SetCategoryScrollTo(Node tab)
    {
        // Ends any fling or earlier tween that would pull against the new move.
        CategoryScroll.StopMovement();
        CategoryScroll.Content.KillTweens();
        CategoryScroll.Content.MoveTo(CategoryScroll.PositionCentring(tab), TabScrollSeconds);
    }
}
