/*
 * Checks the home pages as a player meets them: opening a picture that is not yet on screen, and
 * going through library, daily and gallery in phone and tablet shape. The second test also
 * compares the analytics events, whose order shows that each visit was reported.
 */
namespace Vitrail.Game.Tests.UI;

public class HomeScreenTests
{
    [Fact]
    public async Task APictureFarDownTheLibraryOpensByItsUuid()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var list = game.Find<LibraryController>().CurrentCategory!.LevelDataList;
            // The list is filled in pages, so index 30 exists only after more than 30 entries have
            // arrived.
            await game.Until(() => list.GetLevelDataListCount() > 30);
            var far = list.GetLevelData(30)!;
            // Makes sure that no cell shows the picture yet; otherwise the test would not prove
            // that it can be reached from afar.
            Assert.DoesNotContain(game.Pictures, cell => cell.Level?.LevelUuid == far.LevelUuid);

            var opened = await game.OpenPicture(far.LevelUuid);
            Assert.Equal(far.LevelUuid, opened.LevelUuid);
            Assert.Equal(far.LevelUuid, game.Painting.Record.Level.LevelUuid);
        });
    }

    [Theory]
    [InlineData(540, 960, 2)]
    [InlineData(768, 1024, 3)]
    public async Task EveryHomePageOpensInBothShapes(int width, int height, int columns)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            // Taken before waiting for the launch to end, while the splash is still up.
            await game.Seconds(0.5);
            game.Screenshot($"splash-{width}");
            await game.Launched();
            await game.Seconds(1);
            game.Screenshot($"library-{width}");
            Assert.Equal(columns, game.Find<LevelListStaggered>().Columns);
            Assert.All(game.All<LevelItemView>(), cell => Assert.True(cell.HasThumbnail));

            await game.Tap("navigation/daily");
            await game.Seconds(2);
            game.Screenshot($"daily-{width}");
            await game.Tap("navigation/gallery");
            await game.Seconds(1);
            game.Screenshot($"gallery-{width}");
            Assert.True(game.Shows("gallery/noneInProgress"));

            await game.Tap("navigation/library");
            await game.Seconds(1);
            string[] pages = ["show_librarypage", "display_homepage", "show_dailypage", "show_mypainting", "show_librarypage"];
            // Other events are filtered out but repeats are kept, so a page reported twice or out
            // of turn fails. The library comes first and last because the tour ends where it
            // began.
            Assert.Equal(pages, game.Events.Select(sent => sent.Name).Where(pages.Contains));
        });
    }
}
