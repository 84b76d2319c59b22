/*
 * Drives the running game through a Player to check the small interface parts that pages have in
 * common: toasts, the achievement bubble, numbers filled into texts, and the marks on tabs. Each
 * test waits for the launch and clears the dialogs before it looks anything up, then acts by bus
 * event, tap or fling and compares what the controllers report. The waits between the steps decide
 * what is in view at each assertion, so changing one shifts those after it.
 */
namespace Vitrail.Game.Tests.UI;

public class SharedComponentTests
{
    [Fact]
    public async Task ToastsAndTheBubbleHideOnTimeAndFillTheirNumbersIn()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.PutDialogsAway();
            var toasts = game.Find<ToastController>();
            Bus.Send(new ComEventShowToast("first"));
            await game.Seconds(1.5);
            Assert.Contains(game.All<CountDownDisappear>(), timer => timer.Node is Toast);
            // This toast still stands 1.5 seconds after it is sent and is gone at 2.3, so its time
            // must run out between the two.
            Bus.Send(new ComEventShowToast("second"));
            await game.Seconds(1.5);
            Assert.Equal("second", toasts.Message);
            await game.Seconds(0.8);
            Assert.Null(toasts.Message);

            var chains = AchievementMgr.Instance.Chains.Where(chain => chain.Info.TitleKey is "guiding_star" or "glad_tidings").ToList();
            // Adds just what is missing: with a target of 5 and a value of 2 it adds 3, so both
            // chains reach their first target together.
            chains.ForEach(chain => chain.DebugAdd(chain.List[0].TargetValue - chain.GetValue()));

            // Back in the game, it has been in sight for two seconds of its three and a half.
            await game.StayAway(TimeSpan.FromSeconds(1));
            Assert.True(game.Shows("2 new achievements"));
            await game.Seconds(1);
            Assert.True(game.IsOpen(PageType.AchievementBubble));
            await game.Closed(PageType.AchievementBubble, seconds: 1.5);

            Bus.Run<CommandNavigationToGallery>();
            await game.Seconds(1);
            await game.Tap("Achievements");
            await game.Opened(PageType.Achievement);
            Assert.All(game.All<AchItemAdapter>(), row => Assert.Single(row.FindAll<CompTermReplace>()));
            var hints = chains.Single(chain => chain.Info.TitleKey == "guiding_star");
            Assert.True(game.Shows($"Use {hints.List[0].TargetValue} hints"));
            await game.Tap(game.Find<AchItemAdapter>(row => row.TitleKey == "guiding_star"));
            await game.Seconds(4);
            Assert.True(game.Shows($"Use {hints.List[1].TargetValue} hints"));
        });
    }

    [Fact]
    public async Task TheTabsAboveTheLibraryAndTheGalleryMarkThePageInView()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.PutDialogsAway();
            var library = game.Find<LibraryController>();
            Assert.Equal(library.Tabs, library.CategoryScroll.Content.Require<PageIndicatorAdapter>().Items);
            var names = LibraryModel.Instance.CategoryData.Select(category => category.DisplayName);
            Assert.Equal(names, library.Tabs.Select(tab => tab.Title));
            // The expected page is read from the pager, so the check is that the marked tab agrees
            // with it, however far the fling went.
            await game.Fling(new Vector2(400, 500), new Vector2(-250, 0));
            await game.Seconds(1.5);
            Assert.Equal([library.CategoryPager.CurrentPage], Selected(library.Tabs));

            await game.Tap("navigation/gallery");
            await game.Opened(PageType.Gallery);
            var gallery = game.Find<GalleryController>();
            Assert.Equal([0], Selected([gallery.ButtonInProgress, gallery.ButtonCompleted]));
            await game.Fling(new Vector2(400, 600), new Vector2(-250, 0));
            await game.Seconds(1.5);
            Assert.Equal(1, gallery.GalleryList.CurrentPage);
            Assert.Equal([1], Selected([gallery.ButtonInProgress, gallery.ButtonCompleted]));
        });

        // Answers the positions of the selected tabs, so a match with a list of one also proves
        // that no other tab is marked.
        static int[] Selected(IEnumerable<Choice> tabs) => [.. tabs.Index().Where(tab => tab.Item.IsSelected).Select(tab => tab.Index)];
    }
}
