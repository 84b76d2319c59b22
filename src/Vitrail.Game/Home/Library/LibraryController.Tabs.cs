/*
 * Keeps the tab bar and the current category index in step with the pager. A tap does not mark its
 * tab directly: it moves the pager, whose page change calls SetCategoryFocus to mark and centre
 * the tab. InitCategory has to run before that, since a focus without a built tab is refused.
 */
using Vitrail.Game.Discovery.Community;

namespace Vitrail.Game.Home.Library;

// The bar of category tabs, which follows the pager.
public sealed partial class LibraryController
{
    private const float TabScrollSeconds = 0.25f;

    private PageIndicatorAdapter? _categoryMarks;

    public IReadOnlyList<CategoryItemController> Tabs => [.. _categoryMarks?.Items.Cast<CategoryItemController>() ?? []];

    private PageIndicatorAdapter CategoryMarks => _categoryMarks ??= CategoryScroll.Content.AddComponent(
        new PageIndicatorAdapter(NewCategoryTab) { ChangeSeconds = CategoryItemController.FadeDuration });

    public void OnClickCategory(int index)
    {
        if (index != _currentCategoryIndex)
            SetLevelListFocus(index);
    }

    private void InitCategory()
    {
        // No page has index -1, so the next SetCategoryFocus is not dropped as a repeat, even for
        // the page shown before.
        _currentCategoryIndex = -1;
        CategoryMarks.Init(Categories.Length, def: _currentCategoryIndex);
    }

    private CategoryItemController NewCategoryTab(int index)
    {
        var tab = UILayoutLoader.Build("CategoryItem").Require<CategoryItemController>();
        tab.SetData(index, Categories[index].DisplayName, OnClickCategory);
        return tab;
    }

    private void SetCategoryFocus(int index)
    {
        // Both counts bound the index: with 8 categories but 6 tabs built, index 6 is refused.
        if (index < 0 || index >= Math.Min(Categories.Length, CategoryMarks.Items.Count) || index == _currentCategoryIndex)
            return;
        _currentCategoryIndex = index;
        CategoryMarks.SetFocus(index);
        MainScroll.Child = null;
        CommunityMgr.Instance.Analysis.OnCategoryFocused(Categories[index].Uuid);
        SetCategoryScrollTo(CategoryMarks.Items[index]);
    }

    private void SetCategoryScrollTo(Node tab)
    {
        // A running fling or an earlier tween would pull against the new move.
        CategoryScroll.StopMovement();
        CategoryScroll.Content.KillTweens();
        CategoryScroll.Content.MoveTo(CategoryScroll.PositionCentring(tab), TabScrollSeconds);
    }
}
