/*
 * Follows thumbnails from the request through the cached file to the texture, and checks who holds
 * a texture and when it goes. Getting a texture takes a reference, which Release or UnReference
 * gives back; the tests compare counts, resident textures, files and requests after each step.
 * Progress pictures painted by the player share the same item and file, so several tests set them
 * against downloads, periodic writes and seed images.
 */
using static Vitrail.Game.Tests.Content.Samples;

namespace Vitrail.Game.Tests.Content;

public sealed class ThumbnailTests : IDisposable
{
    private readonly Player _player = FarAwayPlayer();

    public void Dispose() => _player.Dispose();

    [Fact]
    public Task AThumbnailIsDownloadedOnceAndItsTextureFollowsItsReferences() => _player.Play(async game =>
    {
        await game.Launched();
        game.Server.Reply("/test/", Image(Red));
        var item = Item("one");

        // Both calls start before either has finished, and they share one download and one
        // texture.
        var textures = await Task.WhenAll(item.GetTexture2D(), item.GetTexture2D());
        Assert.Same(textures[0], textures[1]);
        Assert.Equal(Image(Red), File.ReadAllBytes(Path.Combine(game.Player.Folders.Cache, $"T{CacheHash.TextOf($"one{Host}/test/one")}")));

        // Two gets are given back by Release and UnReference, yet the texture stays resident. One
        // more Release drops it, and the count ends at 0 instead of going below.
        item.Release();
        item.UnReference();
        Assert.True(item.TextureReady);
        item.Release();
        Assert.Equal((false, 0), (item.TextureReady, item.GetRefCount));

        // The texture is gone but the file is not, so this load reads the file and the server
        // still counts a single request.
        Assert.Equal(Red, ColourOf(await item.GetTexture2D()));
        Assert.DoesNotContain("app", Assert.Single(game.Server.RequestsTo("/test/")).Headers.Keys);

        // Giving up the reference during the load yields no texture, but the download is still
        // kept as a file.
        var scrolledPast = Item("two");
        var load = scrolledPast.GetTexture2D();
        scrolledPast.UnReference();
        Assert.Null(await load);
        Assert.True(scrolledPast.IsLocalFile);
    });

    /// <summary>A valid WebP of 38 bytes that unpacks to 8192 by 8192 pixels: a quarter of a gigabyte for one cell.</summary>
    private const string Enormous = "UklGRh4AAABXRUJQVlA4TBEAAAAv/9//BwdQwAIVuP+BiOh/AAA=";

    /// <summary>
    /// A status 500 is tried six times. A body that arrives with status 200 but cannot become a
    /// picture is not asked for again, whether it is no image or unpacks to far too many pixels.
    /// </summary>
    [Theory]
    [InlineData(500, "no image at all", 6)]
    [InlineData(200, "no image at all", 1)]
    [InlineData(200, Enormous, 1)]
    public Task AFailedThumbnailShowsItsMarkAndLoadsWhenAskedAgain(int status, string body, int requests) => _player.Play(async game =>
    {
        await game.Launched();
        game.AllowRequestErrors();
        game.Server.Reply("/test/", body == Enormous ? Convert.FromBase64String(body) : Bytes(body), status);
        Node loading = new(), failed = new() { Active = false };
        var item = Item("one");

        Assert.Null(await item.GetTexture2D(loading, failed));
        // The bad body must not stay behind as a local file, or the next attempt below would read
        // it instead of asking the server.
        Assert.Equal((false, true, false), (loading.Active, failed.Active, item.IsLocalFile));
        Assert.Equal(requests, game.Server.RequestsTo("/test/").Count);

        // As large as the finished pictures that the server sends, the largest images that a cell shows.
        game.Server.Reply("/test/", ImageCodec.EncodeLosslessWebP(Pixels.Filled(1024, 1024, Red)));
        Assert.Equal(Red, ColourOf(await item.GetTexture2DNoRef()));
    });

    [Fact]
    public Task TheNewestProgressPictureWinsOverOlderWritesAndALateDownload() => _player.Play(async game =>
    {
        await game.Launched();
        game.Server.Reply("/test/", Image(Red));
        var item = Item("one");
        // Three sources compete for one item: this download, a periodic write of the red picture
        // and an immediate write of the blue one. The first two are left unfinished on purpose, so
        // that they end after the newest picture is in place.
        var download = item.GetTexture2D();
        using Texture older = new(Pixels.Filled(16, 16, Red)), newer = new(Pixels.Filled(16, 16, Blue));

        var periodic = item.ForceUpdateTexture(older, immediate: false);
        // An immediate write is finished when the call returns, without waiting for a frame.
        Assert.True(item.ForceUpdateTexture(newer, immediate: true).IsCompletedSuccessfully);
        await Task.WhenAll(periodic, download);

        Assert.Equal(Blue, ColourOf(item.Texture));
        // The file is compared within a small range, which leaves room for slight colour loss in
        // encoding.
        Assert.InRange(ImageCodec.Decode(File.ReadAllBytes(item.LocalPath))[8, 8].B, 250, 255);

        // Without its file and its progress texture the item falls back to the server's red
        // picture.
        item.DeleteFile();
        item.ForceUseDefaultTexture();
        Assert.Equal(Red, ColourOf(await item.GetTexture2DNoRef()));
    });

    [Fact]
    public Task APeriodicProgressPictureIsHeldAndWrittenExactlyAsAnImmediateOne() => _player.Play(async game =>
    {
        await game.Launched();
        var noise = new Pixels(64, 48);
        // A fixed seed gives the same noise on each run, and noise makes a shifted row or a
        // different rounding visible, which a plain colour would hide.
        var random = new Random(3);
        for (var i = 0; i < noise.Span.Length; i++)
            noise.Span[i] = new Rgba((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        using var source = new Texture(noise);
        using var drawing = new RenderTarget(64, 48, TextureFormat.RGB565);
        drawing.Blit(source);
        var (periodic, immediate) = (Item("periodic"), Item("immediate"));

        // The two ways of reading the same drawing must agree both in the texture held in memory
        // and in the bytes of the file.
        await periodic.ForceUpdateTexture(drawing, immediate: false, readLater: true);
        await immediate.ForceUpdateTexture(drawing, immediate: true);

        Assert.Equal(immediate.Texture!.ReadPixels().Bytes, periodic.Texture!.ReadPixels().Bytes);
        Assert.Equal(File.ReadAllBytes(immediate.LocalPath), File.ReadAllBytes(periodic.LocalPath));
    });

    [Fact]
    public Task ALongScrollUploadsOneThumbnailAFrameAndKeepsFewResident() => _player.Play(async game =>
    {
        const int InView = 8;
        await game.Launched();
        await game.Seconds(1);
        game.Server.Reply("/test/", Image(Red));
        var items = Enumerable.Range(0, 120).Select(index => Item($"cell{index}")).ToList();
        // Adding a frame number twice returns false, so two thumbnails that become ready in the
        // same frame fail the test.
        var uploadFrames = new HashSet<int>();

        foreach (var screenful in items.Chunk(InView))
        {
            await Task.WhenAll(screenful.Select(async item =>
            {
                Assert.NotNull(await item.GetTexture2D());
                Assert.True(uploadFrames.Add(GameTime.Frame));
            }));
            Assert.All(screenful, item => Assert.True(item.TextureReady));
            // At least the eight in view are resident, and at most 30 of the 120, so textures
            // scrolled past are dropped along the way.
            Assert.InRange(items.Count(item => item.TextureReady), InView, 30);
            Array.ForEach(screenful, item => item.UnReference());
        }

        // The last item has just lost its reference and gets one back here. Low memory then clears
        // the unreferenced textures and leaves this one.
        items[^1].Retain();
        App.ReportLowMemory();
        await game.Frames(2);
        Assert.Equal([items[^1]], items.Where(item => item.TextureReady));
    });

    [Fact]
    public Task AnOvertakenImageLoadGivesItsReferenceBackOnce() => _player.Play(async game =>
    {
        await game.Launched();
        game.Server.Reply("/test/first", Image(Red));
        game.Server.Reply("/test/second", Image(Blue));
        var loader = Scene.Root.AddChild(new TextureImage()).AddComponent(new AutoImageLoader { loadFailed = new Node() });
        var (first, second) = (Item("first"), Item("second"));
        // The test's own reference makes the loader's visible: a count of 2 would mean that the
        // loader kept its reference, and 0 that it gave it back twice.
        first.Retain();

        // The second address is set before the first load has had a frame to finish, so the first
        // is overtaken.
        loader.SetData(first.Url, "first");
        loader.SetData(second.Url, "second");
        await game.Seconds(1);

        Assert.Equal((1, 1), (first.GetRefCount, second.GetRefCount));
        Assert.Equal((true, Blue, 1f), (loader.IsLoaded, ColourOf(loader.RawImage.Texture), loader.RawImage.Colour.A));
        // An empty address gives back the reference to the second picture and shows the failure
        // mark.
        loader.SetData("");
        Assert.Equal((0, true), (second.GetRefCount, loader.loadFailed?.Active));
    });

    [Fact]
    public Task AFirstRunWithoutAServerHasItsListsAndThumbnailsFromTheSeed() => _player.Play(async game =>
    {
        game.AllowRequestErrors();
        game.AllowErrors("Fetch failed");
        // The server has to be down before the launch, so that lists and thumbnails can come from
        // nowhere but the seed.
        game.Server.Down();
        await game.LaunchedOnForYou();
        await game.Seconds(2);

        Assert.NotEmpty(game.All<LevelItemView>());
        Assert.All(game.All<LevelItemView>(), cell => Assert.True(cell.HasThumbnail));
        await DailyModel.Instance.DailyDataList.ExpandList(null);
        Assert.NotEmpty(DailyModel.Instance.DailyDataList.DataList);
    });

    [Fact]
    public Task APictureOfTheSeedKeepsItsProgressPictureWhenItsSeedThumbnailIsLookedUpAgain() => _player.Play(async game =>
    {
        await game.LaunchedOnForYou();
        await game.Seconds(2);
        var category = LibraryModel.Instance.CategoryData[LibraryModel.Instance.CategoryDefaultIndex];
        var level = category.LevelDataList.GetLevelData(0)!;
        var url = level.LevelThumbUrl!;
        // Makes sure that the seed holds an image for this address, named by its MD5 hash; without
        // one the lookup below would have nothing to overwrite the progress picture with.
        Assert.NotNull(Assets.TryReadBytes($"init_data/images/{AppUtil.GetMD5(url)}.webp"));
        using var progress = new Texture(Pixels.Filled(16, 16, Blue));
        await level.Thumbnail.ForceUpdateTexture(progress, immediate: true);
        var saved = File.ReadAllBytes(level.Thumbnail.LocalPath);

        // As the "For You" pool does when it reads its records before the gallery has been loaded.
        var found = await CacheSystem.Instance.TryGetThumbCachePath(url, level.LevelUuid, offline: true);

        // The lookup must report the local file and leave the player's progress in it, not copy
        // the seed image over it.
        Assert.Equal(saved, File.ReadAllBytes(level.Thumbnail.LocalPath));
        Assert.Equal((CacheSystem.Instance.ConvertLocalCachePath(ModelThumbnail.GetKey(level.LevelUuid, url), addHead: true), true),
            (found.Url, found.IsLocal));
    });

    /// <summary>
    /// The name serves as both the end of the address and the id, so different names get different
    /// cache files.
    /// </summary>
    private static ThumbnailItem Item(string name) => ModelThumbnail.Instance.GetThumbnailItem($"{Host}/test/{name}", offline: false, name);

    /// <summary>
    /// Reads the middle of a 16 by 16 sample. A missing texture gives null, which fails a
    /// comparison instead of throwing.
    /// </summary>
    private static Rgba? ColourOf(Texture? texture) => texture?.ReadPixels()[8, 8];
}
