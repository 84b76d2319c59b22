/*
 * Plays the game against a server whose answers can be stalled, delayed or rewritten, and checks
 * what opening a picture does when the load fails, is overtaken by another or meets damaged files.
 * Each test starts its own Player, waits for Launched, then drives the pages by taps, links or
 * direct calls to GamingSystem. Results are read from GamingModel.Instance, the server's requests
 * and the files on disk. Pages come and go over time, so waits such as Until, Opened and Closed
 * have to precede the checks that rely on them. Spoil makes the damaged archives for the first
 * test.
 */
using ICSharpCode.SharpZipLib.Zip;
using Vitrail.Testing.Painting;

namespace Vitrail.Game.Tests.Painting;

public class LoadingTests
{
    /// <summary>
    /// Picks out archive requests by the end of their address; with a uuid in front it narrows them
    /// to one picture.
    /// </summary>
    private const string Zips = ".zip";

    /// <summary>
    /// Each row pairs a fault with the start of the expected LoadError. The stalled load expects an
    /// empty start, which matches whatever text is there, so that row checks the panel and the
    /// missing failure report instead.
    /// </summary>
    [Theory]
    [InlineData("wrong password", "file not complete False False False")]
    [InlineData("truncated", "file not complete False False False")]
    [InlineData("escaping entry", "unzip ")]
    [InlineData("broken layer", "LoadRGBAFromWebP is null")]
    [InlineData("malformed description", "A group has too few parts")]
    [InlineData("no colour layer", "Vodod file not complete")]
    [InlineData("bomb", "unzip The entry ")]
    [InlineData("layer of another size", "A layer is 4096x4096")]
    [InlineData("stall", "")]
    [InlineData("no room", "unzip ")]
    public async Task ABadArchiveEndsInTheFailurePanelAndCostsNoProgress(string fault, string error)
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.OpenPicture();
            await game.PaintAreas(2);
            await game.LeavePicture();
            // Taken while the level is at hand, because Spoil needs the real password to open the
            // archive and pack it again.
            var (uuid, password) = (level.LevelUuid, ConfigModel.Instance.GetLevelPassword(level.LevelUuid));
            // With the cached files gone, the next tap has to download the archive and so meets
            // the fault.
            new LevelFolder(uuid).Delete();

            // A file where the picture's folder goes refuses its files as a full disk would.
            var blocker = Path.TrimEndingDirectorySeparator(new LevelFolder(uuid).Root);
            if (fault == "no room")
                File.WriteAllText(blocker, "");

            // The fault lasts as long as this block, so the OpenPicture after it gets the good
            // archive. Spoil has no branch for "no room": that archive keeps its contents and
            // password, and the blocking file alone makes the load fail.
            using (fault == "stall" ? game.Server.Stall(Zips) : game.Server.Rewrite(Zips, zip => Spoil(zip, fault, uuid, password)))
            {
                await game.Tap(game.Pictures[0]);
                await game.Until(() => game.Shows("loading/retry"));
                Assert.StartsWith(error, GamingModel.Instance.LoadError);

                // A load that only takes too long is not reported as failed.
                Assert.Equal(
                    fault == "stall" ? [] : [$"{uuid} network error {GamingModel.Instance.LoadError}"],
                    game.Sent("fail_img_entry").Select(failed => $"{failed["id"]} {failed["cause"]}"));
                await game.Seconds(0.5);
                Assert.Equal(fault == "no room", game.Shows(Texts.Get("loading/noRoomHint")));
                game.Screenshot(fault == "no room" ? "loading-failed-no-room" : "loading-failed");
                await game.Tap("Close");
                await game.Closed(PageType.Loading);
            }

            // Has to go before the picture is opened again, or its folder could not be made.
            // File.Delete does nothing if no such file exists, so the other faults pass through
            // here too.
            File.Delete(blocker);
            // These names come from Spoil: "x" is the entry that climbs out of the picture's
            // folder, "junk*" the surplus entries of the bomb. The search covers the player's
            // whole root, so a file that landed beside the folder is found as well.
            Assert.Empty(Directory.GetFiles(game.Player.Folders.Root, "x", SearchOption.AllDirectories));
            Assert.Empty(Directory.GetFiles(game.Player.Folders.Root, "junk*", SearchOption.AllDirectories));
            if (fault != "stall")
                Assert.False(Directory.Exists(new LevelFolder(uuid).Root), "A failed load leaves its files behind.");
            // The same picture now loads, and the two areas painted before the fault are still in
            // its history, although its folder was deleted in between.
            await game.OpenPicture();
            Assert.Equal(2, game.Painting.Record.CurrentHistory.Length);
        });
    }

    [Fact]
    public async Task AUuidThatIsNotAPlainNameIsNeitherLoadedNorDeletedNorGivenAVideo()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            // Taken from the cache path, the uuid "../kept" names this very folder. The decoy
            // bears the name of a file that real archives contain, so an unpacking or a deletion
            // that followed the uuid would change or remove it.
            var kept = Directory.CreateDirectory(Path.Combine(ConfigModel.Instance.CachePath, "..", "kept")).FullName;
            var decoy = Path.Combine(kept, "detail.json");
            File.WriteAllText(decoy, "{}");
            var model = game.Pictures[0].Level!;
            // Apart from the uuid this copies a real picture, so its addresses can be answered and
            // the uuid is what makes the load fail. The video address repeats the archive's, so
            // fetching it would raise the count of zip requests too.
            var level = new LevelData
            {
                LevelUuid = "../kept",
                LevelDataUrl = model.LevelDataUrl,
                LevelThumbUrl = model.LevelThumbUrl,
                UrlVideo = model.LevelDataUrl,
                NetworkSystem = NetworkSystem.Instance,
                CacheSystem = CacheSystem.Instance,
            };
            var fetched = game.Server.RequestsTo(Zips).Count;

            GamingSystem.Instance.OnClickLevelItem(level, default, "", 0);
            await game.Until(() => game.Shows("loading/retry"));
            Assert.Equal(LevelLoadStatus.FileFailed, GamingModel.Instance.LoadStatus);
            await game.Tap("Close");
            await game.Closed(PageType.Loading);

            // DeleteLevel is passed null here, so the level is handed to it through the model.
            GamingModel.Instance.CurrentLevelData = level;
            await GamingSystem.Instance.DeleteLevel(null);

            // Stays null unless the callback is given a path; the second's wait leaves time for a
            // late one.
            string? video = null;
            LevelAnimateMgr.Instance.RequestVideo(new LevelAnimateMgr.Request(level.UrlVideo!, level.LevelUuid, path => video = path));
            await game.Seconds(1);

            // An unchanged count shows that neither the load nor the video request reached the
            // server for an archive.
            Assert.Equal(fetched, game.Server.RequestsTo(Zips).Count);
            Assert.Null(video);
            Assert.Equal(["detail.json"], Directory.GetFiles(kept).Select(Path.GetFileName));
            Assert.Equal("{}", File.ReadAllText(decoy));
        });
    }

    [Fact]
    public async Task ASavedFillOfAnUnknownPaneEndsInTheFailurePanelAndTheSavedFillsAreKept()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.OpenPicture();
            await game.PaintAreas(2);
            await game.LeavePicture();
            // Appends an area number the picture lacks to the fills just saved, so the valid ones
            // stand beside the unknown one.
            int[] saved = [.. level.Progress.LevelPlaybackIndex!, 9999];
            level.Progress.LevelPlaybackIndex = saved;

            await game.Tap(game.Pictures[0]);
            await game.Until(() => game.Shows("loading/retry"));
            Assert.Equal("The saved fills name the unknown area 9999.", GamingModel.Instance.LoadError);
            await game.Tap("Close");
            await game.Closed(PageType.Loading);
            // No painting page may have opened behind the panel, and the saved list keeps all its
            // entries, 9999 included, rather than being trimmed to the known ones.
            Assert.Empty(game.All<GamingController>());
            Assert.Equal(saved, level.Progress.LevelPlaybackIndex);
        });
    }

    [Fact]
    public async Task ACachedColourPictureWithoutItsColourLayerIsDownloadedAgainAndKeepsItsFills()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.OpenPicture();
            // The rest depends on this: a Vodod picture needs its colour layer, so the cached
            // folder counts as incomplete once that file is gone.
            Assert.Equal(LevelColorType.Vodod, level.LevelColor);
            await game.PaintAreas(2);
            await game.LeavePicture();
            var folder = new LevelFolder(level.LevelUuid);
            File.Delete(folder.Colours);
            // Counted after the first opening, so exactly one further request proves that the
            // cache was passed over once.
            var downloads = game.Server.RequestsTo(level.LevelUuid + Zips).Count;

            Assert.Same(level, await game.OpenPicture());
            Assert.Equal(downloads + 1, game.Server.RequestsTo(level.LevelUuid + Zips).Count);
            Assert.True(File.Exists(folder.Colours));
            Assert.NotNull(GamingModel.Instance.TextureColored);
            Assert.Equal(2, game.Painting.Record.CurrentHistory.Length);
        });
    }

    [Fact]
    public async Task ADamagedCachedFileIsDownloadedAgainAndASlowPictureGivesWayToTheNext()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var first = await game.OpenPicture();
            await game.LeavePicture();
            // The file still exists but no longer holds an image, so a check for presence alone
            // would accept it. OpenPicture succeeding shows that the picture was fetched anew.
            File.WriteAllText(new LevelFolder(first.LevelUuid).Stencil, "damaged");
            Assert.Same(first, await game.OpenPicture());
            await game.LeavePicture();

            var (slow, wanted) = (game.Pictures[1].Level!, game.Pictures[2].Level!);
            // The answer takes 3 seconds, while the player backs out at once and opens another
            // picture. The later wait of 4 seconds lets the slow answer arrive while that other
            // picture is on the page.
            game.Server.Delay(slow.LevelUuid + Zips, seconds: 3);
            await game.Tap(game.Pictures[1]);
            await game.Opened(PageType.Loading);
            await game.Back();
            await game.Closed(PageType.Loading);
            await game.OpenPicture(2);
            await game.Seconds(4);
            await game.PaintAreas(1);
            await game.LeavePicture();
            // The first picture was opened but never painted, and the slow one was abandoned, so
            // just the painted one counts as begun.
            Assert.Equal([wanted.LevelUuid], GalleryModel.Instance.LevelInProgress);
        });
    }

    [Fact]
    public async Task LeavingAPictureGivesBackItsLayersTexturesAndMesh()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.PaintAreas(1);
            var model = GamingModel.Instance;
            // Collected before leaving, while the model and the page still point to them. Holding
            // them here does no harm, since IsAlive on a GpuResource is asked of the resource
            // itself and not of the garbage collector.
            GpuResource?[] held = [model.TextureStencil, model.TextureOutline, model.TextureColored, game.Painting.View.Canvas.Areas.mesh];
            // A weak reference, because a strong one in this test would itself keep the stencil in
            // memory. The check that follows guards against a null target, with which the last
            // assertion would pass without proving anything.
            var stencil = new WeakReference(model.LevelStencils);
            Assert.True(stencil.IsAlive);
            await game.LeavePicture();
            await game.PutDialogsAway();

            Assert.All(held.OfType<GpuResource>(), resource => Assert.False(resource.IsAlive));
            GC.Collect();
            Assert.False(stencil.IsAlive, "the decoded stencil is still referenced");
        });
    }

    [Fact]
    public async Task APictureChosenInADialogOverThePaintingPageTakesItsPlace()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var begun = await game.OpenPicture();
            await game.PaintAreas(2);
            await game.LeavePicture();
            var other = await game.OpenPicture(1);

            // As a dialog's button over the page does, such as the devotion's.
            GamingSystem.Instance.OnClickLevelItem(other, ShowInPage.Library, "New", 1);
            // Choosing the picture that is already being painted must leave it on the page, even
            // after time for a reload has passed.
            await game.Seconds(1);
            Assert.Same(other, game.Painting.Record.Level);
            GamingSystem.Instance.OnClickLevelItem(begun, ShowInPage.MyInProgress, "my", 0);
            // SingleOrDefault throws when two painting pages exist, so an old page left under the
            // new one fails the test. It is reached once the loading page has closed, as the
            // condition before it stops the evaluation until then.
            await game.Until(() => !game.IsOpen(PageType.Loading)
                && game.All<GamingController>().SingleOrDefault() is { IsReady: true } page && page.Record.Level == begun);
            Assert.Equal(2, game.Painting.Record.CurrentHistory.Length);
            await game.GoToLibrary();
        });
    }

    /// <summary>
    /// A link that comes while a finished picture's result appears, or while a started picture's dialog sinks away; a tap on a cell that
    /// comes while the linked picture loads. Either page must leave the linked picture in memory, and make way for its painting page.
    /// </summary>
    [Theory]
    [InlineData(PageType.Result)]
    [InlineData(PageType.Continue)]
    [InlineData(PageType.Loading)]
    public async Task ALinkedPictureIsPaintedWholeWhileAPageForAPictureComesOrGoes(PageType meanwhile)
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Until(() => game.Pictures.Count > 1);
            var linked = game.Pictures[1].Level!;
            if (meanwhile == PageType.Result)
            {
                var finished = await game.CompletePicture();
                // The link below follows this tap without a wait, so it arrives while the result
                // page is still coming up.
                await game.Tap(game.Pictures.First(cell => cell.Level?.LevelUuid == finished.LevelUuid));
            }
            else if (meanwhile == PageType.Continue)
            {
                var started = await game.OpenPicture();
                await game.PaintAreas(1);
                await game.LeavePicture();
                await game.Tap("navigation/gallery");
                await game.Seconds(1);
                await game.Tap(game.Pictures.First(cell => cell.Level?.LevelUuid == started.LevelUuid));
                await game.Opened(PageType.Continue);
                // Again no wait for the dialog to close, so the link meets it on its way out.
                await game.Tap("Close");
            }

            await game.OpenLink($"vitrail://com.velzorantic.vitrail/open?type=color&id={linked.LevelUuid}");
            if (meanwhile == PageType.Loading)
            {
                // As a tap on the picture's cell does, which the loading page has not covered yet.
                await game.Until(() => GamingModel.Instance.IsLoaded(linked) && !game.All<GamingController>().Any());
                GamingSystem.Instance.OnClickLevelItem(linked, ShowInPage.MyInProgress, "my", 0);
            }
            await game.ReadyToPaint();
            // Checked after the painting page is ready, since the other page may finish leaving
            // later; the checks below then show that its going did not unload the linked picture.
            await game.Until(() => !game.IsOpen(meanwhile), seconds: 5, $"the {meanwhile} page to go");
            Assert.Equal(linked.LevelUuid, game.Painting.Record.Level.LevelUuid);
            Assert.Equal(linked.LevelUuid, GamingModel.Instance.LoadedLevel?.LevelUuid);
            await game.PaintAreas(1);
            await game.GoToLibrary();
        });
    }

    /// <summary>
    /// Returns the archive with one fault built in. All but the truncated one are unpacked, altered
    /// and packed again, so everything apart from the fault stays valid and the load fails for the
    /// intended reason.
    /// </summary>
    private static byte[] Spoil(byte[] archive, string fault, string uuid, string password)
    {
        // Returns before unpacking, since packing again would yield a whole archive.
        if (fault == "truncated")
            return archive[..(archive.Length / 2)];
        var files = Archives.Unzip(password, archive);
        if (fault == "escaping entry")
            files["../x"] = [1];
        else if (fault == "broken layer")
            files[$"{uuid}_region"] = [1, 2, 3];
        else if (fault == "malformed description")
            files["detail.json"] = """{ "indices": "1", "regions": "r:0:1,2,3,4:9:1,1" }"""u8.ToArray();
        else if (fault == "no colour layer")
            files.Remove($"{uuid}_colored");
        else if (fault == "layer of another size")
            files[$"{uuid}_region"] = ImageCodec.EncodeLosslessWebP(new Pixels(4096, 4096));
        else if (fault == "bomb")
        {
            // Zeros that pack small and unpack large, under names of the picture and under others.
            files[$"{uuid}_colored"] = new byte[32 << 20];
            // 1 << 20 is 1,048,576 bytes, so the four junk files add 4 MiB to the 32 MiB of the
            // colour layer.
            for (var junk = 0; junk < 4; junk++)
                files[$"junk{junk}"] = new byte[1 << 20];
        }
        // Deflate is what makes the bomb's zeros small. For "wrong password" the files are
        // untouched and the key alone differs from the one the game uses.
        return Archives.Zip(fault == "wrong password" ? "another" : password, files, CompressionMethod.Deflated);
    }
}
