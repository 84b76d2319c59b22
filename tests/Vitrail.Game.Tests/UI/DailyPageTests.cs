/*
 * Checks that the daily page puts today first and lists the months below it, and that the dot on
 * its navigation button goes out once the page is opened and returns the next day. The clock
 * starts early in January so that the list has to cross into the year before.
 */
namespace Vitrail.Game.Tests.UI;

public class DailyPageTests
{
    [Fact]
    public async Task TodayLeadsTheMonthsAcrossAYearsEndAndTheDotClearsForTheDay()
    {
        using var player = new Player { Now = new DateTime(2028, 1, 3, 9, 0, 0) };
        await player.Play(async game =>
        {
            await game.Launched();
            Assert.True(Dot(game).Active);
            await game.Tap("navigation/daily");
            await game.Seconds(1);
            var card = game.Find<DailyTodayCard>();
            Assert.Equal(("3", "January", false), (card.TextToday.Value, card.TextMonth.Value, Dot(game).Active));

            await game.Wheel(new Vector2(270, 400), -5);
            // A month of the current year stands alone, while one of the year before has its year
            // added.
            Assert.True(game.Shows("January") && game.Shows("December - 2027"));
            game.Screenshot("daily-months");
        });
        // The first restart is on the same day and the dot stays off; the second is a day later
        // and it is lit again.
        foreach (var (days, isNew) in ((int, bool)[])[(0, false), (1, true)])
        {
            player.Now = player.Now.AddDays(days);
            await player.Play(async game =>
            {
                await game.Launched();
                Assert.Equal(isNew, Dot(game).Active);
            });
        }

        static Node Dot(GameDriver game) => game.Find<NavigationController>().ButtonDaily.Dot;
    }
}
