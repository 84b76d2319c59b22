/*
 * Drives whole games through a Player to check the community bonus links, the invitation to the
 * community page and the sharing of a finished picture. What one Play leaves behind, such as a
 * claimed bonus or an answered invitation, is still there in the next Play of the same Player, and
 * the tests use this to see what survives a restart. xUnit makes a new instance for each test
 * case, so no case sees the Player of another. Gift picks the pictures that a link gives, and
 * SeeGift waits until the open tab lists them.
 */
using static Vitrail.Game.Tests.Content.Samples;

namespace Vitrail.Game.Tests.Discovery;

public sealed class CommunityTests : IDisposable
{
    private const string Link = "vitrail://com.velzorantic.vitrail/open?type=bonus&id=";

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The entries are trimmed, blanks and the second "a" are dropped, which leaves a, b, c, and
    /// then the last one moves to the front: c, a, b.
    /// </summary>
    [Fact]
    public void ALinkNamesEachPictureOnceAndTheLastFirst() =>
        Assert.Equal(["c", "a", "b"], CommunityUtility.ParseLink("a, b, ,a, c,"));

    [Fact]
    public async Task AClaimedBonusIsInItsTabForGood()
    {
        await _player.Play(async game =>
        {
            await game.Launched();
            Bus.Send(new ComEventGoCategory(LevelDataList.CommunityBonusUuid));
            await game.Until(() => game.Shows("communityBonus/empty"));
            await game.Seconds(1);
            game.Screenshot("bonus-empty");
            // Leaves the bonus tab before the link is opened. No tab is chosen between the claim
            // and SeeGift, so the claim itself has to lead back to the bonus tab.
            Bus.Send(new ComEventGoCategory(CollectionUtility.TabUuid));

            await game.OpenLink(Link + string.Join(',', Gift()));
            // The dialog opens before its pictures have arrived, so the screenshot waits until
            // each frame has a texture.
            await game.Until(() =>
                game.All<CommunityBonusDialog>().Any(page => page.Levels.All(frame => frame.Picture.Texture is not null)));
            game.Screenshot("bonus-dialog");
            Assert.False(CommunityMgr.Instance.IsCurrentBonusAlreadyReceived());
            await game.Tap("communityBonus/claim");
            await SeeGift(game);
            game.Screenshot("bonus-tab");
        });
        _player.WindowSize = Player.Tablet;
        await _player.Play(async game =>
        {
            await game.Launched();
            Bus.Send(new ComEventGoCategory(LevelDataList.CommunityBonusUuid));
            await SeeGift(game);
            game.Screenshot("bonus-tab-again");

            // The same link a second time must show the bonus as received, and the last dialog
            // event then carries type 2.
            await game.OpenLink(Link + string.Join(',', Gift()));
            await game.Opened(PageType.CommunityBonusDialog);
            await game.Seconds(1);
            game.Screenshot("bonus-received");
            Assert.True(game.Shows("communityBonus/received"));
            Assert.Equal("2", game.Sent("bonus_dialog_show")[^1]["type"]);
        });
    }

    [Fact]
    public async Task AClaimedBonusIsFetchedOnceAndItsTabNeedsNoServerAfterwards()
    {
        // Kept outside the sessions because Gift() reads the pool of the running game, while the
        // later sessions run with the server down and compare with the ids taken here.
        string[] gift = [];
        await _player.Play(async game =>
        {
            await game.Launched();
            gift = Gift();
            await game.OpenLink(Link + string.Join(',', gift));
            await game.Until(() =>
                game.All<CommunityBonusDialog>().Any(page => page.Levels.All(frame => frame.Picture.Texture is not null)));
            await game.Tap("communityBonus/claim");
            await SeeGift(game);
            Assert.Single(game.Server.RequestsTo(CollectionApi.PathLevels));
            // No gallery save exists at this point, so what the offline sessions show can't come
            // from that file.
            Assert.False(File.Exists(ConfigModel.Instance.UserDataPath + GallerySystem.GalleryDataSaveName));
        });
        foreach (var shape in new[] { Player.Phone, Player.Tablet })
        {
            _player.WindowSize = shape;
            await _player.Play(async game =>
            {
                // The server goes down before Launched, so the whole start runs without it. The
                // errors that this causes have to be allowed beforehand too.
                game.Server.Down();
                game.AllowRequestErrors();
                game.AllowErrors("Fetch failed");
                await game.Launched();
                await game.Tap(game.Find<LibraryController>().Tabs[^1]);
                // The tab lists the gift in reverse: ids x, y, z in the link appear as z, y, x.
                await game.Until(() => game.Pictures.Select(cell => cell.Level!.LevelUuid).SequenceEqual(gift.AsEnumerable().Reverse()));
                await game.Until(() => game.Pictures.All(cell => cell.View.HasThumbnail));
                await game.Seconds(1);
                game.Screenshot($"bonus-offline-{shape.Width}");
            });
        }
    }

    /// <summary>
    /// Runs up to three sessions: the first sets the finished count and perhaps visits the page,
    /// the second answers the invitation, and the last checks that it stays closed. With a null
    /// answer the second is skipped, so the last one shows that a visit, or a count of 1, keeps the
    /// invitation from opening at all.
    /// </summary>
    [Theory]
    [InlineData(2, false, "community/later")]
    [InlineData(2, false, "community/join")]
    [InlineData(2, true, null)]
    [InlineData(1, false, null)]
    public async Task TheInvitationOpensOnceForAPlayerWhoHasNotBeenToThePage(int finished, bool visits, string? answer)
    {
        await _player.Play(async game =>
        {
            await game.Launched();
            AppModel.Instance.CurrentFinishLevelCount = finished;
            if (visits)
                await game.Tap("Social");
            // The red dot on the button and a visit exclude each other: the dot stays on until the
            // page has been opened.
            Assert.Equal(visits, game.Desktop.Opened.Exists(IsCommunityPage));
            Assert.Equal(!visits, game.Named("Social")!.FindAll<RedDot>(includeInactive: true).Single().Active);
        });
        if (answer is not null)
        {
            // Each answer is seen in one shape.
            _player.WindowSize = answer == "community/join" ? Player.Tablet : Player.Phone;
            await _player.Play(async game =>
            {
                await game.Launched();
                await game.Opened(PageType.CommunityGuidance);
                await game.Seconds(1);
                // The last four characters name the screenshot: "join" for community/join and
                // "ater" for community/later.
                game.Screenshot($"invitation-{answer[^4..]}");
                Assert.False(game.Named("Social")!.FindAll<RedDot>(includeInactive: true).Single().Active);
                await game.Tap(answer);
                await game.Closed(PageType.CommunityGuidance);

                var joins = answer == "community/join";
                // Joining also counts as a press of the community button, reported with "dialog"
                // as its source, while "later" must report no press.
                string[] from = joins ? ["dialog"] : [];
                Assert.Equal(joins ? "join" : "later", game.Sent("facebook_dialog_click").Single()["type"]);
                Assert.Equal(joins, game.Desktop.Opened.Exists(IsCommunityPage));
                Assert.Equal(from, game.Sent("facebook_button_click").Select(sent => sent["from"]));
                Assert.Equal(joins, CommunityMgr.Instance.IsClickedCommunityButton);
            });
        }

        await _player.Play(async game =>
        {
            await game.Launched();
            await game.Seconds(1);
            Assert.False(game.IsOpen(PageType.CommunityGuidance));
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public Task TheShareOptionsGiveAJPEGOfThePicture(int width, int height)
    {
        _player.WindowSize = (width, height);
        return _player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.FinishPicture();
            await game.Seconds(5);
            await game.Tap("Community");
            await game.Opened(PageType.CommunityShare);
            await game.Seconds(1);
            game.Screenshot($"community-share-{width}");
            await game.Tap("community/instagram");
            await game.Until(() => game.Shows("shareSheet/copy"));

            // Single also checks that sharing left exactly one JPEG in the temporary folder.
            var jpeg = File.ReadAllBytes(Directory.GetFiles(Device.Folders.Temporary, "*.jpg").Single());
            // A JPEG stream starts with the bytes FF D8, so this checks the content and not just
            // the file's extension.
            Assert.Equal([0xFF, 0xD8], jpeg[..2]);
            Assert.Equal(GamingModel.Instance.TextureResult!.Width, ImageCodec.Decode(jpeg).Width);
            await game.Seconds(1);
            await game.Tap("shareSheet/copy");
            await game.Until(() => game.Shows(Texts.Get("toast/copySuccessful")));
        });
    }

    /// <summary>
    /// Compares the path alone, so the host and the query of the opened address play no part.
    /// </summary>
    private static bool IsCommunityPage(Uri address) => address.AbsolutePath == "/community";

    /// <summary>
    /// Takes the 41st to 43rd pictures of the pool. The pool must have loaded, as Skip throws on
    /// null.
    /// </summary>
    private static string[] Gift() => [.. FyMergeMgr.Instance.DataProvider.ForYouData!.Skip(40).Take(3).Select(level => level.LevelUuid)];

    private static async Task SeeGift(GameDriver game)
    {
        // Gift() is read again at each poll and must therefore be called in a session whose pool
        // has loaded.
        await game.Until(() => game.Pictures.Select(cell => cell.Level!.LevelUuid).SequenceEqual(Gift().AsEnumerable().Reverse()));
        await game.Seconds(1);
    }
}
