/*
 * Checks the driver's own verbs for finding and opening pictures, along with the messages they
 * fail with. The tests pick a picture by its place in the lists (in another tab, at the head, at
 * the very end or missing), let OpenPicture or ScrollToPicture look for it, and compare the uuid
 * that comes back. StallTheNextFrame imitates a machine too busy to run the game, and a short
 * Backstop makes a run give up early. Values needed after a run are declared outside its callback
 * and compared once the run has ended.
 */
using Vitrail.Pictures;

namespace Vitrail.Game.Tests.Whole;

/// <summary>The test verbs that walk the lists for a script, as a newcomer's first tests use them.</summary>
public class PlayingVerbTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 1280)]
    public async Task APictureOpensByItsUuidFromTheLibrarysFirstScreenWhicheverTabHoldsIt(int width, int height)
    {
        var (uuid, opened) = ("", "");
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            var first = game.Find<LibraryController>().CurrentCategory!.LevelDataList;
            // Takes the lowest rank among the pictures that the first tab's list lacks, so the
            // search has to go to another tab.
            uuid = PictureLibrary.Scenes.OrderBy(scene => scene.Rank).First(scene => !first.Holds(scene.Uuid)).Uuid;
            opened = (await game.OpenPicture(uuid)).LevelUuid;
            game.Screenshot($"open-by-uuid-{width}");
        });
        Assert.Equal(uuid, opened);
    }

    [Fact]
    public async Task APictureAtTheHeadOfATabThatHasNotFetchedItsListYetOpensByItsUuid()
    {
        var (head, opened) = ("", "");
        // This player only finds out a uuid. Looking makes its library fetch the Faith list, so
        // the search itself needs another player.
        using (var looker = new Player())
        {
            await looker.Play(async game =>
            {
                await game.Launched();
                // Taken before the tap, because the current category changes with the tab in view.
                var first = game.Find<LibraryController>().CurrentCategory!.LevelDataList;
                await game.Tap(game.Find<LibraryController>().Tabs.Single(tab => tab.Title == "Faith"));
                await game.Until(() => game.Pictures.Count > 0);
                // Skips pictures that the first tab holds too, as those would be found without
                // leaving it.
                head = game.Pictures.Select(cell => cell.Level!.LevelUuid).First(uuid => !first.Holds(uuid));
            });
        }

        // A fresh player's library has fetched only its first tab.
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            opened = (await game.OpenPicture(head)).LevelUuid;
        });
        Assert.Equal(head, opened);
    }

    [Fact]
    public async Task ASearchGoesOnThroughAMachineTooBusyToRunTheGameForAMinuteAndAHalf()
    {
        var (uuid, found) = ("", "");
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var first = game.Find<LibraryController>().CurrentCategory!.LevelDataList;
            // The last picture of the list gives the search the longest way to scroll.
            uuid = first.GetLevelData(first.GetLevelDataListCount() - 1)!.LevelUuid;
            // Not awaited, so the search below starts first and the stall falls in the middle of
            // it.
            StallTheNextFrame(seconds: 91).Forget();
            found = (await game.ScrollToPicture(uuid)).Level!.LevelUuid;
        });
        Assert.Equal(uuid, found);
    }

    [Fact]
    public async Task ASearchPastItsPatienceFailsNamingThePictureAndTheListUnderWay()
    {
        using var player = new Player { Backstop = TimeSpan.FromMinutes(1) };
        var failure = await Assert.ThrowsAsync<PlayException>(() => player.Play(async game =>
        {
            await game.Launched();
            var first = game.Find<LibraryController>().CurrentCategory!.LevelDataList;
            // The stall is as long as the whole Backstop, so the run's patience is used up while
            // the search is still under way.
            StallTheNextFrame(seconds: 60).Forget();
            await game.ScrollToPicture(first.GetLevelData(first.GetLevelDataListCount() - 1)!.LevelUuid);
        }));
        Assert.Matches(@"while searching for the picture [\w-]+ in ""New"", after \d+ scrolls in all", failure.Message);
    }

    [Fact]
    public async Task ASearchOfAListWithoutThePictureFailsNamingThePictureAndTheList()
    {
        // A new player has started no picture, so the list in progress cannot hold this one.
        var uuid = PictureLibrary.Scenes.MinBy(scene => scene.Rank)!.Uuid;
        var failure = "";
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Tap("navigation/gallery");
            await game.Seconds(1);
            await game.Tap("gallery/inProgress");
            await game.Seconds(1);
            // Caught inside the callback, so the run itself ends normally and the message is
            // checked afterwards.
            try
            {
                await game.ScrollToPicture(uuid);
            }
            catch (PlayException searched)
            {
                failure = searched.Message;
            }
        });
        Assert.Contains(uuid, failure);
        Assert.Contains("the list on the screen", failure);
    }

    [Fact]
    public async Task ATapReachesTheLastRowOfAShortListBelowTheTabletsTallHeader()
    {
        var opened = ("", "");
        using var player = new Player { WindowSize = (960, 1280) };
        await player.Play(async game =>
        {
            await game.Launched();
            var library = game.Find<LibraryController>();
            await game.Tap(library.Tabs.Single(tab => tab.Title == "Faith"));
            var list = library.CurrentCategory!.LevelDataList;
            // The count is read only once the list reports its ending; before that, its last index
            // could be just the last row fetched so far.
            await game.Until(() => list.GetEnding());
            var last = await game.ScrollToPicture(list.GetLevelData(list.GetLevelDataListCount() - 1)!.LevelUuid);
            await game.Until(() => !GamingModel.Instance.LevelItemClickProtect);
            await game.Tap(last);
            await game.ReadyToPaint();
            // Pairs the uuid of the tapped cell with that of the picture that opened, so a tap
            // that lands on a neighbouring row fails.
            opened = (last.Level!.LevelUuid, game.Painting.Record.Level.LevelUuid);
        });
        Assert.Equal(opened.Item1, opened.Item2);
    }

    [Fact]
    public async Task ARunPastItsPatienceFailsNamingTheWaitUnderWayAndHowBusyTheMachineWas()
    {
        using var player = new Player { Backstop = TimeSpan.FromMinutes(1) };
        var failure = await Assert.ThrowsAsync<PlayException>(() => player.Play(async game =>
        {
            await game.Launched();
            // The condition never holds and the wait's own limit is far beyond the Backstop, so it
            // is the run's limit that ends this.
            await game.Until(() => false, seconds: 1_000_000, "the sky to fall");
        }));
        Assert.Contains("ran past the 1 min of real time that a run may take, while waiting for the sky to fall", failure.Message);
        Assert.Matches(@"had run [\d.]+ min of real time, with a load of [\d.]+ on \d+ cores\)", failure.Message);
        // The file must have been written within the last minute, so a screenshot left by an
        // earlier run does not pass.
        Assert.True(File.GetLastWriteTimeUtc(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "screenshots", "last-failure.png"))
            > DateTime.UtcNow.AddMinutes(-1));
    }

    /// <summary>The frame after this, on a machine that gives the game no time at all.</summary>
    private static async Task StallTheNextFrame(int seconds)
    {
        // Gives control back to the caller first. The sleep then blocks the thread itself, where
        // an awaited delay would let frames go on.
        await Wait.Unpaused.NextFrame();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }
}
