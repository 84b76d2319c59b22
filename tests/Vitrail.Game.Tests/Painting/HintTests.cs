namespace Vitrail.Game.Tests.Painting;

public class HintTests
{
    [Fact]
    public async Task A_hint_is_spent_once_for_a_place_and_a_long_press_takes_a_colour()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.PaintAreas(1);
            var page = game.Painting;
            var other = GamingModel.Instance.LevelGroups[^1];
            await game.Press(game.PlaceOf(other.Regions.Values.First()), seconds: 1);
            Assert.Equal((other, 0), (page.CurrentPlan, other.FillCount));

            for (var press = 0; press < 2; press++)
            {
                await game.Tap("Hint");
                await game.Seconds(1.5);
                Assert.Equal(2, PlayerModel.Instance.ItemTipsCount);
            }
            game.Screenshot("hint");
            await game.Tap(page.View.Canvas.WorldRect.Centre);
            Assert.Equal(1, other.FillCount);
            var uuid = page.Record.Level.LevelUuid;
            Assert.Equal(
                [
                    "use_proper information_content=1hint", $"success_use_hint hint_num=2 id={uuid}",
                    $"successf_click_hint_block hint_num=2 id={uuid}",
                ],
                game.Events.Where(sent => sent.Name is "use_proper" or "success_use_hint" or "successf_click_hint_block")
                    .Select(sent => string.Join(' ', sent.ToString().Split(' ').Where(pair => !pair.StartsWith("filling_progress")))));

            await game.Tap("Reset view");
            await game.Seconds(1);
            Assert.Equal((1, false), (page.View.Canvas.Scroll.Zoom, page.View.Reset.AcceptsInput));
        });
    }

    [Fact]
    public async Task A_hint_for_a_place_in_the_middle_of_the_view_at_another_zoom_is_spent_and_zooms_there()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.PaintAreas(1);
            var (canvas, hints) = (game.Painting.View.Canvas, PlayerModel.Instance.ItemTipsCount);
            await game.Tap("Hint");
            await game.Seconds(1.5);
            var zoom = canvas.Scroll.Zoom;

            await game.Wheel(canvas.WorldRect.Centre, -3);
            await game.Seconds(1);
            Assert.InRange(canvas.Scroll.Zoom, 0, zoom * 0.6f);
            await game.Tap("Hint");
            await game.Seconds(1.5);
            Assert.Equal(hints - 2, PlayerModel.Instance.ItemTipsCount);
            Assert.Equal(zoom, canvas.Scroll.Zoom, tolerance: 0.01f);
        });
    }

    [Fact]
    public async Task Every_grant_arrives_once_even_if_its_page_is_closed_or_the_game_quits()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var hints = PlayerModel.Instance;
            hints.AddNewItemTips(1, "1hint");
            hints.AddNewItemTips(2, "2hint");
            await game.Seconds(0.9);
            game.Screenshot("hints-arriving");
            Assert.Equal(3, hints.ItemTipsCount);
            UtilUI.Hide(PageType.AnimationGetItem);
            await game.Seconds(4);
            Assert.Equal((6, false), (hints.ItemTipsCount, game.IsOpen(PageType.AnimationGetItem)));
            hints.AddNewItemTips(4, "giftbox");
        });
        await player.Play(async game =>
        {
            await game.Launched();
            Assert.Equal(10, PlayerModel.Instance.ItemTipsCount);
        });
    }

    [Fact]
    public async Task A_page_put_away_for_memory_is_saved_first_and_comes_back()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.OpenPicture();
            await game.PaintAreas(2);
            await ModelGaming.Instance.HideGamingAsync();
            Assert.Equal((false, 2), (game.IsOpen(PageType.Game), level.Progress.LevelPlaybackIndex?.Length));

            await game.Minimise();
            await game.Restore();
            await game.ReadyToPaint();
            await game.PaintAreas(1);
            Assert.Equal(3, game.Painting.Record.CurrentHistory.Length);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_hint_tip_leaves_the_offer_of_two_hints_in_sight(bool tablet)
    {
        using var player = new Player { WindowSize = tablet ? Player.Tablet : Player.Phone };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.PaintAreas(1);
            await game.Tap("Hint");
            var view = game.Painting.View;
            view.DoubleAd.Show(30, () => { });
            await game.Seconds(1);
            game.Screenshot($"hint-tip-and-offer-{(tablet ? "tablet" : "phone")}");
            Assert.True(view.Guide.HintTip.Active);
            Assert.False(view.Guide.HintTip.WorldRect.Overlaps(game.Named("Double hint")!.WorldRect));
        });
    }
}
