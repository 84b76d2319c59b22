namespace Vitrail.Game.Home.Library;

/// <summary>Names the pictures of a theme. No screen shows them, so the list offers no paging.</summary>
public sealed record ThemeLevelDataList(int Id, string? Uuid, int FetchCount = ThemeLevelDataList.PageSize)
{
    public const int PageSize = 100;
}
