/*
 * Takes achievement chains from progress to reward: finished pictures, bus events or DebugAdd move
 * a chain, and the tests then follow the bubble, the list, the detail page and the share card.
 * xUnit builds a new instance for each test case, so _player starts fresh and Dispose ends it.
 * Within a test, a second Play on the same player is a new start that keeps the stored progress.
 * Window size, clock and launch values are set before the Play that should see them. Chain and Row
 * look things up in the running game, so they belong inside the callback.
 */
using Vitrail.Pictures;

namespace Vitrail.Game.Tests.Progression;

public sealed class AchievementTests : IDisposable
{
    private readonly Player _player = new() { Invitations = Invitations.AchievementGuide };

    public void Dispose() => _player.Dispose();

    [Fact]
    public async Task AFirstPictureIsAnnouncedAndItsRewardIsClaimedOnce()
    {
        // Lives outside both sessions, because the second one compares its hint count with the
        // total reached in the first.
        var hints = 0;
        await _player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.FinishPicture();
            await game.LeaveResult();
            await game.Until(() => game.Shows("First Light"));
            // Gives the bubble time to settle; another test takes its position after this same
            // wait as its resting place.
            await game.Seconds(0.6);
            game.Screenshot("achievement-bubble");
            await game.Tap("Bubble");
            await game.Opened(PageType.Achievement);
            await game.Seconds(0.6);
            game.Screenshot("achievement-list");
            Assert.Equal("new", game.Sent("achievement_open").Single()["from"]);
            Assert.True(Row(game, "first_light").Icon.IsGray);

            // Read before the claim: a player with 3 hints must have 5 afterwards, in step with
            // the reward of "2" in the event.
            hints = PlayerModel.Instance.ItemTipsCount + 2;
            await game.Tap("achievement/claim");
            await game.Closed(PageType.AnimationGetItem);
            Assert.Equal(hints, PlayerModel.Instance.ItemTipsCount);
            Assert.Equal("2", game.Sent("achievement_claimed").Single()["reward"]);
            Assert.True(game.Shows("1/5"));
        });
        await _player.Play(async game =>
        {
            await OpenList(game);
            // Takes the latest opening, so an earlier one made through the bubble does not matter.
            Assert.Equal("normal", game.Sent("achievement_open")[^1]["from"]);
            Assert.False(Row(game, "first_light").Icon.IsGray);
            Assert.False(AchievementMgr.Instance.GetRetDotState());
            // Claims the same level again past the interface, which might not offer it any more.
            // The hint count must stay as it was.
            Chain("first_light").List[0].ClaimReward();
            await game.Seconds(3);
            Assert.Equal(hints, PlayerModel.Instance.ItemTipsCount);
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 1280)]
    public Task TheBubbleWaitsForTheResultToCloseAndCoversNoButton(int width, int height)
    {
        _player.WindowSize = (width, height);
        return _player.Play(async game =>
        {
            await Started(game);
            await game.OpenPicture();
            await game.FinishPicture();
            // Leaving and returning while the result is still open gives the bubble an occasion to
            // come too early.
            await game.StayAway(TimeSpan.FromSeconds(1));
            await game.Seconds(1);
            game.Screenshot($"achievement-bubble-result-{width}");
            AssertCoversNoButton(game);
            await game.LeaveResult();
            await game.Until(() => game.Shows("First Light"));
            await game.Seconds(0.6);
            game.Screenshot($"achievement-bubble-library-{width}");
            AssertCoversNoButton(game);
            // The first bubble must be gone before the next chain advances, so that the later
            // checks look at a new one.
            await game.Until(() => !game.Shows("Bubble"), seconds: 5);

            Bus.Run<CommandNavigationToGallery>();
            await game.Seconds(1);
            Chain("guiding_star").DebugAdd(27);
            await game.StayAway(TimeSpan.FromSeconds(1));
            await game.Until(() => game.Shows("Guiding Star"));
            await game.Seconds(0.6);
            game.Screenshot($"achievement-bubble-gallery-{width}");
            AssertCoversNoButton(game);
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 1280)]
    public Task TheBubbleComesAndGoesAboveTheNavigationBarWithoutEverCoveringIt(int width, int height)
    {
        _player.WindowSize = (width, height);
        return _player.Play(async game =>
        {
            await Started(game);
            var bar = game.Find<NavigationController>().ButtonLibrary.Parent!;
            // The centres are taken before the bubble exists and only from tabs in use, so they
            // mark where a player would tap.
            Vector2[] tabs =
            [
                .. bar.Children.OfType<NavigationButtonController>()
                    .Where(tab => tab.ActiveInHierarchy).Select(tab => tab.WorldRect.Centre),
            ];
            Chain("guiding_star").DebugAdd(5);
            // Asks for the check directly instead of leaving the game and returning, so the loop
            // below can follow the bubble from its arrival.
            AchievementMgr.Instance.UpdateState(isLaunch: false);
            await game.Until(() => game.Shows("Bubble"));
            // Runs one pass per frame until the bubble's node is gone. The wait above matters:
            // without a bubble the loop would end at once and check nothing.
            for (var frame = 0; game.Named("Bubble") is { } bubble; frame++)
            {
                if (frame == 4)
                    game.Screenshot($"achievement-bubble-arrives-{width}");
                var overBar = VisibleRect(bubble).Intersect(bar.WorldRect);
                // An area below 1 lets edges touch with a rounding error: 540 wide by 0.001 high
                // is 0.54 and passes, but 0.01 high is 5.4 and fails.
                Assert.True(overBar.Width * overBar.Height < 1, $"frame {frame}: {VisibleRect(bubble)} over {bar.WorldRect}");
                // Overlap alone would miss a node that catches taps over the bar, so the hit test
                // must also end inside the bar at each tab.
                Assert.All(tabs, tab => Assert.True(HitTest.At(tab)?.IsAtOrUnder(bar), $"frame {frame}: the tab at {tab} is covered"));
                await game.Frames(1);
            }
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public Task TheBubbleLeadsToItsRowAndAReachedLevelSharesACard(int width, int height)
    {
        _player.WindowSize = (width, height);
        return _player.Play(async game =>
        {
            await Started(game);
            // 27 hints pass the levels at 5 and 20 but not the one at 50, which gives two events
            // in rising order and two rewards to claim.
            Chain("guiding_star").DebugAdd(27);
            await game.StayAway(TimeSpan.FromSeconds(1));
            await game.Seconds(0.6);
            Assert.Equal(["5", "20"], game.Sent("achievement_reach").Select(sent => sent["level"]));
            await game.Tap("Bubble");
            await game.Seconds(1);
            // The list must have scrolled by itself to bring the row into this range.
            Assert.InRange(Row(game, "guiding_star").WorldRect.Y, 0, height / 2);

            // With two rewards waiting, the first two taps on the row claim them, and the wait
            // lets each one play out. The third tap, with nothing left to claim, opens the detail
            // page.
            for (var claim = 0; claim < 2; claim++)
            {
                await game.Tap(Row(game, "guiding_star"));
                await game.Seconds(4);
            }

            await game.Tap(Row(game, "guiding_star"));
            await game.Seconds(1);
            game.Screenshot($"achievement-detail-{width}");
            // The 20 level is not among the tiles; it is the level reached last and the one that
            // the share card then shows.
            Assert.Equal([5, 50, 100], game.All<AchDetailItemAdapter>().Select(tile => tile.Level.TargetValue));
            await game.Tap("achievement/share");
            await game.Seconds(0.5);
            game.Screenshot($"achievement-share-{width}");
            Assert.All(["Guiding Star", "Use 20 hints", "· May 14, 2027 ·"], text => Assert.True(game.Shows(text)));
            await game.Tap("ShareCard");
            await game.Until(() => game.Shows("shareSheet/copy"));
            await game.Seconds(0.5);
            // The file name begins with the player's date, and Single also fails if sharing left a
            // second picture behind.
            var file = Directory.GetFiles(Device.Folders.Temporary, "2027-05-14-*.jpg").Single();
            var card = ImageCodec.Decode(File.ReadAllBytes(file));
            Assert.Equal((640, 922), (card?.Width, card?.Height));
            await game.Tap("shareSheet/copy");
            await game.Until(() => game.Shows(Texts.Get("toast/copySuccessful")));
            Assert.Equal("20", game.Sent("achievement_share").Single()["level"]);

            await game.Seconds(4);
            await game.Back();
            await game.Closed(PageType.AchievementShare);
            // An unreached tile answers with a toast and opens no page, so the way back below has
            // just two pages to close.
            await game.Tap(game.Find<AchDetailItemAdapter>(tile => !tile.Level.IsReached));
            await game.Until(() => game.Shows(Texts.Get("achievement/notReach")));
            // Back acts on the page on top, so the detail page has to go before the list under it.
            foreach (var page in (PageType[])[PageType.AchievementDetail, PageType.Achievement])
            {
                await game.Back();
                await game.Closed(page);
            }
        });
    }

    [Fact]
    public Task ABubbleTappedAsItSlidesAwayStillLeadsToItsRow() => _player.Play(async game =>
    {
        await Started(game);
        Chain("guiding_star").DebugAdd(5);
        await game.StayAway(TimeSpan.FromSeconds(1));
        var bubble = game.Named("Bubble")!;
        await game.Seconds(0.6);
        var shown = bubble.WorldRect.Centre;
        // The first change from the resting place means that the bubble has begun to leave.
        await game.Until(() => bubble.WorldRect.Centre != shown, seconds: 4);
        await game.Seconds(0.1);
        // Half gone, the bubble may have its true centre outside the clip, where a tap would miss,
        // so the tap aims at the middle of what is still visible.
        await game.Tap(VisibleRect(bubble).Centre);
        await game.Opened(PageType.Achievement);
        await game.Seconds(1);
        Assert.False(game.IsOpen(PageType.AchievementBubble));
        Assert.Equal("new", game.Sent("achievement_open").Single()["from"]);
        Assert.InRange(Row(game, "guiding_star").WorldRect.Y, 0, game.Player.WindowSize.Height / 2);
    });

    [Fact]
    public Task ChainsCountDaysCategoriesAndShares()
    {
        // Starting on 30 December takes the run over New Year: the third day in a row is 1 January
        // 2028, and the streak must not break there.
        _player.Now = new DateTime(2027, 12, 30, 10, 0, 0);
        return _player.Play(async game =>
        {
            await Started(game);
            var level = new LevelData { LevelAllCategories = "Faith,Birds" };
            // A second finish on the same day keeps the streak at 1, the next two days raise it to
            // 2 and 3, and skipping a day puts it back to 1, as does a gap of 366 days.
            foreach (var (daysLater, streak) in new[] { (0, 1), (0, 1), (1, 2), (1, 3), (2, 1), (366, 1) })
            {
                game.SkipTime(TimeSpan.FromDays(daysLater));
                Bus.Send(new ComEventFinishPic(level));
                Assert.Equal(streak, Chain("a_devout_week").GetValue());
            }

            // All six finishes count for faith, even those on one day, and none for a category
            // that the level does not list.
            Assert.Equal((6, 0), (Chain("keeper_of_faith").GetValue(), Chain("garden_tender").GetValue()));
            await game.StayAway(TimeSpan.FromDays(1));
            // One day after the last finish the streak can still be continued, so it stands; after
            // a second day without a picture it drops to 0.
            Assert.Equal(1, Chain("a_devout_week").GetValue());
            await game.StayAway(TimeSpan.FromDays(1));
            Assert.Equal(0, Chain("a_devout_week").GetValue());

            for (var shares = 1; shares <= 2; shares++)
            {
                // No real share takes place here, so the test raises the counter itself before it
                // sends the event.
                AppModel.Instance.CurrentShareAndSaveCount++;
                Bus.Send(new ComEventSharePic(level));
                Assert.Equal(shares, Chain("glad_tidings").GetValue());
            }
        });
    }

    [Fact]
    public Task ADamagedStreakTimeStartsTheStreakAgain() => _player.Play(async game =>
    {
        await Started(game);
        var streak = Chain("a_devout_week");
        foreach (var stored in (string[])["garbage", "", "2099-01-01T00:00:00", "9999-12-31T23:59:59", "-1"])
        {
            Device.Store.SetString("LastFinishPicTime", stored);
            // Starting from 5 tells the outcomes apart: a restart gives 1, a continued streak 6,
            // an untouched one 5.
            streak.SetValue(5);
            Bus.Send(new ComEventFinishPic(new LevelData()));
            Assert.Equal((1, "2027-05-14"), (streak.GetValue(), Device.Store.GetString("LastFinishPicTime")[..10]));

            // The finish has just stored a valid time, so the damaged one must be written again
            // before the return to the game is tested. With no finish to count, the streak falls
            // to 0 there and not to 1.
            Device.Store.SetString("LastFinishPicTime", stored);
            await game.StayAway(TimeSpan.FromMinutes(1));
            Assert.Equal(0, streak.GetValue());
        }
    });

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task SwitchedOnLaterTheGuideComesInPlaceOfTheBubble(int width, int height)
    {
        (_player.Launch["achievement_config"], _player.WindowSize) = (0, (width, height));
        // This session runs with achievement_config at 0. The chain still takes the progress, but
        // there must be no entry in the gallery and no event.
        await _player.Play(async game =>
        {
            await game.Launched();
            Chain("guiding_star").DebugAdd(5);
            await game.Seconds(3);
            Bus.Run<CommandNavigationToGallery>();
            await game.Seconds(1);
            Assert.False(game.Shows("Achievements"));
            Assert.Empty(game.Sent("achievement_reach"));
        });
        // Changed between the two sessions, so the next start finds the feature on and the 5 hints
        // from the first session already counted.
        _player.Launch["achievement_config"] = 1;
        await _player.Play(async game =>
        {
            await game.Opened(PageType.AchievementGuide);
            await game.Seconds(3);
            game.Screenshot($"achievement-guide-{width}");
            Assert.True(AchievementMgr.Instance.GetRetDotState());
            await game.Tap("achievement/guide/next");
            await game.Opened(PageType.Achievement);
            Assert.Equal("explore", game.Sent("achievement_open").Single()["from"]);
            // Guards the data of the chains: a new one needs an icon under its title key and a
            // condition text that differs from its debug title.
            Assert.All(AchievementMgr.Instance.Chains, chain =>
            {
                Assert.Contains(chain.Info.TitleKey, AchievementMgr.Instance.Icons!.Keys);
                Assert.NotEqual(chain.Info.GetLocalizeCondition(), chain.Info.GetDebugTitle());
            });
        });
    }

    [Fact]
    public async Task APictureCountsForItsCategoryWhicheverListHeldIt()
    {
        _player.WindowSize = (960, 1280);
        var angel = PictureLibrary.Scenes.Single(scene => scene.Name == "angel").Uuid;
        await _player.Play(async game =>
        {
            await Started(game);
            await game.OpenPicture(angel);
            Assert.Equal("New", GamingModel.Instance.OpenFromCategory);
            // A few painted areas leave the picture unfinished, which is why the next session
            // meets the Continue page.
            await game.PaintAreas(3);
            await game.LeavePicture();
        });
        await _player.Play(async game =>
        {
            // The collections fetch their pictures at start-up, among them the gallery's own record of the angel.
            await Started(game);
            // Waits until the list of collections exists and none of them is still empty, as the
            // gallery must be used after those records have arrived.
            await game.Until(() => CollectionsMgr.Instance.Model.DataList is { Count: > 0 } collections
                && collections.All(collection => collection.LevelList.DataList.Count > 0));
            await game.Tap("navigation/gallery");
            await game.Seconds(1);
            await game.Tap(game.Pictures.Single(cell => cell.Level!.LevelUuid == angel));
            await game.Opened(PageType.Continue);
            await game.Tap("continue/resume");
            await game.ReadyToPaint();
            await game.FinishPicture();
            Assert.Equal(1, Chain("keeper_of_faith").GetValue());
            await game.LeaveResult();

            // A faith picture first met in a collection counts as well.
            var faithful = CollectionsMgr.Instance.Model.DataList.SelectMany(collection => collection.LevelList.DataList)
                .First(level => level.LevelUuid != angel && PictureLibrary.Find(level.LevelUuid)?.Tags.Contains(PictureTags.Faith) == true);
            GamingSystem.Instance.OnClickLevelItem(faithful, ShowInPage.CollectionsPage, CollectionUtility.TabName, 0);
            await game.ReadyToPaint();
            await game.FinishPicture();
            Assert.Equal(2, Chain("keeper_of_faith").GetValue());
            AppModel.Instance.CurrentFinishLevelCount = 3; // which opens the journeys at the next start
        });
        await _player.Play(async game =>
        {
            // And so does one of a journey's stages, for the chain of its category.
            await Started(game);
            await game.Until(() => JourneyMgr.Instance.Model.Current is not null);
            var chains = new Dictionary<string, string>
            {
                [PictureTags.Faith] = "keeper_of_faith",
                [PictureTags.Flowers] = "garden_tender",
                [PictureTags.Animals] = "all_creatures",
            };
            // Pairs each untouched stage with the chain of each tag it has in the table and takes
            // the first pair, so a stage tagged with flowers gives garden_tender. First throws if
            // no stage fits.
            var (stage, chain) = JourneyMgr.Instance.Model.Current!.LevelList.DataList.Where(level => level.Progress.IsNoProgress)
                .SelectMany(level =>
                    (PictureLibrary.Find(level.LevelUuid)?.Tags ?? []).Where(chains.ContainsKey).Select(tag => (level, chains[tag])))
                .First();
            // Compared with the value before, because the faith chain already stands at 2 from the
            // session above while the others may not have begun.
            var before = Chain(chain).GetValue();
            GamingSystem.Instance.OnClickLevelItem(stage, ShowInPage.Journey, "", 0);
            await game.ReadyToPaint();
            await game.FinishPicture();
            Assert.Equal(before + 1, Chain(chain).GetValue());
        });
    }

    /// <summary>Of the buttons that stay in their place, none lies under the bubble while it shows.</summary>
    private static void AssertCoversNoButton(GameDriver game)
    {
        // No bubble counts as covering nothing, so callers that need one on screen wait for it
        // first.
        if (game.Named("Bubble") is not { } bubble)
            return;
        // Buttons in a scroll view are left out because the player can move them clear, and those
        // of the bubble itself because they lie under it by nature.
        var covered = game.All<Button>()
            .Where(button => button.ActiveInHierarchy && button.AcceptsInput && !button.IsAtOrUnder(bubble) && !Scrolls(button))
            .Where(button => button.WorldRect.Overlaps(bubble.WorldRect));
        Assert.Empty(covered.Select(button => button.Name ?? button.GetType().Name));
    }

    /// <summary>What the clips above a node leave of it.</summary>
    private static Rect VisibleRect(Node node)
    {
        // Climbs from the parent to the root. A clip is shrunk by its insets in its own node's
        // space and then moved to world space, where the rectangles can be intersected. The node's
        // own clip plays no part.
        var rect = node.WorldRect;
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Clip is { } clip)
                rect = rect.Intersect(above.Rect.Shrink(clip.Insets).Transform(above.WorldMatrix));
        }
        return rect;
    }

    /// <summary>
    /// Climbs the parents until it meets a ScrollView or runs out of them; the node itself is not
    /// tested.
    /// </summary>
    private static bool Scrolls(Node node) => node.Parent is { } parent && (parent is ScrollView || Scrolls(parent));

    /// <summary>
    /// Single throws if the key is missing or used twice, so a renamed title key fails here and not
    /// in a later comparison.
    /// </summary>
    private static AchievementParent Chain(string titleKey) =>
        AchievementMgr.Instance.Chains.Single(chain => chain.Info.TitleKey == titleKey);

    private static AchItemAdapter Row(GameDriver game, string titleKey) => game.Find<AchItemAdapter>(row => row.TitleKey == titleKey);

    /// <summary>
    /// Being launched is not enough, as the achievements become active on their own. A session with
    /// them switched off must wait for Launched alone.
    /// </summary>
    private static async Task Started(GameDriver game)
    {
        await game.Launched();
        await game.Until(() => AchievementMgr.Instance.IsFunctionActive);
    }

    /// <summary>
    /// Reaches the list through its entry in the gallery and not through a bubble, which is why the
    /// event then says "normal".
    /// </summary>
    private static async Task OpenList(GameDriver game)
    {
        await Started(game);
        Bus.Run<CommandNavigationToGallery>();
        await game.Seconds(1);
        game.Screenshot("achievement-entry");
        await game.Tap("Achievements");
        await game.Seconds(1);
    }
}
