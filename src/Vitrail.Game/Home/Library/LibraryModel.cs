namespace Vitrail.Game.Home.Library;

/// <summary>The banners and categories of the launch reply. Whoever replaces them marks them dirty for the library page.</summary>
public sealed class LibraryModel : BaseModel
{
    /// <summary>The tab that the library opens on.</summary>
    public int CategoryDefaultIndex { get; set; }

    public BannerData[] BannerData { get; set; } = [];

    public bool DirtyBannerData { get; set; }

    public CategoryData[] CategoryData { get; set; } = [];

    public bool DirtyCategoryData { get; set; }

    /// <summary>Runs a step of the category pipeline over the current categories.</summary>
    public void EditCategories(Action<List<CategoryData>> edit)
    {
        var categories = CategoryData.ToList();
        edit(categories);
        CategoryData = [.. categories];
    }
}
