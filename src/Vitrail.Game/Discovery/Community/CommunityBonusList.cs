/*
 * Gives the grid a single BonusEmpty cell when the list has no pictures, and otherwise leaves
 * counting and cells to the base class.
 */
using Vitrail.Game.Home.Library;

namespace Vitrail.Game.Discovery.Community;

/// <summary>The library's page of claimed bonus pictures.</summary>
public sealed class CommunityBonusList : LevelListController
{
    private const string EmptyTemplate = "BonusEmpty";

    private bool IsEmpty => List.GetLevelDataListCount() == 0;

    protected override int ItemCount => IsEmpty ? 1 : base.ItemCount;

    protected override void OnCreated()
    {
        LevelGrid.AddLayoutTemplate(EmptyTemplate);
        base.OnCreated();
    }

    protected override Cell? OnGetItemByItemIndex(int index) =>
        index == 0 && IsEmpty ? LevelGrid.NewCell(EmptyTemplate) : base.OnGetItemByItemIndex(index);

    /// <summary>
    /// On an empty list loading and ending are both false, whatever isEnding says, and only the
    /// empty state is asked for.
    /// </summary>
    protected override void SetIsEnding(bool isEnding) =>
        Footer.Show(loading: !IsEmpty && !isEnding, ending: !IsEmpty && isEnding, IsEmpty);
}
