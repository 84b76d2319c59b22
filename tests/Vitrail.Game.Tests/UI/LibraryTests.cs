/*
 * Checks the library's scrolling grid: how a drag is shared between header and grid, how further
 * pages are requested, how each category remembers its place, and what cells report and show. The
 * tests drive it with drags, flings and wheel turns at one point, then read offsets, server
 * requests and sent events.
 */
namespace Vitrail.Game.Tests.UI;

public class LibraryTests
{
    /// <summary>
    /// Lies over the grid even before the header has moved away.
    /// </summary>
    private static readonly Vector2 OnGrid = new(270, 200);

    [Fact]
    public async Task TheFirstFlingDrawsNothingNewToTheDriver()
    {
        // A software renderer compiles for each new kind of draw, in the frame that first makes it; only a real window draws frames.
        using var display = new VirtualDisplay();
        // Declared after the display and therefore disposed before it, so the player is gone
        // before its screen is.
        using var player = new Player { RealDisplay = display.Name };
        var (settled, flung) = (0, 0);
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Seconds(3);
            // Read once the library has settled; the same number after the fling means that no new
            // program was linked on its account.
            settled = DrawAhead.ProgramsLinked;

            // The pictures and the header come to rest between pixels, and their edges are smoothed.
            await game.Fling(OnGrid, new Vector2(0, 400));
            await game.Seconds(1.5);
            flung = DrawAhead.ProgramsLinked;
        });
        Assert.Equal(settled, flung);
    }

    [Fact]
    public async Task ScrollingMovesTheHeaderThenTheGridPagesOnAndEachCategoryKeepsItsPlace()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var library = game.Find<LibraryController>();
            var windows = library.Tabs.Single(tab => tab.Title == "Windows");
            await game.Tap(windows);
            await game.Seconds(1.5);

            // A short drag is taken up by the header alone, and the grid has not moved yet.
            await game.Drag(OnGrid, new Vector2(0, 120));
            Assert.Equal((true, 0), (library.MainScroll.ContentPosition.Y > 100, Grid().Offset));
            // The header has little way left, so most of this drag reaches the grid while the
            // header fades out completely.
            await game.Drag(OnGrid, new Vector2(0, 500));
            Assert.Equal(0, library.Header.Alpha, 0.01f);
            Assert.True(Grid().Offset > 300);

            for (var turn = 0; turn < 12; turn++)
                await game.Wheel(OnGrid, -5);
            // A request with offset 48 shows that scrolling asked for a later page of the
            // category.
            Assert.Contains(game.Server.RequestsTo(ApiModel.PathLibrary), request => request.Query[WireNames.Offset] == "48");
            var place = Grid().Offset;

            // A sideways fling moves to a neighbouring category, whose own grid still stands at
            // its top.
            await game.Fling(OnGrid, new Vector2(250, 0));
            await game.Seconds(1.5);
            Assert.Equal((false, 0), (windows.IsSelected, Grid().Offset));
            await game.Tap(windows);
            await game.Seconds(1.5);
            Assert.Equal(place, Grid().Offset);

            // Looked up anew at each call, because the grid under the point changes with the
            // category.
            LevelListStaggered Grid() => game.Find<LevelListStaggered>(grid => grid.ContainsScreenPoint(OnGrid));
        });
    }

    [Fact]
    public async Task ACellInViewIsReportedOnceAndAFailedThumbnailShowsItsMark()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Seconds(6);
            // Compared as whole texts, so a cell reported again with the same data shows up as a
            // duplicate.
            var seen = game.Sent("display_img_gallery").Select(sent => sent.ToString()).ToList();
            Assert.Equal(4, seen.Count);
            Assert.Distinct(seen);

            game.AllowErrors("_StatusCode 500");
            // Set after the first cells have loaded, so the failures fall on thumbnails that
            // scrolling asks for later.
            game.Server.Reply(".webp", "", status: 500);
            for (var turn = 0; turn < 16; turn++)
                await game.Wheel(OnGrid, -5);
            // The mark must replace the loading sign, not stand beside it.
            await game.Until(() => game.All<LevelItemView>().Any(cell => cell.Failed.Active && !cell.Loading.Active));
        });
    }
}
