/*
 * Checks the recommended list, the dialogs that change the country and the panel of similar
 * pictures. The list tests rewrite the launch reply to name Germany and wait until a
 * RecommendModel reports today's index. Sessions of one Player share what is stored, but the
 * server's record of requests starts anew with each, so a request count speaks for its own
 * session.
 */
using System.Text;

namespace Vitrail.Game.Tests.Discovery;

public sealed class RecommendationTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public async Task TheListIsFetchedOnceAndTheSecondLaunchNamesTheMatchedCountry()
    {
        await _player.Play(async game =>
        {
            game.Server.Rewrite(ApiModel.PathLaunchMultiCountry, reply =>
                Encoding.UTF8.GetBytes(
                    Encoding.UTF8.GetString(reply).Replace("_country\":\"US", "_country\":\"DE", StringComparison.Ordinal)));
            await game.Launched();
            // The list arrives after the launch has ended, so the test polls, with a new model
            // each time, until the day's index is there.
            await game.Until(() => new RecommendModel().TodayIndex == "0,1");
            Assert.True(File.Exists(new RecommendModel().SaveFilePath));
            Assert.Single(game.Server.RequestsTo(ApiModel.PathRecommend));
        });
        _player.Now = _player.Now.AddHours(1);
        await _player.Play(async game =>
        {
            await game.Launched();
            await game.Until(() => RecommendHelper.Instance.GetDebugData().Sum > 0);
            // An hour later the stored list is used again. The two used entries match the two
            // indices of "0,1".
            Assert.Empty(game.Server.RequestsTo(ApiModel.PathRecommend));
            Assert.Equal(2, RecommendHelper.Instance.GetDebugData().Used);

            ModelLaunch.Instance.UpdateData();
            await game.Until(() => game.Server.RequestsTo(ApiModel.PathLaunchMultiCountry).Count > 0);
            // The rewrite belonged to the first session, so DE in this session's first launch
            // request has to come from what was stored.
            var query = game.Server.RequestsTo(ApiModel.PathLaunchMultiCountry)[0].Query;
            Assert.Equal(("DE", "af"), (query["nationRegion"], query["nationOrigin"]));
        });
    }

    /// <summary>
    /// Two separate players with the same seed must end with the same bytes, which xUnit compares
    /// one by one.
    /// </summary>
    [Fact]
    public async Task TheShuffleOfTheListRepeatsWithTheSeed() =>
        Assert.Equal(await ShuffledList(seed: 7), await ShuffledList(seed: 7));

    private static async Task<byte[]?> ShuffledList(int seed)
    {
        // Uses a player of its own instead of the shared field, since the seed is set at creation
        // and nothing stored may carry over between the two calls.
        using var player = new Player { Seed = seed };
        byte[]? list = null;
        await player.Play(async game =>
        {
            game.Server.Rewrite(ApiModel.PathLaunchMultiCountry, reply =>
                Encoding.UTF8.GetBytes(
                    Encoding.UTF8.GetString(reply).Replace("_country\":\"US", "_country\":\"DE", StringComparison.Ordinal)));
            await game.Launched();
            await game.Until(() => new RecommendModel().TodayIndex == "0,1");
            list = new RecommendModel().RecommendListByte;
        });
        return list;
    }

    [Fact]
    public Task TheCountryDialogsIgnoreTheBackKeyAndWaitNoLongerThanTheirLimit() => _player.Play(async game =>
    {
        await game.Launched();
        game.AllowErrors(ApiModel.PathLaunchMultiCountry);
        // Stalled after Launched, because the launch needs this reply itself. The error that the
        // stall leads to is allowed beforehand.
        game.Server.Stall(ApiModel.PathLaunchMultiCountry);
        UtilUI.Show(PageType.ContentMatching);
        await game.Seconds(1);
        await game.Back();
        game.Screenshot("country-question");
        // This tap works only if the question is still open, and so proves that the back key was
        // ignored.
        await game.Tap("country/change");
        await game.Seconds(2);
        await game.Back();
        await game.Seconds(1);
        game.Screenshot("country-waiting");
        Assert.True(game.IsOpen(PageType.ContentMatchChanging));
        // No reply ever comes, so the page has to close by its own limit, within 14 seconds from
        // here.
        await game.Closed(PageType.ContentMatchChanging, seconds: 14);
    });

    [Fact]
    public Task TheSimilarPanelSlidesUpWithPicturesAndReportsThem() => _player.Play(async game =>
    {
        await game.Launched();
        await game.Until(() => game.Pictures.Count > 0);
        SimilarHelper.Instance.Model.SetNewList(game.Pictures[0].Level!.LevelUuid, "", ShowInPage.Library);
        // The panel is built and attached by hand, and its list must be set before Show.
        var panel = game.Find<LibraryController>().Node.AddChild(UILayoutLoader.Build("SimilarPanel")).Require<SimilarPanelAdapter>();
        await game.Frames(2);
        // A closed panel doesn't take the back key, so Back returns false.
        Assert.False(panel.Back());

        panel.Show();
        await game.Until(() => panel.IsOpen && game.Sent("recommend_page_loaded").Count == 2);
        await game.Seconds(1);
        game.Screenshot("similar");
        // Two loads are reported, the first starting at 0 and the second at 48.
        Assert.Equal(["0", "48"], game.Sent("recommend_page_loaded").Select(sent => sent["stats"]));
        Assert.NotEmpty(panel.Node.FindAll<LevelItemController>());
        await game.Tap("similar/title");
        await game.Until(() => !panel.IsOpen);
    });
}
