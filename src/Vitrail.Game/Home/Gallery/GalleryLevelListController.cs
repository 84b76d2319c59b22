using Vitrail.Game.Home.Cells;

namespace Vitrail.Game.Home.Gallery;

/// <summary>One of the gallery's lists. Like any scroll view it leaves sideways drags to the pager around it.</summary>
public sealed class GalleryLevelListController : LevelGrid
{
    private readonly Node _emptyState;

    public GalleryLevelListController(Node emptyState) => Add(_emptyState = emptyState.Inactive());

    public void ShowCount(int count)
    {
        Recount(count);
        _emptyState.Active = count == 0;
    }
}
