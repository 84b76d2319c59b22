/*
 * Checks that the guide's hand taps on the number of the first unfilled pane of the current
 * colour, and that it goes away once the player changes the view. The cases cross two window sizes
 * with and without a banner, and end the hand either by the wheel or by the reset button.
 */
namespace Vitrail.Game.Tests.Painting;

public class GuideTests
{
    [Theory]
    [InlineData(540, 960, true, "wheel")]
    [InlineData(540, 960, false, "fit")]
    [InlineData(960, 1280, true, "fit")]
    [InlineData(960, 1280, false, "wheel")]
    public async Task TheHandTapsOnTheNumberOfItsPaneUntilTheViewIsChanged(int width, int height, bool banner, string change)
    {
        using var player = new Player { WindowSize = (width, height), HasBanner = banner };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            var hand = await game.WaitFor<GuideHand>();
            await game.Seconds(1);
            Assert.Equal(banner, game.All<BannerStrip>().Any());
            var page = game.Painting;
            var number = game.PlaceOf(page.CurrentPlan!.Regions.Values.First(area => !area.BeingFilled));

            // The finger comes down on the number and lifts from it, while the ring spreads from the number.
            var (finger, nearest) = (hand.Children.OfType<Image>().Single(), float.MaxValue);
            // The finger moves all the time, so one frame proves nothing; the smallest distance
            // over 70 frames shows whether it ever touches the number. The hand itself must stand
            // within a pixel of it.
            for (var frame = 0; frame < 70; frame++, await game.Frames())
                nearest = Math.Min(nearest, Vector2.Distance(finger.WorldPosition, number));
            Assert.InRange(nearest, 0, 2);
            Assert.InRange(Vector2.Distance(hand.WorldPosition, number), 0, 1);
            game.Screenshot($"guide-hand-{width}{(banner ? "-banner" : "")}");

            // Zooming and resetting are both changes of the view, and either must remove the hand
            // within the second that follows.
            if (change == "wheel")
                await game.Wheel(number + new Vector2(80, 60), 4);
            else
                await game.Tap("Reset view");
            await game.Seconds(1);
            game.Screenshot($"guide-hand-{width}{(banner ? "-banner" : "")}-after-{change}");
            Assert.Empty(game.All<GuideHand>());
        });
    }
}
