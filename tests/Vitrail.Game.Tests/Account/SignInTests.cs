/*
 * Signs players in and out through the login dialog and checks the gift, the reports, the stored
 * record and the secrecy of the token. The tests tap a provider's button, then a name in the
 * account chooser, and read the result from UserMgr and the sent events. Some go through the
 * settings page with SettingsTests.Open, and SignOut needs that page open. Two tests leave the
 * dialog aside: one feeds stored records straight to UserMgr, the other calls the payload parser.
 */
using System.Text;
using Vitrail.Services.Local;

namespace Vitrail.Game.Tests.Account;

public class SignInTests
{
    private const string Google = "login/popupLogin/google";
    private const string Facebook = "login/popupLogin/facebook";
    private const string Miriam = "Miriam Glass";

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task TheFirstLaunchInvitesAndTheGiftComesOnceAndTheTokenIsNowhereInTheClear(int width, int height)
    {
        using var player = new Player { Invitations = Invitations.SignIn, WindowSize = (width, height) };
        // Declared outside the sessions because the file search and the second session compare
        // against what the first one saw.
        var (token, hints) = ("", 0);
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Opened(PageType.LoginGuide);
            game.Screenshot($"login-{width}");
            UtilEngine.SetLogEnable(true);
            // Taken before the login, so the gift can be measured as exactly two more.
            hints = PlayerModel.Instance.ItemTipsCount;
            await game.Tap(Google);
            await game.Seconds(1);
            game.Screenshot($"chooser-{width}");
            await game.Tap(Miriam);
            await game.Closed(PageType.LoginGuide);
            await game.Until(() => PlayerModel.Instance.ItemTipsCount == hints + 2);

            token = UserMgr.Instance.UserData!.TokenId;
            Assert.NotEmpty(token);
            // The log has to mention the token's label without the token itself; checking both
            // shows that the line was written at all.
            Assert.True(game.HasLogged("idToken = ") && !game.HasLogged(token));
            Assert.Equal(["dialog"], game.Sent("login_dialog_display").Select(sent => sent["source"]));
            Assert.Equal(
                ["dialog google", "dialog close"], game.Sent("login_dialog_click").Select(sent => $"{sent["source"]} {sent["action"]}"));
            var result = Assert.Single(game.Sent("login_result"));
            Assert.Equal(("success", "google", "MTAwMjAwMzAx"), (result["result"], result["system"], result["open_id"]));
            Assert.Single(game.Sent("uid2_ready"));
        });
        // Searches the raw bytes of each file under the player's root once the session is over, so
        // what was written up to its end is covered too.
        Assert.DoesNotContain(
            Directory.GetFiles(player.Folders.Root, "*", SearchOption.AllDirectories),
            file => File.ReadAllBytes(file).AsSpan().IndexOf(Encoding.UTF8.GetBytes(token)) >= 0);

        await player.Play(async game =>
        {
            await SettingsTests.Open(game);
            // Invitations are still on for this player, but someone who is already signed in is
            // not invited again.
            Assert.False(game.IsOpen(PageType.LoginGuide));
            Assert.True(game.Shows(Miriam));
            Assert.Equal(token, UserMgr.Instance.UserData?.TokenId);
            Assert.Equal("1", Assert.Single(game.Sent("login_status"))["status"]);
            game.Screenshot($"signed-in-{width}");

            await SignOut(game);
            await game.Tap(game.Find<SettingLoginPanel>());
            await game.Opened(PageType.LoginGuide);
            Assert.False(game.Shows("login/popupLogin/gift"));
            await game.Tap(Google);
            await game.Tap("Tobias Reed");
            // Gives a second gift the time to arrive before the count is compared; checking at
            // once would prove little.
            await game.Seconds(5);
            Assert.True(game.Shows("Tobias Reed"));
            // Still the two hints of the first login, although another account has signed in
            // since.
            Assert.Equal(hints + 2, PlayerModel.Instance.ItemTipsCount);
            // Events are counted per session: the "dialog" display of the first launch is not
            // here, only the one opened from the settings.
            Assert.Equal(["setting"], game.Sent("login_dialog_display").Select(sent => sent["source"]));
        });
    }

    [Fact]
    public async Task ACancelledOrFailedLoginSignsNobodyInEvenWhileTheNetworkHoldsAToken()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            // The failures provoked below log errors that begin with this text, so they are
            // announced as expected.
            game.AllowErrors("Login Fail: ");
            await SettingsTests.Open(game);
            // The social login starts up on its own time, and the button is tapped only after it
            // is ready.
            await game.Until(() => Outside.Social.IsInitialized);
            await game.Tap(game.Find<SettingLoginPanel>());
            await game.Tap(Facebook);
            await game.Tap(Miriam);
            await game.Seconds(5);
            var user = UserMgr.Instance.UserData;
            Assert.Equal(("100200301", "miriam.glass@example.com", ""), (user?.UserName, user?.UserEmail, user?.AccountId));

            await SignOut(game);
            await game.Tap(game.Find<SettingLoginPanel>());
            // For each service the chooser is cancelled first and the service is then made to
            // fail. The dialog stays open after both, so the button can be tapped again without
            // going back to the settings.
            foreach (var (button, service) in new (string, LocalService)[]
                { (Facebook, Outside.Get<LocalSocialLogin>()), (Google, Outside.Get<LocalSignInBridge>()) })
            {
                await game.Tap(button);
                await game.Tap("accountChooser/cancel");
                await game.Seconds(1);
                service.Mode = ServiceMode.Fail;
                await game.Tap(button);
                await game.Seconds(1);
            }
            Assert.False(UserMgr.Instance.IsLoggedIn);
            // The four failures are two services times two ways of not signing in. A cancelled
            // choice is reported as "fail" as well.
            Assert.Equal(["success", "success", "fail", "fail", "fail", "fail"], game.Sent("login_result").Select(sent => sent["result"]));
        });
    }

    [Fact]
    public async Task StoredRecordsAreReadWithCareAndAMissingAddressGetsNoIdentityToken()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            // A record that cannot be parsed leaves no user, and the stored text must stay as it
            // was.
            Assert.Null(Load("{broken"));
            Assert.Equal("{broken", FastPref.GetString("USER_DATA"));
            // A marked token that cannot be opened comes back empty, while the rest of the record
            // still loads.
            Assert.Equal("", Load("""{"TokenId":"sealed:AAAA"}""")?.TokenId);

            // A token without the mark is taken as it stands, and loading writes the record again
            // so that the plain text is no longer in it. The provider number 7 has to survive as
            // far as the report.
            Assert.Equal("old-token", Load("""{"UserEmail":"User","TokenId":"old-token","Provider":7}""")?.TokenId);
            Assert.DoesNotContain("old-token", FastPref.GetString("USER_DATA"));
            Assert.Equal("7", game.Sent("login_status")[^1]["system"]);
            // Time in which a request for an identity token would have shown up in the journal.
            // None may come, because "User" is not an address.
            await game.Seconds(1);
            Assert.Empty(Outside.Get<LocalIdentityTokens>().Journal.Read("token"));

            Load("""{"UserEmail":"ruth@example.com"}""");
            await game.Until(() => Uid2Mgr.Instance.Uid2TokenCache != "");
        });

        // Puts the record straight into the preferences and has UserMgr read it again, which tests
        // loading without a restart.
        static UserData? Load(string record)
        {
            FastPref.SetString("USER_DATA", record);
            UserMgr.Instance.LoadUserData();
            return UserMgr.Instance.UserData;
        }
    }

    /// <summary>
    /// Percent escapes are decoded but a plus sign stays a plus. Pieces without "=" or without a
    /// key are dropped, only the first "=" separates, so "a=1=2" gives "1=2", and an empty value is
    /// kept. Of two equal keys the last wins, and the broken escape in "100%" is left as it is.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("name=Zo%C3%AB%20B+C", "name:Zoë B+C")]
    [InlineData("&&bare&=x&a=1=2&b=", "a:1=2|b:")]
    [InlineData("a=1&a=100%", "a:100%")]
    public void APayloadIsSplitIntoPairs(string? payload, string expected) =>
        Assert.Equal(expected, string.Join('|', LoginGoogle.ParseKvPayload(payload).Select(pair => $"{pair.Key}:{pair.Value}")));

    /// <summary>
    /// Expects the settings page with a signed-in user. It waits for the confirmation to close, so
    /// the caller's next tap lands on the settings again.
    /// </summary>
    private static async Task SignOut(GameDriver game)
    {
        await game.Tap("login/setting/logoutButton");
        await game.Opened(PageType.LogoutConfirm);
        game.Screenshot($"logout-{Screen.Width}");
        await game.Tap("login/popupLogout/confirm");
        await game.Closed(PageType.LogoutConfirm);
    }
}
