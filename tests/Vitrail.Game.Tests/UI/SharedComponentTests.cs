namespace Vitrail.Game.Tests.UI;

public class SharedComponentTests
{
    [Fact]
    public async Task Toasts_and_the_bubble_hide_on_time_and_fill_their_numbers_in()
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
            Bus.Send(new ComEventShowToast("second"));
            await game.Seconds(1.5);
            Assert.Equal("second", toasts.Message);
            await game.Seconds(0.8);
            Assert.Null(toasts.Message);

            var chains = AchievementMgr.Instance.Chains.Where(chain => chain.Info.TitleKey is "guiding_star" or "glad_tidings").ToList();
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
}
