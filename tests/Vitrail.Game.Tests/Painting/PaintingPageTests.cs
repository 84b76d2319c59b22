using Vitrail.Testing.Painting;

namespace Vitrail.Game.Tests.Painting;

public class PaintingPageTests
{
    [Fact]
    public async Task A_tap_on_the_top_row_of_a_pane_fills_that_pane_and_not_the_one_of_its_colour_above()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await OpenBands(game, 1, 1, 2);
            var (canvas, seam) = (game.Painting.View.Canvas, 2048 / 3);
            await game.Wheel(canvas.ToScreen(new Vector2(1024, seam)), 50);
            await game.Seconds(1);
            await game.Tap(canvas.ToScreen(new Vector2(1024, seam + 0.5f)));
            await game.Until(() => game.Painting.Record.CurrentHistory.Length > 0);
            Assert.Equal([1], game.Painting.Record.CurrentHistory);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_picture_left_at_once_after_its_last_fill_is_finished_once(bool forAnother)
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var other = game.Pictures[0].Level!;
            var level = await OpenBands(game, 1, 2);
            var (finishes, finished) = (0, AppModel.Instance.CurrentFinishLevelCount);
            Bus.On<ComEventFinishPic>(_ => finishes++);
            await game.PaintAreas(2);
            if (forAnother)
                GamingSystem.Instance.OnClickLevelItem(other, ShowInPage.Library, "", 0);
            else
                UtilUI.HideGamingPage();

            await game.Until(() => game.All<GamingController>().All(page => page.Record.Level.LevelUuid != level.LevelUuid));
            await game.Seconds(2);
            Assert.Equal((1, finished + 1), (finishes, AppModel.Instance.CurrentFinishLevelCount));
            Assert.Equal(level.LevelUuid, Assert.Single(game.Sent("img_finish"))["id"]);
            Assert.True(level.Progress.IsCompleted);
            Assert.Equal(level.LevelUuid, GallerySystem.Instance.GetGalleryCompletedByIndex(0)?.LevelUuid);
            if (forAnother)
                Assert.Equal(other.LevelUuid, game.Painting.Record.Level.LevelUuid);
        });
    }

    [Fact]
    public async Task Esc_at_once_after_a_tap_on_the_last_pane_leads_through_the_result()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await OpenBands(game, 1, 2);
            await game.PaintAreas(2);
            await game.Back();
            await game.ResultReady();
            Assert.Single(game.Sent("img_finish"));
            await game.GoToLibrary();
        });
    }

    [Fact]
    public async Task A_finished_picture_is_drawn_from_its_own_canvas_after_another_page_used_the_copier()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.OpenArchive("corners", Corners.Read("corners.zip"));

            // As a result page that was still setting up its replay would.
            GameResultCloner.Instance.Init(
                GamingModel.Instance.GamingRenderConfig, new Vector2(100), GamingModel.Instance.TextureStencil!, null, null, mesh: null);
            game.Painting.DebugFinishLevel();
            await game.Until(() => GamingModel.Instance.TextureResult is not null);
            Corners.AssertShownIn(GamingModel.Instance.TextureResult!.ReadPixels());
            Corners.AssertShownIn(level.Thumbnail.Texture!.ReadPixels());
            await game.ResultReady();
            await game.GoToLibrary();
        });
    }

    [Fact]
    public async Task A_finished_picture_whose_memory_is_taken_before_its_result_is_drawn_is_kept_and_the_library_returns()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.OpenPicture();
            game.Painting.DebugFinishLevel();
            await game.Frames(2);

            // As another picture's load does, after that picture's result page had used the copier.
            GameResultCloner.Instance.Init(
                GamingModel.Instance.GamingRenderConfig, new Vector2(100), GamingModel.Instance.TextureStencil!, null, null, mesh: null);
            GamingSystem.Instance.ClearLevelMemory(leave: false);

            await game.Until(() => game.IsAtHome && game.IsOpen(PageType.Library), seconds: 10, "the library");
            Assert.Empty(game.All<GamingController>());
            Assert.True(level.Progress.IsCompleted);
        });
    }

    [Fact]
    public async Task Esc_on_a_finished_picture_that_has_not_left_yet_leads_through_its_result()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            foreach (var area in GamingModel.Instance.LevelAreas.Values.Where(area => !area.BeingFilled))
                game.Painting.FillAreaImmediately(area);
            await game.Seconds(1);
            Assert.True(game.Painting.IsReady);

            await game.Back();
            await game.ResultReady();
            await game.GoToLibrary();
        });
    }

    [Fact]
    public async Task A_painted_area_total_beyond_the_whole_numbers_counts_on_and_reads_as_the_largest_of_them()
    {
        const long beyond = int.MaxValue + 1L;
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            AppModel.Instance.CurrentPaintAreaCount = beyond;
            await game.OpenPicture();
            await game.PaintAreas(2);
            var glazier = AchievementMgr.Instance.Chains.Single(chain => chain.Info.TitleKey == "master_glazier");
            Assert.Equal((beyond + 2, int.MaxValue), (AppModel.Instance.CurrentPaintAreaCount, glazier.GetValue()));
            Assert.DoesNotContain(game.Events, sent => sent.Name.StartsWith("registration_complete_img", StringComparison.Ordinal));
        });
        await player.Play(async game =>
        {
            await game.Launched();
            Assert.Equal(beyond + 2, AppModel.Instance.CurrentPaintAreaCount);
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task Three_fills_survive_closing_the_window_at_once(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Tap(game.Pictures[0]);
            await game.Seconds(0.55);
            game.Screenshot($"loading-{width}");
            await game.ReadyToPaint();
            game.Screenshot($"painting-{width}");
            await game.Until(() => game.All<GuideHand>().Any());
            await game.Seconds(1);
            game.Screenshot($"guide-{width}");
            await game.PaintAreas(3);
            Assert.Empty(game.All<GuideHand>());
        });
        await player.Play(async game =>
        {
            await game.Launched();
            Assert.Equal(3, GallerySystem.Instance.GetGalleryInProgressByIndex(0)?.Progress.LevelPlaybackIndex?.Length);
            await game.OpenPicture();
            Assert.Equal(3, GamingModel.Instance.LevelAreas.Values.Count(area => area.BeingFilled));
            await game.PaintAreas(120);
            await game.Seconds(1);
            game.Screenshot($"half-painted-{width}");
            await game.LeavePicture();
            game.Screenshot($"library-painted-{width}");
        });
    }

    private static Task<LevelData> OpenBands(GameDriver game, params int[] colours) =>
        game.OpenArchive("bands", LayeredPicture.Bands(colours).Pack("bands", ConfigModel.Instance.GetLevelPassword("bands")));
}
