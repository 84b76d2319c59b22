/*
 * Puts the game through kills, random input, spoilt replies and a disk that refuses writes, and
 * checks that progress survives. The first three run as short trials with fixed seeds, while the
 * disk tests block the temporary file that a save writes beside the gallery's file. Those tests
 * start from PaintTwoAreasAndSave, which gives the path and a file known to hold two areas. They
 * end the first run with a kill and start the same player again, so that the last check sees only
 * what had reached the disk.
 */
using System.Text;
using Vitrail.Testing.Trials;

namespace Vitrail.Game.Tests.Whole;

/// <summary>Short runs of the trials that ./bench.sh runs at length.</summary>
public class FaultTests
{
    [Fact]
    public Task AKillLosesNoMoreThanTheLastSaveInterval() => KillTrial.Run(kills: 4, seed: 1);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public Task RandomHandsMeetNoExceptionAndNoDeadEnd(int seed) => Monkey.Trial(actions: 450, seed);

    [Fact]
    public Task SpoiltInputIsTakenOrRefusedCleanly() => MutationTrial.Run(mutations: 100, seed: 1);

    [Fact]
    public void ASpoiltReplyDependsOnTheSeedAndItsTurnAlone()
    {
        var reply = Encoding.UTF8.GetBytes("""{"id": 12, "name": "dove", "tags": ["a", "b"], "free": true, "price": 0.5}""");
        // Three paths recur, each turn with its own number: 1 gives "/api/client/1#1" and 4 gives
        // "/api/client/1#4". The turns stay distinct, as the dictionary's keys must.
        string[] turns = [.. Enumerable.Range(1, 40).Select(n => $"/api/client/{n % 3}#{n}")];

        Assert.Equal(Spoil(turns, seed: 3), Spoil(turns.Reverse(), seed: 3));
        Assert.NotEqual(Spoil(turns, seed: 3), Spoil(turns, seed: 4));

        // One mutator serves all turns in the order given, so if it drew on a running sequence,
        // the reversed list would give other bytes. Keying the results by turn leaves the order
        // out of the comparison.
        Dictionary<string, string> Spoil(IEnumerable<string> turns, int seed)
        {
            var mutator = new Mutator(seed);
            return turns.ToDictionary(turn => turn, turn => Convert.ToHexString(mutator.Turn(turn).Json(reply)));
        }
    }

    /// <summary>Opens a picture and paints two areas, which the periodic save has written by the end: answers the gallery's file.</summary>
    private static async Task<string> PaintTwoAreasAndSave(GameDriver game)
    {
        await game.Launched();
        await game.OpenPicture();
        await game.PaintAreas(2);
        // This wait has to outlast the save interval, or the callers would start from a file
        // without the two areas.
        await game.Seconds(11);
        return ConfigModel.Instance.UserDataPath + GallerySystem.GalleryDataSaveName;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ASaveThatTheDiskRefusesIsReportedKeepsTheOldFileAndIsMadeUpFor(bool isFull)
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            var gallery = await PaintTwoAreasAndSave(game);
            var (saved, temporary) = (File.ReadAllBytes(gallery), gallery + ".tmp");

            // File permissions would not stop an administrator.
            game.AllowErrors(temporary);
            // A write to the link fails for want of space, while a folder of that name cannot be
            // opened as a file at all.
            var obstacle = isFull ? File.CreateSymbolicLink(temporary, "/dev/full") : Directory.CreateDirectory(temporary);
            await game.PaintAreas(2);
            await game.Until(() => game.HasLogged(temporary));
            Assert.Equal(saved, File.ReadAllBytes(gallery));

            // The failed save may have removed the link already, which is no trouble, since
            // deleting a missing file does nothing.
            obstacle.Delete();
            await game.PaintAreas(1);
            await game.Seconds(11);
            game.Kill();
        });
        await player.Play(async game =>
        {
            await game.Launched();
            // Two areas from before, two painted while saving was refused and one after make five,
            // so the refused ones were kept in memory and written later.
            Assert.Equal(5, GallerySystem.Instance.GetGalleryInProgressByIndex(0)?.Progress.LevelPlaybackIndex?.Length);
        });
    }

    [Fact]
    public async Task AFullDiskIsToldOnceASpellAtLengthAndThePaintingIsSavedOnItsOwnOnceThereIsRoom()
    {
        using var player = new Player();
        var filled = 0;
        await player.Play(async game =>
        {
            var gallery = await PaintTwoAreasAndSave(game);
            game.AllowErrors(gallery + ".tmp");
            var told = new List<ComEventShowToast>();
            using var listening = Bus.On<ComEventShowToast>(told.Add);
            var notSaved = Texts.Get("toast/progressNotSaved");

            foreach (var spell in (int[])[1, 2])
            {
                // A folder where the new file is first written refuses every write, as a full disk does, and unlike a full device it
                // is not taken away by the failure.
                var obstacle = Directory.CreateDirectory(gallery + ".tmp");
                await game.PaintAreas(1);
                await game.Until(() => told.Count == spell);
                // The long toast must still stand after these 4 seconds and be gone after 3 more.
                await game.Seconds(4);
                Assert.True(game.Shows(notSaved));
                await game.Seconds(3);
                Assert.False(game.Shows(notSaved));

                // More saves fail, and tell nothing more.
                foreach (var _ in (int[])[1, 2])
                {
                    await game.PaintAreas(1);
                    await game.Seconds(10);
                }

                Assert.Equal(spell, told.Count);
                Assert.All(told, toast => Assert.Equal((notSaved, true), (toast.Message, toast.IsLong)));
                // Each spell paints three areas, none of which may reach the file before the
                // obstacle goes: 2 are stored during the first spell and 5 during the second.
                Assert.Equal(spell * 3 - 1, Stored(gallery).Length);

                obstacle.Delete();
                // Nothing is painted between the removal and the check, so the game has to try the
                // save again by itself.
                await game.Seconds(11);
                Assert.Equal(game.Painting.Record.CurrentHistory, Stored(gallery));
            }

            filled = game.Painting.Record.CurrentHistory.Length;
            game.Kill();
        });
        await player.Play(async game =>
        {
            await game.Launched();
            Assert.Equal(filled, GallerySystem.Instance.GetGalleryInProgressByIndex(0)?.Progress.LevelPlaybackIndex?.Length);
        });
        // Two areas at the start and three in each of the two spells.
        Assert.Equal(8, filled);

        // Reads the first picture in progress straight from the file, past the game's memory; a
        // picture without a save counts as having no painted areas.
        static int[] Stored(string gallery)
        {
            var stored = GalleryFile.Decode(File.ReadAllBytes(gallery));
            return stored.LevelDataDict?[stored.LevelInProgress![0]].LevelSave?.LevelPlaybackIndex ?? [];
        }
    }
}
