/*
 * Follows a picture past its last fill: replay, sharing, restarting, deleting and leaving the
 * result screen, also while its archive cannot be fetched or a link interrupts. Each test starts
 * its own Player and drives the game through GameDriver, mixing taps with direct calls where a
 * button might not be reachable. The models are singletons, so the tests read progress and load
 * state from GamingModel and AppModel, and analytics events show which actions really took place.
 * Confirm answers the question that restart and delete both put first.
 */
namespace Vitrail.Game.Tests.Painting;

public class ResultTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task AFinishedPictureIsReplayedSharedAndOpenedAgain(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.OpenPicture();
            await game.FinishPicture();
            await game.ResultReady();
            await game.Seconds(2.5);
            game.Screenshot($"result-replay-{width}");
            await game.ReplayEnded();
            game.Screenshot($"result-{width}");
            // The replay that runs by itself after the last fill counts as the first one.
            Assert.Equal(1, AppModel.Instance.CurrentReplayCount);
            Assert.True(game.Shows($"Pieces <color=#7D3E3E>{GamingModel.Instance.LevelAreas.Count}</color>"));

            // Stopped before its first area, a replay does not count.
            await game.Tap("Replay");
            await game.Tap("Replay");
            await game.Seconds(1.5);
            // The count is still 1 after the stopped replay, and full alpha shows that the
            // finished picture is back rather than a half-drawn one.
            Assert.Equal((1, 1f), (AppModel.Instance.CurrentReplayCount, game.Result.Picture.Picture.Alpha));

            var shared = new List<LevelData>();
            Bus.On<ComEventSharePic>(share => shared.Add(share.Level));
            // The sheet is opened twice, once to cancel and once to copy. Waiting until the choice
            // is gone keeps the second tap on share from landing on a sheet that is still closing.
            foreach (var choice in (string[])["shareSheet/cancel", "shareSheet/copy"])
            {
                await game.Tap("result/share");
                await game.Tap(choice);
                await game.Until(() => !game.Shows(choice));
            }

            // Two openings of the sheet raise the bus event once, whereas share_img is sent for
            // both, as the count further down shows.
            Assert.Equal([level], shared);
            var toast = game.Find<Toast>();
            Assert.Equal((true, "Copied"), (toast.Active, toast.Message));
            Assert.DoesNotContain(game.Result.Node.FindAll<Button>(), button => button.WorldRect.Overlaps(toast.WorldRect));
            Assert.Equal("100", Assert.Single(game.Sent("display_video"))["prog"]);
            // Distinct folds the two share_img events into one line if they are identical; the
            // separate count then proves that both were sent.
            Assert.Equal(
                [$"share_img id={level.LevelUuid} reason_investigation=Library type=image attribute=image share_way=more"],
                game.Sent("share_img").Select(sent => sent.ToString()).Distinct());
            Assert.Equal(2, game.Sent("share_img").Count);
            Assert.Equal(
                ["day1_1anim_view", "day1_1img_share"], game.Events.Select(sent => sent.Name).Where(name => name.StartsWith("day1_1")));
            await game.LeaveResult();
            // Leaving must let go of the loaded level and its texture, or the next picture would
            // start with the state of this one.
            Assert.Null(GamingModel.Instance.LoadedLevel);
            Assert.Null(GamingModel.Instance.TextureResult);

            // Tapping a finished picture leads straight to its result, where the replay starts
            // without a tap.
            await game.Tap(game.Pictures[0]);
            await game.ResultReady();
            Assert.True(game.Result.PlaybackIsPlaying);
        });
    }

    [Fact]
    public async Task ALinkThatClosesTheResultBehindTheFaithAnimationBringsTheLibraryBack()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            game.Painting.DebugFinishLevel();
            // The link is sent right after the last fill, without waiting for the result, so it
            // has to be carried out while the result and the faith animation are still coming up.
            await game.OpenLink("vitrail://com.velzorantic.vitrail/open?type=page&id=library");
            await game.WaitFor<PrayerFaithAnimationView>();
            // The result goes first, behind the animation; only when both are closed may the
            // library be expected in front.
            await game.Closed(PageType.Result);
            await game.Closed(PageType.PrayerFaithAnimation);
            await game.Until(() => game.IsAtHome && game.IsOpen(PageType.Library));
        });
    }

    [Fact]
    public async Task TheResultScreenRestartsDeletesAndCanAlwaysBeLeft()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.CompletePicture();

            // The failed downloads below are expected to log this error.
            game.AllowErrors("Error_originalRequest");
            // Without its folder the finished picture has to be fetched again when it is opened,
            // which is what the outages then prevent.
            new LevelFolder(level.LevelUuid).Delete();
            // One fault refuses the archive and the other leaves the request hanging. The using
            // ends each outage with its pass, so the picture loads normally after the loop.
            foreach (var fault in (Func<string, IDisposable>[])[game.Server.Down, game.Server.Stall])
            {
                using var outage = fault(".zip");
                await game.Tap(game.Pictures[0]);
                await game.Seconds(3);
                // Something is shown even though the archive did not arrive.
                Assert.NotNull(game.Result.Picture.Picture.Texture);
                // Delete is tapped with nothing loaded. It must neither trap the player here nor
                // remove the progress, since the next tap on the same picture leads to its result
                // again.
                await game.Tap("Delete");
                await game.LeaveResult();
                // A load left running would otherwise finish later, on top of whatever is opened
                // next.
                Assert.Equal(LevelLoadStatus.Idle, GamingModel.Instance.LoadStatus);
            }

            await game.Tap(game.Pictures[0]);
            await game.ResultReady();
            await game.Tap("Restart");
            await Confirm(game, PageType.RestartConfirm, "restart");
            await game.ReadyToPaint();
            await game.PaintAreas(1);
            // One entry after one fill proves that the restart emptied the history of the
            // completed run.
            Assert.Single(game.Painting.Record.CurrentHistory);

            await game.FinishPicture();
            await game.ResultReady();
            await game.OpenLink("vitrail://com.velzorantic.vitrail/open?type=daily");
            await game.Closed(PageType.Result);
            await game.Opened(PageType.Daily);
            await game.Tap("navigation/library");
            await game.Seconds(1);

            await game.Tap(game.Pictures[0]);
            await game.ResultReady();
            await game.Tap("Delete");
            await Confirm(game, PageType.DeleteConfirm, "delete");
            await game.Closed(PageType.Result);
            Assert.True(level.Progress.IsNoProgress);
            string[] acts = ["retry_img", "delete_img"];
            // The list is exact, so it also proves that the two taps on Delete during the outages
            // sent no event.
            Assert.Equal(
                acts.Select(name => $"{name} id={level.LevelUuid} reason_investigation=Library"),
                game.Events.Where(sent => sent.Name is "retry_img" or "delete_img").Select(sent => sent.ToString()));
            await game.OpenPicture();
        });
    }

    [Fact]
    public async Task APictureFromACollectionOrAJourneyEndsOnTheOrdinaryResultScreen()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            // The places differ because the picture at place 0 is already finished when the second
            // pass begins.
            foreach (var (place, from) in ((int, ShowInPage)[])[(0, ShowInPage.CollectionsPage), (1, ShowInPage.Journey)])
            {
                await game.OpenPicture(place);
                // The origin is overwritten after opening and before the last fill, so it is in
                // place when the result screen is chosen.
                GamingModel.Instance.OpenFromPage = from;
                await game.FinishPicture();
                await game.ResultReady();
                Assert.IsType<ResultController>(game.Result);
                await game.LeaveResult();
            }
        });
    }

    [Fact]
    public async Task UntilThePictureHasLoadedNeitherResultScreenSavesSharesOrOffersToRemoveTheWatermark()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.CompletePicture();
            // Deleting the folder makes the result screen wait for the download, and the stalled
            // server keeps it waiting for the whole block.
            new LevelFolder(level.LevelUuid).Delete();
            var album = Directory.CreateDirectory(game.Player.Folders.Album);
            using (game.Server.Stall(".zip"))
            {
                await game.Tap(game.Pictures[0]);
                await game.Opened(PageType.Result);
                var result = (ResultController)game.Result;
                // The handlers are called directly, so they themselves have to refuse; a hidden or
                // disabled button would not be enough to pass.
                result.OnClickSave();
                result.OnClickShare();
                result.OnClickWatermark();
                await NothingHappened();
                await game.LeaveResult();

                // The prayer page is shown first and the load started after it, so the page is
                // open while the picture is still missing.
                UtilUI.Show(PageType.ResultPrayer, UtilUI.HideMain, null);
                GamingSystem.Instance.LoadLevelAlways(level);
                await game.Opened(PageType.ResultPrayer);
                var prayer = game.Find<ResultPrayerView>();
                prayer.OnClickSavePublic();
                prayer.OnClickSharePublic();
                prayer.OnClickSave();
                prayer.OnClickShare();
                await NothingHappened();
                await game.LeaveResult();
            }

            // With the server answering again the same action goes through. The single share_img
            // is this one, which shows that the refusals above were due to the missing picture.
            await game.Tap(game.Pictures[0]);
            await game.ResultReady();
            await game.Tap("result/share");
            await game.Tap("shareSheet/cancel");
            Assert.Single(game.Sent("share_img"));

            async Task NothingHappened()
            {
                // Two seconds give a delayed toast, page or file time to appear before their
                // absence is checked.
                await game.Seconds(2);
                Assert.False(game.Result.IsReady);
                Assert.False(game.IsOpen(PageType.Watermark) || game.IsOpen(PageType.ResultPrayerShare) || game.Shows("shareSheet/cancel"));
                Assert.Empty(game.All<Toast>());
                Assert.Empty(album.GetFiles());
                Assert.DoesNotContain(game.Events, sent => sent.Name is "share_img" or "download_img" or "click_watermark_icon");
            }
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task AStartedPictureInTheGalleryIsContinuedRestartedOrDeleted(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.OpenPicture();
            await game.PaintAreas(3);
            await game.LeavePicture();
            await game.Tap("navigation/gallery");

            // Close only dismisses the question, so the picture can be chosen again and still has
            // its three fills when resumed.
            await Choose("Close");
            await game.Closed(PageType.Continue);
            await Choose("continue/resume");
            await game.ReadyToPaint();
            Assert.Equal(3, game.Painting.Record.CurrentHistory.Length);
            await game.LeavePicture();

            await Choose("continue/restart");
            await Confirm(game, PageType.RestartConfirm, "restart");
            await game.ReadyToPaint();
            // The history is empty as soon as the restarted picture is ready, before anything is
            // painted.
            Assert.Empty(game.Painting.Record.CurrentHistory);
            await game.PaintAreas(1);
            await game.LeavePicture();

            await Choose("continue/delete");
            await Confirm(game, PageType.DeleteConfirm, "delete");
            await game.Closed(PageType.Continue);
            Assert.True(level.Progress.IsNoProgress);
            // The gallery held this one picture, so deleting its progress leaves the list empty.
            await game.Until(() => game.Pictures.Count == 0);

            async Task Choose(string button)
            {
                // The gallery gets a second to settle after a page change, because the tap goes to
                // whichever picture is first at that moment.
                await game.Seconds(1);
                await game.Tap(game.Pictures[0]);
                await game.Opened(PageType.Continue);
                game.Screenshot($"continue-{Screen.Width}");
                await game.Tap(button);
            }
        });
    }

    /// <summary>
    /// The page type says which question to wait for and the action names its button: "restart"
    /// taps confirm/restart/confirm.
    /// </summary>
    private static async Task Confirm(GameDriver game, PageType question, string action)
    {
        await game.Opened(question);
        await game.Tap($"confirm/{action}/confirm");
    }
}
