/*
 * Follows the player's gallery from a save in the running game to the bytes on disk, through
 * kills, quits, failed writes and damaged files. Each test plays one or more sessions with the
 * same Player, whose folders last between them, and looks at the disk through PathOf and Stored. A
 * write is made to fail by putting a folder where its temporary file belongs. The last test checks
 * that daily cache cleaning respects the gallery.
 */
using static Vitrail.Game.Tests.Content.Samples;

namespace Vitrail.Game.Tests.Content;

public sealed class GallerySavingTests : IDisposable
{
    private readonly Player _player = FarAwayPlayer();

    private static GallerySystem Gallery => GallerySystem.Instance;

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ASaveAskedForDuringAnotherSurvivesAKillOnceAwaitedAndAQuitAtOnce(bool killed)
    {
        await _player.Play(async game =>
        {
            await game.Launched();
            // The first save is not awaited, so the second is asked for while it may still be
            // writing. Unless the game is killed, the session ends without awaiting either, and
            // quitting has to finish them.
            Gallery.CheckAndSaveLevel(Painted("first", rate: 10, 1)).Forget();
            var second = Gallery.CheckAndSaveLevel(Painted("second", rate: 20, 5, 3));
            if (killed)
            {
                await second;
                game.Kill();
            }
        });

        Assert.Equal(["second", "first"], Stored(_player).LevelInProgress);
        await _player.Play(async game =>
        {
            await game.Launched();
            // The order of the fills is the playback order, so 5 has to stay before 3.
            Assert.Equal([5, 3], Gallery.GetGalleryInProgressByIndex(0)?.LevelSave?.LevelPlaybackIndex ?? []);
        });
    }

    [Fact]
    public async Task AFailedWriteIsReportedKeepsTheOldFileAndIsMadeGoodOnQuitting()
    {
        await _player.Play(async game =>
        {
            await game.Launched();
            await Gallery.CheckAndSaveLevel(Painted("before", rate: 10, 1));
            game.AllowErrors(GallerySystem.GalleryDataSaveName);
            // A folder of this name keeps the temporary file from being created, so saves fail
            // before they touch the gallery file itself.
            var obstacle = Directory.CreateDirectory(PathOf(game.Player) + ".tmp");

            var toasts = new List<string>();
            using var listening = Bus.On<ComEventShowToast>(toast => toasts.Add(toast.Message));

            await Gallery.CheckAndSaveLevel(Painted("during", rate: 10, 1));
            // A second failure in a row must not show a second toast.
            await Gallery.CheckAndSaveLevel(Painted("during", rate: 20, 1, 2));

            Assert.Equal(["before"], Stored(game.Player).LevelInProgress);
            await game.Until(() => HasReported("progress_save_error"));
            Assert.Equal([Texts.Get("toast/progressNotSaved")], toasts);
            await game.Until(() => game.Shows(Texts.Get("toast/progressNotSaved")));

            // Told again only once a save has worked in between.
            obstacle.Delete();
            // This save works and so re-arms the toast, which the failure after it shows for the
            // second time.
            await Gallery.CheckAndSaveLevel(Painted("during", rate: 30, 1, 2, 3));
            obstacle.Create();
            await Gallery.CheckAndSaveLevel(Painted("during", rate: 40, 1, 2, 3, 4));
            Assert.Equal(2, toasts.Count);
            // The last save has failed, so its progress is only in memory. With the obstacle gone,
            // quitting can write it.
            obstacle.Delete();
        });

        Assert.Equal(["during", "before"], Stored(_player).LevelInProgress);
    }

    [Fact]
    public async Task AFailedWriteIsMadeGoodWhenTheGameIsPaused()
    {
        await _player.Play(async game =>
        {
            await game.Launched();
            await Gallery.CheckAndSaveLevel(Painted("before", rate: 10, 1));
            game.AllowErrors(GallerySystem.GalleryDataSaveName);
            var obstacle = Directory.CreateDirectory(PathOf(game.Player) + ".tmp");
            await Gallery.CheckAndSaveLevel(Painted("during", rate: 10, 1));
            obstacle.Delete();
            // Removing the obstacle alone brings no retry within this second, so the write seen
            // below comes from minimising.
            await game.Seconds(1);
            Assert.Equal(["before"], Stored(game.Player).LevelInProgress);

            await game.Minimise();
            await game.Until(() => Stored(game.Player).LevelInProgress?.Count == 2);
            Assert.Equal(["during", "before"], Stored(game.Player).LevelInProgress);
            game.Kill();
        });
    }

    [Fact]
    public async Task ADamagedGalleryGivesWayToTheGenerationBeforeItAndIsKeptAside()
    {
        await _player.Play(async game =>
        {
            await game.Launched();
            await Gallery.CheckAndSaveLevel(Painted("first", rate: 10, 1));
            // This write makes the file with only "first" the backup. Quitting must not write
            // again, or the backup would hold "second" as well.
            await Gallery.CheckAndSaveLevel(Painted("second", rate: 20, 5, 3));
        });
        // Twelve bytes are too few for the two records, so reading fails partway.
        var damaged = File.ReadAllBytes(PathOf(_player))[..12];
        File.WriteAllBytes(PathOf(_player), damaged);

        await _player.Play(async game =>
        {
            await game.Launched();
            Assert.True(game.HasLogged(".backup"));

            // These records lead to no pictures.
            game.AllowErrors("is not a web address");
            await game.Tap("navigation/gallery");
            await game.Seconds(1);
            game.Screenshot("gallery-from-backup");
            Assert.Equal(["first"], GalleryModel.Instance.LevelInProgress);
            await Gallery.CheckAndSaveLevel(Painted("third", rate: 10, 2));
        });

        Assert.Equal(["third", "first"], Stored(_player).LevelInProgress);
        Assert.Equal(damaged, File.ReadAllBytes(PathOf(_player) + ".damaged"));
    }

    [Fact]
    public async Task TheGameStartsOnADamagedGalleryAndKeepsItAside()
    {
        // The game has not run yet for this player, so the folder may not exist. There is no
        // backup either, so the gallery starts empty.
        Directory.CreateDirectory(_player.Folders.UserData);
        File.WriteAllBytes(PathOf(_player), [0x94, 0x91]);

        await _player.Play(async game =>
        {
            game.AllowErrors("AsyncInit failed");
            await game.Launched();
            Gallery.SetGalleryDataChangedListener(() => throw new InvalidOperationException("A view failed."));
            // The listener's exception reaches the caller, yet the picture must be on disk
            // afterwards: a failing view may not cost progress.
            await Assert.ThrowsAsync<InvalidOperationException>(() => Gallery.CheckAndSaveLevel(Painted("new", rate: 10, 1)));
        });

        Assert.Equal(["new"], Stored(_player).LevelInProgress);
        Assert.Equal([0x94, 0x91], File.ReadAllBytes(PathOf(_player) + ".damaged"));
    }

    [Fact]
    public async Task TheFirstLaunchOfADayCleansTheCacheButNotTheGallerysFiles()
    {
        // 16 GB falls under the smallest limits, 100 MB of thumbnails and 400 MB of levels.
        _player.Facts.TotalDiskBytes = 16L << 30;
        await _player.Play(async game =>
        {
            await game.Launched();
            await Gallery.CheckAndSaveLevel(Painted("painted", rate: 10, 1));
        });
        var thumbnail = CacheSystem.GetThumbFileName("painted", null);
        string[] kept = [thumbnail, "A-1", "painted/archive"];
        string[] deleted = ["T1", "abandoned/archive"];
        // Three files of 40 MB make 120 and two archives of 250 MB make 500, both over their
        // limits. The index runs on from kept to deleted, so the kept files date from 1 to 3
        // January and are older than the deleted ones: age alone would pick the wrong files.
        foreach (var (index, name) in kept.Concat(deleted).Index())
        {
            var file = new FileInfo(Path.Combine(_player.Folders.Cache, name));
            file.Directory!.Create();
            using (var sparse = file.Create())
            {
                sparse.SetLength((name.Contains('/') ? 250 : 40) << 20);
            }

            // Set after the stream is closed, so that creating and sizing the file can't change
            // the time again.
            file.LastAccessTimeUtc = file.Directory.LastAccessTimeUtc = new DateTime(2020, 1, 1 + index, 0, 0, 0, DateTimeKind.Utc);
        }

        // The first session was already this day's first launch, so cleaning is due again only on
        // the next day.
        _player.Now = _player.Now.AddDays(1);
        await _player.Play(async game =>
        {
            await game.Launched();
            await game.Seconds(1);
        });

        Assert.Equal(kept, kept.Concat(deleted).Where(name => File.Exists(Path.Combine(_player.Folders.Cache, name))));
    }

    private static string PathOf(Player player) => Path.Combine(player.Folders.UserData, GallerySystem.GalleryDataSaveName);

    private static UserPlayedData Stored(Player player) => GalleryFile.Decode(File.ReadAllBytes(PathOf(player)));
}
