/*
 * Checks the rules that pages share: what Back does, how a show and a hide that overlap are
 * resolved, which states a page passes through, and how dialogs, toasts and safe areas are sized.
 * Most tests start a fresh player, show or hide pages through the game's own helpers and read the
 * result from the layer controller. Some hides are deliberately started without being awaited, so
 * that the next call lands in the middle of them. The last test is plain arithmetic and starts no
 * game.
 */
using Vitrail.Game.Tests.Account;

namespace Vitrail.Game.Tests.UI;

public class PageFrameworkTests
{
    [Fact]
    public async Task EscClosesTheTopmostDialogLeadsHomeAndQuitsOnTheSecondPress()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Tap("navigation/gallery");
            // One dialog adds 10 and the other 1, so the total tells which was confirmed; 10 means
            // that Back closed the upper dialog without confirming it.
            var confirmed = 0;
            UtilUI.Show(PageType.RestartConfirm, () => confirmed += 10);
            UtilUI.Show(PageType.DeleteConfirm, () => confirmed++);
            await game.Opened(PageType.DeleteConfirm);
            await game.Back();
            await game.Closed(PageType.DeleteConfirm);
            // The lower dialog is still there to be tapped, so the one Back closed no more than
            // the topmost.
            await game.Tap("confirm/restart/confirm");
            await game.Closed(PageType.RestartConfirm);
            Assert.Equal(10, confirmed);

            // With no dialog open, Back leads from the gallery to the library before it has
            // anything to do with quitting.
            await game.Back();
            await game.Until(() => AppModel.Instance.CurrentPageType == PageType.Library);
            await game.Back();
            Assert.Equal(Texts.Get("toast/QuitAppConfirm"), game.Find<ToastController>().Message);
            // Lets the time for the second press run out, so the next Back counts as a first press
            // again and the one after it quits.
            await game.Seconds(3.1);
            await game.Back();
            Assert.False(App.IsQuitting);
            await game.Back();
            Assert.True(App.IsQuitting);
        });
    }

    [Fact]
    public async Task TheHomeAreaSurvivesAShowDuringItsHideAndAPageThatDoesNotExist()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            // Showing the page that does not exist logs this error, which would otherwise fail the
            // run.
            game.AllowErrors("prefab for Theme is null!");
            await game.Launched();
            var (library, bar) = (game.Find<LibraryController>(), game.Find<NavigationController>());
            // The show comes at three different moments after the hide began, from a few frames to
            // about a second's worth at 60 frames a second.
            foreach (var frames in (int[])[3, 16, 60])
            {
                UtilUI.HideMain();
                await game.Frames(frames);
                UtilUI.ShowMain();
                await game.Seconds(1);
                Assert.All<UIBaseController>([library, bar], page => Assert.Equal((true, 1), (page.IsRunning, page.Node.Alpha)));
            }

            // The failed show must leave the library running and the current page type unchanged.
            UtilUI.Show(PageType.Theme);
            await game.Seconds(1);
            Assert.Equal((true, PageType.Library), (library.IsRunning, AppModel.Instance.CurrentPageType));
        });
    }

    [Fact]
    public async Task AHideThatAShowOverridesNeitherCallsBackNorTellsThatThePageIsHidden()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var (layers, hidden, calledBack) = (UILayerController.Instance!, new List<PageType>(), 0);
            NotifyMgr.Instance.ViewNotify.AddListener<PageType>(NotifyKey.PageHidden, (_, page) => hidden.Add(page));

            // Kept as a task so that the show can begin while this hide is under way.
            var overridden = layers.HideUI(PageType.Library, () => calledBack++);
            await game.Frames(3);
            await layers.ShowUI(PageType.Library);
            // The overridden hide must still finish, or whoever awaits it would wait for ever.
            await overridden;
            await game.Seconds(1);
            Assert.Equal((0, true), (calledBack, game.Find<LibraryController>().IsRunning));
            Assert.Empty(hidden);

            // The same hide left undisturbed calls back once and tells of the page once, which
            // shows that the silence above was not due to a listener that never worked.
            await layers.HideUI(PageType.Library, () => calledBack++);
            Assert.Equal(1, calledBack);
            Assert.Equal([PageType.Library], hidden);
        });
    }

    /// <summary>A dialog, a sliding page, a home page and the painting page, each opened and left as a player does.</summary>
    [Theory]
    [InlineData(PageType.RestartConfirm)]
    [InlineData(PageType.Setting)]
    [InlineData(PageType.Gallery)]
    [InlineData(PageType.Game)]
    public async Task EveryKindOfPageTellsThroughItsStateWhetherItIsShowing(PageType type)
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var (seen, done) = (new List<(UIPageState State, bool IsActive)>(), false);
            // Starts before the page is opened and runs beside the test. It records its first
            // entry before it first waits, so the list is not empty when its last element is read
            // below.
            var watching = Watch();
            await Open(game, type);
            await Leave(game, type);
            await game.Until(() => seen[^1] == (UIPageState.Idle, false) && !game.IsOpen(type));
            // Gives a late, unwanted change of state time to be recorded.
            await game.Seconds(0.5);
            done = true;
            // Once the flag is set the loop ends, and awaiting it brings out an exception that it
            // may have met.
            await watching;
            // The page counts as active in the Shown state alone, neither while it comes in nor
            // while it goes out.
            Assert.Equal(
                [(UIPageState.Idle, false), (UIPageState.Showing, false), (UIPageState.Shown, true), (UIPageState.Hiding, false),
                    (UIPageState.Idle, false)],
                seen);

            // Looks once a frame and adds an entry only when the pair differs from the last, so
            // the list holds the changes and not how long each state lasted.
            async Task Watch()
            {
                UIBaseController? page = null;
                for (; !done; await Wait.NextFrame())
                {
                    var layers = UILayerController.Instance!;
                    // The page may not exist before its first show; until it is found it counts as
                    // Idle, and from then on the same instance is watched.
                    page ??= layers.Find(type);
                    var now = (page?.PageState ?? UIPageState.Idle, layers.IsActive(type));
                    if (seen.Count == 0 || seen[^1] != now)
                        seen.Add(now);
                }
            }
        });

        // Opens each kind by the route a player would take, then waits half a second so that the
        // page is fully in before it is left.
        static async Task Open(GameDriver game, PageType type)
        {
            switch (type)
            {
                case PageType.Setting:
                    await SettingsTests.Open(game);
                    break;
                case PageType.Gallery:
                    await game.Tap("navigation/gallery");
                    break;
                case PageType.Game:
                    await game.OpenPicture();
                    break;
                default:
                    UtilUI.Show(type, () => { });
                    break;
            }
            await game.Opened(type);
            await game.Seconds(0.5);
        }

        // The gallery is a home page and is left through the navigation bar; the others close on
        // Back.
        static Task Leave(GameDriver game, PageType type) => type == PageType.Gallery ? game.Tap("navigation/library") : game.Back();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task TheNewFunctionGuideStaysOnABackAndOnlyNextAcceptsIt(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Seconds(1);

            // This version is past the players whom it was meant for.
            Assert.False(game.IsOpen(PageType.NewFunctionGuide));
            var accepted = 0;
            // The first round closes the guide and must not add to the count; the second accepts
            // it and adds one. In both, the button can still be tapped after a Back, so the Back
            // left the guide open.
            foreach (var button in (string[])["Close", "guide/showCompleted/next"])
            {
                UtilUI.Show(PageType.NewFunctionGuide, () => accepted++);
                await game.Opened(PageType.NewFunctionGuide);
                await game.Back();
                await game.Seconds(0.5);
                game.Screenshot($"guide-new-function-{width}");
                await game.Tap(button);
                await game.Closed(PageType.NewFunctionGuide);
            }
            Assert.Equal(1, accepted);
        });
    }

    [Theory]
    [InlineData(540, 960, 1, 1)]
    [InlineData(768, 1024, 1.3f, 1.5f)]
    public async Task ToastsAndTheAccountDialogsStandLargerInTabletShape(int width, int height, float toast, float dialog)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await SettingsTests.Open(game);
            await game.Tap(game.Find<SettingLoginPanel>());
            await Shown<LoginPopupView>("login");
            await game.Tap("Close");
            await game.Closed(PageType.LoginGuide);

            // The dialog is called up directly, without signing in first.
            LoginGuideMgr.Instance.ShowLogoutGuide();
            await Shown<LogoutConfirmView>("logout");
            await game.Tap("login/popupLogout/stay");
            await game.Closed(PageType.LogoutConfirm);

            await game.Back();
            await game.Closed(PageType.Setting);
            // On the home page this Back brings up the toast that asks whether to quit, which
            // serves here as the toast to measure.
            await game.Back();
            await game.Until(() => game.Find<ToastController>().Message is not null);
            await game.Seconds(0.4);
            game.Screenshot($"toast-{width}");
            Assert.Equal(toast, game.Find<Toast>().Scale.X, 0.001f);

            // Waits until the dialog says it is open before measuring, and measures its window,
            // not the page around it.
            async Task Shown<T>(string name) where T : OneShotPage
            {
                var page = await game.WaitFor<T>();
                await game.Until(() => page.IsOpen);
                game.Screenshot($"{name}-dialog-{width}");
                Assert.Equal(dialog, page.Node.Require<Dialog>().Window.Scale.X, 0.001f);
            }
        });
    }

    [Fact]
    public void TheSafeAreaBecomesTheOffsetsOfAStretchedNode()
    {
        // The width sets the scale, 750 / 1080 = 0.694. The inset of 60 becomes 41.67, and the
        // height, which is 2250 - 2400 = -150 against the full screen, becomes -104.17. Scaling by
        // height would give 33.35 for the inset instead.
        var offset = ScreenSystem.SafeOffset(new Vector2(1080, 2400), new Rect(0, 60, 1080, 2250), new Vector2(750, 1334));
        // One distance over all four numbers checks them together within a single tolerance.
        Assert.Equal(0, Vector4.Distance(new Vector4(0, 41.67f, 0, -104.17f), new Vector4(offset.Min, offset.Width, offset.Height)), 0.01f);
    }
}
