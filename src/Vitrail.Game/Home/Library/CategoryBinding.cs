namespace Vitrail.Game.Home.Library;

/// <summary>What the library hands to the page of one category.</summary>
/// <param name="SetChildScrollRect">Tells the library which grid its main scroll view continues into.</param>
/// <param name="IsShowing">Whether the page with an index is the current category.</param>
/// <param name="NoneExposeHeight">The height of the header, by which an unscrolled page reaches below the screen.</param>
/// <param name="SelectIndex">The current category.</param>
public sealed record CategoryBinding(
    CategoryData CategoryData,
    ScrollView MainScroll,
    Pager ParentScroll,
    Action<ScrollView> SetChildScrollRect,
    Func<int, bool> IsShowing,
    int Index,
    int NoneExposeHeight,
    int PerRow,
    int SelectIndex);
