/*
 * Checks the journey, a dated set of pictures fetched from the server, through its unlocking,
 * caching, progress and replacement, and the gift list stored beside it. Most tests start the game
 * and then either let it fetch by itself or hand a reply straight to the journey's model. Runs of
 * the same player share saved state, so what one Play stores is what the next one loads. Replies
 * and failures are set on the game's server under the endpoint's name, and errors that a test
 * provokes are allowed by their text.
 */
using System.Text;
using Vitrail.Pictures;

namespace Vitrail.Game.Tests.Progression;

public sealed class JourneyTests : IDisposable
{
    private const string Endpoint = "lvxingsyste101";

    private readonly Player _player = new();

    private static JourneyModel Model => JourneyMgr.Instance.Model;

    public void Dispose() => _player.Dispose();

    [Fact]
    public async Task AJourneyIsFetchedOnceUnlockedThenCachedAdvancedAndReplaced()
    {
        var id = 0;
        await _player.Play(async game =>
        {
            await game.Launched();
            // Set after the launch, so this run still sends no request; the next run starts with
            // the count already saved and fetches.
            AppModel.Instance.CurrentFinishLevelCount = 3;
            await game.Seconds(4);
            Assert.Empty(game.Server.RequestsTo(Endpoint));
        });
        await _player.Play(async game =>
        {
            await game.Launched();
            await game.Until(() => Model.Current is not null);
            var journey = Model.DataList.Single();
            (id, var pictures) = (journey.Id, journey.LevelList.DataList);
            Assert.Equal(OperationState.During, JourneyUtility.GetOperationState());

            // The third picture is opened as if from the library, which shows that finishing a
            // journey's picture advances it wherever it was opened and in whatever order.
            GamingSystem.Instance.OnClickLevelItem(pictures[2], ShowInPage.Library, "", 0);
            await game.ReadyToPaint();
            await game.FinishPicture();
            Assert.Equal(1, journey.CountFinished);
            // The first picture has not been painted, so naming it completes nothing.
            Assert.Equal(0, journey.TryCompleteLevel(pictures[0]));
        });
        await _player.Play(async game =>
        {
            // With the endpoint down, the journey and its one finished picture can come from
            // nowhere but the saved data.
            game.Server.Down(Endpoint);
            game.AllowErrors(Endpoint);
            await game.Launched();
            await game.Until(() => Model.Current is { IsNewPopupShown: true });
            Assert.Equal((id, 1), (Model.Current?.Id, Model.Current?.CountFinished));
        });
        // Moved between runs, so the next start finds the saved journey out of date and must hold
        // another id with no progress.
        _player.Now += TimeSpan.FromDays(15);
        await _player.Play(async game =>
        {
            await game.Launched();
            await game.Until(() => Model.Current is { } journey && journey.Id != id);
            Assert.Equal(0, Model.DataList.Single().CountFinished);
        });
    }

    [Fact]
    public Task StagesAreOrderedAndADamagedReplyKeepsTheJourneyHeld() => _player.Play(async game =>
    {
        await game.Launched();
        // This reply has a text for its count and no stages; it answers the fetch further down,
        // not the direct load that comes next.
        var broken = game.Server.Reply(Endpoint, """{"count":"5"}""");
        // Of four stages, the null one and the one whose stamp is "../x" are dropped, and the
        // other two are sorted by sequence, so "b" (2) and "a" (1) come out as a, b. The reply has
        // no dates, hence the zeros in the reason below.
        await Model.LoadLevelDataFromJson(
            """
            {"count":2,"stages":[{"paint_stamp":"b","ordering_sequence":2},null,{"paint_stamp":"../x"},
            {"paint_stamp":"a","ordering_sequence":1}]}
            """u8.ToArray(),
            allRefresh: true);
        Model.FetchData(allRefresh: true).Forget();
        await game.Until(() => Model.LoadFailed);

        // The failed fetch asked for a full refresh, yet the stages loaded before it are still
        // held.
        Assert.Equal(["a", "b"], Model.DataList.Single().LevelList.DataList.Select(picture => picture.LevelUuid));
        Assert.False(Model.IsCurrentDataValid(out var reason));
        Assert.Equal("dates start=0 end=0", reason);
        // Ends the damaged reply, so that the retry gets the server's usual one and the journey
        // becomes valid.
        broken.Dispose();
        game.AllowErrors("Cache invalid on retry");
        Model.Retry();
        await game.Until(() => Model.IsCurrentDataValid(out _));
    });

    [Fact]
    public Task AStageWithoutCategoriesKeepsThoseItsPictureHas() => _player.Play(async game =>
    {
        var angel = PictureLibrary.Scenes.Single(scene => scene.Name == "angel").Uuid;
        await game.Launched();
        // Painting a little first gives the gallery its own entry for the picture, with categories
        // that the replies below could overwrite.
        await game.OpenPicture(angel);
        await game.PaintAreas(2);
        await game.LeavePicture();
        var picture = GallerySystem.Instance.TryGetLevelData(angel)!;
        var categories = picture.LevelAllCategories;
        Assert.Contains("Faith", categories);

        // The last row shows that the server's categories, when it sends some, still win.
        foreach (var (titles, kept) in new[] { ("", categories), ("null", categories), ("\"\"", categories), ("\"Birds\"", "Birds") })
        {
            // An empty title leaves the member out altogether; the other rows send null, an empty
            // text and a real category.
            var member = titles.Length == 0 ? "" : $",\"cell_titles\":{titles}";
            var reply = $$"""{"count":1,"stages":[{"paint_stamp":"{{angel}}","ordering_sequence":1{{member}}}]}""";
            Assert.Equal(1, await Model.LoadLevelDataFromJson(Encoding.UTF8.GetBytes(reply), allRefresh: true));
            // The journey holds the gallery's own object, not a copy, so categories lost here
            // would be lost in the gallery too.
            Assert.Same(picture, Model.Current!.LevelList.DataList.Single());
            Assert.Equal(kept, picture.LevelAllCategories);
        }
    });

    /// <param name="stored">The stored gift list; "B:" marks a text to store as the Base64 of its UTF-8 bytes.</param>
    /// <param name="damaged">Whether the text cannot be read, which is logged as an error.</param>
    [Theory]
    [InlineData("B:{\"list\":[{},{}]}", 2, false)]
    [InlineData("not Base64 at all", 0, true)]
    [InlineData("B:{\"list\":[{},", 0, true)]
    [InlineData("B:{\"list\":{\"a\":1}}", 0, true)]
    [InlineData("//79AA==", 0, true)]
    [InlineData("", 0, false)]
    [InlineData("B:null", 0, false)]
    [InlineData("B:{\"list\":null}", 0, false)]
    [InlineData("B:{\"list\":[null]}", 0, false)]
    [InlineData("B:{\"list\":[null,{}]}", 1, false)]
    public async Task AStoredGiftListIsRestoredAtTheStartAndADamagedOrAbsentOneLeavesNone(string stored, int gifts, bool damaged)
    {
        // A marked text is encoded here so that the rows stay readable; an unmarked one is stored
        // as it stands, which allows text that is not Base64.
        var text = stored.StartsWith("B:", StringComparison.Ordinal) ? Convert.ToBase64String(Encoding.UTF8.GetBytes(stored[2..])) : stored;
        await _player.Play(async game =>
        {
            await game.Launched();
            // Unlocks the journey for the next run, whose start then reads the gift list.
            AppModel.Instance.CurrentFinishLevelCount = 3;
            FastPref.SetString("JOURNEYGIFT_DATA", text);
        });
        await _player.Play(async game =>
        {
            // Allowed for all rows, since the last assertion checks whether the error was in fact
            // logged.
            game.AllowErrors("[JourneyGiftModel] LoadData failed: ");
            await game.Launched();
            // The journey's start goes on past the gift list, to its popup.
            await game.Until(() => Model.Current is { IsNewPopupShown: true });
            var list = JourneyMgr.Instance.GiftModel.JourneyGiftList;
            // Null entries are dropped and the others kept, so [null,{}] leaves one gift and
            // [null] leaves none.
            Assert.Equal(gifts, list.Count);
            Assert.All(list, Assert.NotNull);
            Assert.Equal(damaged, game.HasLogged("[JourneyGiftModel] LoadData failed: "));
        });
    }
}
