/*
 * Checks the image a player ends up with: the right way up on the canvas, in the result texture,
 * in the thumbnail and in the album, with one watermark or none. Save taps a button, waits for the
 * file, decodes it and deletes it again; AssertStamped compares that image with the result texture
 * and locates the watermark by the pixels that differ. The ordinary result screen and the prayer
 * page are both tested this way, each with its own watermark margin.
 */
namespace Vitrail.Game.Tests.Painting;

public class SavedPictureTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task AForeignArchiveIsUprightFromTheCanvasToTheAlbumAndHasOneWatermarkUntilThatIsRemoved(
        int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.OpenArchive("corners", Corners.Read("corners.zip"));
            await game.PaintAreas(6);
            // The result texture is made after the last fill, so reading it at once could find
            // null.
            await game.Until(() => GamingModel.Instance.TextureResult is not null);
            // These two canvas corners bound the square on screen. The first must be the one with
            // the lowest row, because Crop reads its rows onwards from there.
            var (corner, opposite) = (game.Painting.View.Canvas.ToScreen(new(0, 2048)), game.Painting.View.Canvas.ToScreen(new(2048, 0)));
            var canvas = Crop(game.Screenshot($"corners-canvas-{width}"), corner, (int)MathF.Round(opposite.X - corner.X));
            var result = GamingModel.Instance.TextureResult!.ReadPixels();
            Assert.All([canvas, result, level.Thumbnail.Texture!.ReadPixels()], image => Corners.AssertShownIn(image));

            await game.ResultReady();
            AssertStamped(result, await Save(game, "result/save"), margin: 20);

            // The reward callback is taken from the request to show the watermark page, so the
            // subscription has to exist before the tap. Calling it later stands for a completed
            // ad.
            Action? reward = null;
            Bus.On<ComEventShowUI>(request => reward = request.OnCompleted?[0]);
            await game.Tap("result/removeWatermark");
            await game.Opened(PageType.Watermark);
            game.Screenshot($"watermark-{width}");
            await game.Back();
            reward!();
            await game.Closed(PageType.Watermark);
            // The same button now saves the plain picture, hence no margin.
            AssertStamped(result, await Save(game, "result/save"), margin: null);
            Assert.False(game.Shows("result/removeWatermark"));
        });
        // The same player is launched a second time, so the removal must have been stored and not
        // just kept in memory.
        await player.Play(async game =>
        {
            await game.Launched();
            Assert.True(GallerySystem.Instance.GetGalleryCompletedByIndex(0)?.Progress.LevelWatermarkDisabled);
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task ThePrayerResultScrollsToItsPrayerTakesAnAmenAndSavesThroughItsSheet(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.CompletePicture();
            // A picture that brings its own prayer keeps it; the text is only for one that has
            // none.
            level.DescInfo3 ??= "Lord, give me a quiet heart today, and make me a bringer of your peace.";
            UtilUI.Show(PageType.ResultPrayer, UtilUI.HideMain, null);
            GamingSystem.Instance.LoadLevelAlways(level);
            await game.ResultReady();
            var page = game.Find<ResultPrayerView>();
            Assert.False(page.PlaybackIsPlaying);
            game.Screenshot($"result-prayer-{width}");

            var result = GamingModel.Instance.TextureResult!.ReadPixels();
            await game.Tap("result/save");
            await game.Seconds(1.5);
            game.Screenshot($"result-prayer-save-{width}");
            AssertStamped(result, await Save(game, "SaveNow"), margin: 10);
            await game.Closed(PageType.ResultPrayerShare);

            // Opened on a picture that is already drawn, the page behaves as it does after the last fill.
            page.Node.Destroy();
            // Shown without a new load, the page finds the texture already there and plays the
            // replay, unlike the first time, when playback was off.
            UtilUI.Show(PageType.ResultPrayer);
            await game.ReplayEnded();
            await game.Seconds(1);
            page = game.Find<ResultPrayerView>();
            // The page has scrolled to the prayer by itself, without a drag from the test.
            Assert.Equal(420, page.ScrollPrayer.ContentPosition.Y, 0.5f);
            game.Screenshot($"result-prayer-scrolled-{width}");

            await game.Tap(page.AmenButton);
            await game.Seconds(1.5);
            game.Screenshot($"result-prayer-amen-{width}");
            Assert.True(level.Progress.HasPrayed && !page.AmenButton.Active);
            await game.Until(() => !page.AnimationPray.Active);
            await game.LeaveResult();
        });
    }

    /// <summary>
    /// Returns the decoded image that a tap on the button puts in the album. The file is deleted
    /// afterwards, so the next call can again expect exactly one.
    /// </summary>
    private static async Task<Pixels> Save(GameDriver game, string button)
    {
        var album = Directory.CreateDirectory(game.Player.Folders.Album);
        await game.Tap(button);
        await game.Until(() => album.GetFiles("*.jpg").Length > 0);
        // The file can be listed before it is completely written, so decoding waits a little
        // longer.
        await game.Seconds(0.5);
        var file = Assert.Single(album.GetFiles());
        // The name comes from the game's clock, for example 2027-05-14-10-00-07.jpg.
        Assert.Matches(@"^2027-05-14-10-\d\d-\d\d\.jpg$", file.Name);
        var image = ImageCodec.Decode(File.ReadAllBytes(file.FullName));
        file.Delete();
        return image;
    }

    /// <summary>The saved image is the picture, but for one watermark so far from the bottom right corner, or none.</summary>
    private static void AssertStamped(Pixels picture, Pixels saved, int? margin)
    {
        // The picture goes through JPEG as well, so both sides carry similar compression loss.
        // What still differs by more than 40 in brightness is taken for the watermark.
        var (exact, changed) = (ImageCodec.Decode(ImageCodec.EncodeJpeg(picture, 75)), new List<(int X, int Y)>());
        for (var y = 0; y < saved.Height; y++)
        {
            changed.AddRange(Enumerable.Range(0, saved.Width)
                .Where(x => Math.Abs(Brightness(exact[x, y]) - Brightness(saved[x, y])) > 40).Select(x => (x, y)));
        }

        if (margin is not { } gap)
        {
            Assert.Empty(changed);
            return;
        }

        // The outermost changed pixels must frame the stamp within 4 pixels. In an image 2048 wide
        // with a margin of 20, the right edge is expected at 2028. Rows count from the bottom, so
        // the lowest changed row equals the margin.
        Assert.Equal(saved.Width - gap - Watermark.Image.Width, changed.Min(pixel => pixel.X), 4.0);
        Assert.Equal(saved.Width - gap, changed.Max(pixel => pixel.X), 4.0);
        Assert.Equal(gap, changed.Min(pixel => pixel.Y), 4.0);
        Assert.Equal(gap + Watermark.Image.Height, changed.Max(pixel => pixel.Y), 4.0);

        static int Brightness(Rgba pixel) => (3 * pixel.R + 6 * pixel.G + pixel.B) / 10;
    }

    /// <summary>
    /// Copies a square row by row, starting at the rounded corner; it must lie wholly inside the
    /// image, or Slice throws.
    /// </summary>
    private static Pixels Crop(Pixels image, Vector2 from, int side)
    {
        var square = new Pixels(side, side);
        for (var y = 0; y < side; y++)
            image.Row((int)MathF.Round(from.Y) + y).Slice((int)MathF.Round(from.X), side).CopyTo(square.Row(y));
        return square;
    }
}
