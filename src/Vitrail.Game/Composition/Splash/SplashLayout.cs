/*
 * Builds the splash screen's node tree and hands its parts to a SplashController, which does the
 * fading and pulsing. Locals capture the nodes while the nested initialisers run, so one
 * expression both lays them out and yields the references the controller requires. The loading and
 * failed columns start at alpha zero and appear when the controller fades them in.
 */
namespace Vitrail.Game.Composition.Splash;

internal static class SplashLayout
{
    private const int AboveThePages = 100;

    /// <summary>
    /// Shared by the glow, the window and the title, so that they move together.
    /// </summary>
    private static readonly Vector2 WindowCentre = new(0.5f, 0.67f);

    public static Canvas Build()
    {
        Node main, loading, indicator, failed;
        Button retry;
        var canvas = new Canvas("Splash", AboveThePages)
        {
            (main = new Node
            {
                new NightGround(glowAt: WindowCentre.Y),
                new Image(RoseWindow.Art).Sized(500).CentredAt(WindowCentre),
                new Column(spacing: 4)
                {
                    new Text(AppInfo.Name, Theme.Logo, TextAlign.Centre),
                    Text.Of("splash/tagline", Theme.Verse.In(Theme.Glow), TextAlign.Centre),
                }.Wide(640).At(WindowCentre, y: -290).Pivoted(Anchor.Top),
                (loading = new Column(spacing: 20)
                {
                    (indicator = new Ornament()),
                    Text.Of("splash/loading", Theme.Capitals.In(Theme.Muted), TextAlign.Centre),
                }.Wide(640).At(Anchor.Bottom, y: 170).WithAlpha(0)),
                (failed = new Column(spacing: 8, align: Align.Centre)
                {
                    Text.Of("splash/failed/title", Theme.Body.Strong().In(Theme.Card), TextAlign.Centre),
                    Text.Of("splash/failed/message", Theme.Caption.In(Theme.Muted), TextAlign.Centre),
                    new Node().High(20),
                    (retry = new PillButton(ButtonLook.Gold, "splash/retry", null, Icons.Restart).Wide(340)),
                }.Wide(640).At(Anchor.Bottom, y: 110).WithAlpha(0)),
            }.Fill().Blocking()),
        };
        var splash = canvas.AddComponent(new SplashController
        {
            MainGroup = main,
            LoadingGroup = loading,
            ImageLoading = indicator,
            FailedGroup = failed,
            ButtonRetry = retry,
        });
        // The handler belongs to the controller, so it is attached after AddComponent.
        // SplashController.OnStart disables the button, and a reported failure enables it.
        retry.Clicked += splash.OnClickRetry;
        return canvas;
    }
}
