/*
 * Follows one picture through two visits and checks the events that report its life, from the
 * click to the finished result. The first visit paints a little and leaves; the second opens the
 * same level, finishes it and leaves the result page. Events gather in one list for the session,
 * so the second half looks only at those after a remembered count.
 */
using System.Globalization;

namespace Vitrail.Game.Tests.Analytics;

public sealed class PictureFunnelTests
{
    // The loading page's own event comes when its animation ends, which may be before or after the picture has loaded.
    private static readonly string[] Entering =
    [
        "click_img_life_1", "click_img_gallery", "first_start_load_img", "enter_img_load", "enter_img_colorpage", "network_status_level",
        "load_gallery_img",
    ];

    /// <summary>
    /// Compared in this order with the filtered events of the second visit, so a missing, swapped
    /// or repeated one fails.
    /// </summary>
    private static readonly string[] Finishing = ["completion_img_life_1", "img_completion_success", "img_finish", "day1_finish_1img"];

    [Fact]
    public async Task APicturesLifeIsReportedInOrderAndEachVisitCountsOnlyItsOwnGain()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.OpenPicture();
            await game.PaintAreas(2);

            // Long enough for the progress to be saved while the page is still open.
            await game.Seconds(12);
            await game.PaintAreas(1);
            // Cut to a whole number as in the report, and read before leaving, while the record is
            // still at hand.
            var percent = (int)game.Painting.Record.Percent;
            await game.LeavePicture();

            var names = game.Events.Select(sent => sent.Name).ToList();
            // Filtering keeps order and duplicates, so other events may come between but none of
            // these may come twice.
            Assert.Equal(Entering, names.Where(Entering.Contains));
            Assert.InRange(names.IndexOf("start_loading_img"), names.IndexOf("click_img_gallery"), names.IndexOf("load_gallery_img"));
            Assert.True(names.IndexOf("load_gallery_img") < names.IndexOf("registration_complete_img_1"));
            Assert.Equal(
                ["registration_complete_img_1", "registration_complete_img_2"], names.Where(name => name.StartsWith("registration_")));
            Assert.Equal(level.LevelUuid, Assert.Single(game.Sent("enter_img_load"))["id"]);
            var entered = Assert.Single(game.Sent("enter_img_colorpage"));
            Assert.Equal(("1", "image"), (entered["img_num"], entered["attribute"]));

            var left = Assert.Single(game.Sent("dur_color"));
            // The picture began at nothing, so progress and gain are equal on this visit; the
            // total time stays 0 until the picture is finished.
            Assert.Equal((level.LevelUuid, $"{percent}", $"{percent}", "0"),
                (left["id"], left["expertise_progress"], left["development_change"], left["overall_time_spent"]));
            // The wait alone takes 12 seconds; the rest of the range leaves room for painting and
            // leaving.
            Assert.InRange(int.Parse(left["hue_timeframe"]!, CultureInfo.InvariantCulture), 12, 20);

            var before = game.Events.Count;
            Assert.Same(level, await game.OpenPicture());
            await game.FinishPicture();
            await game.LeaveResult();
            var finished = game.Events.Skip(before).ToList();
            Assert.Equal(Finishing, finished.Select(sent => sent.Name).Where(Finishing.Contains));
            Assert.Equal("Library", Assert.Single(finished, sent => sent.Name == "img_completion_success")["entrance_attribution"]);
            Assert.Equal("2", Assert.Single(finished, sent => sent.Name == "img_finish")["img_num"]);
            var completed = Assert.Single(finished, sent => sent.Name == "dur_color");
            // Only the gain since the last visit counts: a picture left at 7 percent reports 100
            // and 93.
            Assert.Equal(("100", $"{100 - percent}"), (completed["expertise_progress"], completed["development_change"]));
            Assert.NotEqual("0", completed["overall_time_spent"]);
            Assert.Equal(level.LevelUuid, Assert.Single(finished, sent => sent.Name == "return_img")["id"]);
        });
    }
}
