namespace Vitrail.Testing;

/// <summary>
/// Looks for a picture's cell as a player would: in the library, first on the tab whose list already holds the picture, then through
/// every tab in turn; elsewhere, down the lists on the screen. A list is done with once it stops bringing new pictures, or once an
/// endless one has shown so many. The search is bounded by its scrolls, never by the machine's clock, so a busy machine takes
/// longer over it but comes to the same verdict.
/// </summary>
internal sealed class PictureSearch(GameDriver game, string uuid)
{
    private const int IdleScrolls = 12;
    private const int PicturesPerList = 480;
    private const int MostScrolls = 5_000;

    private readonly List<string> _searched = [];
    private readonly HashSet<string> _seen = [];
    private int _idle;
    private int _scrolls;

    private static LibraryController? Library =>
        Scene.Root.FindAll<LibraryController>().FirstOrDefault(library => library.IsRunning && library.Node.ActiveInHierarchy);

    /// <summary>The lists that a player sees now.</summary>
    private static IEnumerable<LevelGrid> Lists =>
        Scene.Root.FindAll<LevelGrid>().Where(grid => grid.ActiveInHierarchy && grid.WorldRect.Overlaps(Screen.SafeArea.Shrink(1)));

    public async Task<LevelItemController> Find()
    {
        await GoToListHolding();
        StartList();
        while (true)
        {
            if (Cell() is { } cell)
                return cell;
            if (_scrolls >= MostScrolls)
                throw Failure($"in {MostScrolls:N0} scrolls");
            if ((_idle >= IdleScrolls || _seen.Count >= PicturesPerList) && !await NextTab())
                throw Failure("to their ends");
            Scroll();
            game.Doing($"while searching for the picture {uuid} in {_searched[^1]}, after {_scrolls} scrolls in all");
            await game.Frames();
        }
    }

    private LevelItemController? Cell() => Lists
        .SelectMany(grid => grid.FindAll<LevelItemController>())
        .FirstOrDefault(cell => cell.Level?.LevelUuid == uuid && cell.Node.ActiveInHierarchy);

    private void Scroll()
    {
        _scrolls++;
        var before = _seen.Count;
        foreach (var grid in Lists.ToList())
        {
            foreach (var cell in grid.FindAll<LevelItemController>())
            {
                if (cell.Level?.LevelUuid is { } seen)
                    _seen.Add(seen);
            }
            grid.Offset += grid.Height / 2;
        }
        _idle = _seen.Count > before ? 0 : _idle + 1;
    }

    private void StartList()
    {
        _idle = 0;
        _seen.Clear();
        _searched.Add(Library?.CurrentCategory?.DisplayName is { } name ? $"\"{name}\"" : "the list on the screen");
    }

    /// <summary>The tab whose list has already fetched the picture, if that is not the one showing.</summary>
    private async Task GoToListHolding()
    {
        if (Library is not { } library || Cell() is not null)
            return;
        var holding = Array.FindIndex(LibraryModel.Instance.CategoryData, category => category.LevelDataList.Holds(uuid));
        if (holding >= 0 && library.CurrentCategory != LibraryModel.Instance.CategoryData[holding])
            await ShowTab(library, holding);
    }

    private async Task<bool> NextTab()
    {
        if (Library is not { } library)
            return false;
        var categories = LibraryModel.Instance.CategoryData;
        var next = Array.FindIndex(categories, category => !_searched.Contains($"\"{category.DisplayName}\""));
        if (next < 0)
            return false;
        await ShowTab(library, next);
        StartList();
        return true;
    }

    private async Task ShowTab(LibraryController library, int index)
    {
        await game.Tap(library.Tabs[index]);
        var category = LibraryModel.Instance.CategoryData[index];
        await game.Until(() => library.CurrentCategory == category && Lists.Any(), seconds: 10, $"the tab \"{category.DisplayName}\"");

        // A list that is still fetching would be scrolled while it is empty, and open below its first pictures once they come.
        var list = category.LevelDataList;
        await game.Until(
            () => list.GetLevelDataListCount() > 0 || list.GetEnding(), seconds: 10, $"the list of \"{category.DisplayName}\"");
        await game.Frames();
    }

    private PlayException Failure(string how) =>
        new($"The picture {uuid} was not found in the lists searched {how}: {string.Join(", ", _searched)}");
}
