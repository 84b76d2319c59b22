/*
 * Builds the splash canvas as a node tree, keeping references to the parts that SplashController
 * needs. Both the loading and failed groups start at alpha 0.
 */
namespace Vitrail.Game.Core.Splash;

internal static class SplashLayout
{
    private const int AboveThePages = 100;

    public static Node Build()
    {
        Node main, loading, indicator, failed;
        Button retry;
        var canvas = new Canvas("Splash", AboveThePages)
        {
            (main = new Node
            {
                (loading = new Node { (indicator = new Node()) }.WithAlpha(0)),
                (failed = new Node { (retry = new Button().Sized(400, 92)) }.WithAlpha(0)),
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
        // Wired last, because the handler belongs to the controller, which is created only after
        // the button exists.
        retry.Clicked += splash.OnClickRetry;
        return canvas;
    }
}
