/*
 * Plays one newcomer's first days as a single story, in which each day rests on what the days
 * before it left behind. The same Player serves three runs, so saved pictures, settings and the
 * album carry over while its clock moves on a day after each run. Every day begins with Arrive,
 * goes through its own errands with Settle between them, and ends by comparing the reported
 * milestones, in order, with an exact list. An added or moved step can therefore change the counts
 * expected on a later day.
 */
using Vitrail.Game.Tests.Prayer;
using Vitrail.Pictures;

namespace Vitrail.Game.Tests.Whole;

/// <summary>One player, with nothing switched off. Any error in the log fails the run.</summary>
public class FirstDaysTests
{
    /// <summary>
    /// Asks the model anew at each use, so the loop and the waits see the count change as the game
    /// spends and grants hints.
    /// </summary>
    private static int Hints => PlayerModel.Instance.ItemTipsCount;

    [Fact]
    public async Task ANewPlayerPlaysThreeDays()
    {
        using var player = new Player { Invitations = Invitations.All };
        foreach (var day in (Func<GameDriver, Task>[])[game => FirstDay(game), game => SecondDay(game), game => ThirdDay(game)])
        {
            await player.Play(day);
            player.Now += TimeSpan.FromDays(1);
        }
    }

    private static async Task FirstDay(GameDriver game)
    {
        await Arrive(game, day: 1);
        await game.OpenPicture();
        await game.WaitFor<GuideHand>();
        await game.Seconds(1);
        // The free hints have to be used up first: with none left, the same button leads to the
        // rewarded ad, which brings the count to 1.
        while (Hints > 0)
        {
            await game.Tap("Hint");
            await game.Seconds(1.5);
            await game.Tap(game.Painting.View.Canvas.WorldRect.Centre);
            await game.Seconds(1);
        }
        await game.RewardedAdReady();
        await game.Tap("Hint");
        await game.WatchAd();
        await game.Until(() => Hints == 1);

        // Clears the dialogs before each area, since one that opened after the last area would
        // cover the canvas.
        for (var record = game.Painting.Record; !record.GameComplete; await game.PaintAreas(1))
            await game.PutDialogsAway();
        await game.ReplayEnded();
        await game.Tap("result/save");
        await game.LeaveResult();
        await Settle(game);

        await game.Tap("navigation/gallery");
        await game.Seconds(1);
        await game.PutDialogsAway();
        await game.Tap("Achievements");
        await game.Tap("achievement/claim");
        // The claim's reward comes on top of the one hint from the ad.
        await game.Until(() => Hints == 3);
        await Settle(game);

        // This second picture is left unfinished on purpose: the next day expects one completed
        // and one in progress.
        await game.OpenPicture(1);
        await game.PaintAreas(5);
        Assert.Equal(
            [
                "click_img_life_1", "day1_2props", "day1_3props", "day1_view_1v", "completion_img_life_1", "day1_finish_1img",
                "day1_1anim_view", "day1_1img_share", "click_img_life_2",
            ],
            Milestones(game));
    }

    private static async Task SecondDay(GameDriver game)
    {
        await Arrive(game, day: 2);
        Assert.Equal((1, 1), (GallerySystem.Instance.GetGalleryCompletedCount(), GallerySystem.Instance.GetGalleryInProgressCount()));
        await Pray(game);

        var gift = PictureLibrary.Scenes[^1].Uuid;
        await game.OpenLink($"vitrail://com.velzorantic.vitrail/open?type=bonus&id={gift}");
        await game.Tap("communityBonus/claim");
        await game.Seconds(3);
        // Opening a picture without naming one must now give the gift, so the claim has to lead to
        // it.
        Assert.Equal(gift, (await game.OpenPicture()).LevelUuid);
        await game.PaintAreas(3);
        await game.LeavePicture();
        await Settle(game);

        await game.Tap("Settings");
        await game.Opened(PageType.Setting);
        // The third day finds SettingVibrate off, which proves that this switch was saved across
        // the runs.
        await game.Tap(game.All<Switch>().First());
        await Settle(game);
        // Only this day's events are listed, as the first day's milestones do not appear again.
        Assert.Equal(["ret_2d", "click_img_life_1"], Milestones(game));
    }

    private static async Task ThirdDay(GameDriver game)
    {
        await Arrive(game, day: 3);
        Assert.False(ConfigModel.Instance.SettingVibrate);
        await Pray(game);

        await game.Tap("navigation/daily");
        await game.Seconds(2);
        await game.CompletePicture();
        await Settle(game);

        // The fourth day begins while the game is minimised.
        await game.StayAway(TimeSpan.FromDays(1));
        await Settle(game);
        // Pray left this true earlier in the same run, so false shows that the new day was noticed
        // without a restart.
        Assert.False(PrayerVerbs.Faith.GetTodayPrayed());
        // Completed are the first day's picture and today's daily one; in progress are the first
        // day's second picture and the gift.
        Assert.Equal((2, 2), (GallerySystem.Instance.GetGalleryCompletedCount(), GallerySystem.Instance.GetGalleryInProgressCount()));
        // The album outlives the runs and holds the one picture saved on the first day.
        Assert.Single(Directory.GetFiles(game.Player.Folders.Album));
        Assert.Equal(["ret_3d", "click_img_life_1", "completion_img_life_2", "ret_4d"], Milestones(game));
    }

    // The counts that are reported only on a player's first days, or on a day's first launch.
    private static IEnumerable<string> Milestones(GameDriver game) =>
        game.Events.Select(sent => sent.Name)
            .Where(name => name.Split('_')[0] is "ret" or "day1" or "day2" || name.Contains("_life_") || name.EndsWith("_act"));

    private static async Task Arrive(GameDriver game, int day)
    {
        await game.Launched();
        await Settle(game);
        game.Screenshot($"day-{day}");
    }

    private static async Task Pray(GameDriver game)
    {
        await game.OpenPrayerTab();
        await game.PutDialogsAway();
        // A prayer already counted for today would let the wait below pass without the tap having
        // done anything.
        Assert.False(PrayerVerbs.Faith.GetTodayPrayed());
        await game.Open("TodayCard", PageType.PrayerPlusDevotional);
        await game.Tap("prayerPlus/amen");
        await game.Until(PrayerVerbs.Faith.GetTodayPrayed);
        await Settle(game);
    }

    /// <summary>Lets the game say what it has to say, and declines it.</summary>
    private static async Task Settle(GameDriver game)
    {
        await game.Seconds(3);
        await game.GoToLibrary();
    }
}
