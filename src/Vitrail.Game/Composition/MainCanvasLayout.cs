/*
 * Builds the main canvas as a tree of nodes. The layer controller gets its layers and its links to
 * the start-up, analytics and the bus as properties here, so it needs no lookup of its own for
 * them.
 */
using Vitrail.Game.Account.Rating;
using Vitrail.Game.Analytics;
using Vitrail.Game.Analytics.Uploading;

namespace Vitrail.Game.Composition;

public static class MainCanvasLayout
{
    /// <summary>The canvas on which every page lives: its layers from the bottom up, then what lies above all pages.</summary>
    public static Canvas Build()
    {
        // The callbacks look up their instances when they are called, not while the canvas is
        // being built.
        var layers = new UILayerController
        {
            MainLayer = new Node("Main").Fill(),
            NavigationLayer = new Node("Navigation").Fill(),
            GameLayer = new Node("Game").Fill(),
            PopupLayer = new Node("Popup").Fill(),
            IsStarted = () => Starter.Instance.IsInit,
            ReportMainPage = EventTracker.ShowMainPage,
            FlushReports = () => TrackDataMgr.Instance.Flush(),
            HomeRestored = Bus.Run<CommandTryTriggerScoreGuidance>,
        };
        var toast = new Toast().With(new CountDownDisappear(ToastController.ShownSeconds));
        // Order matters, as later children lie above earlier ones. Each layer must be added as a
        // child besides being set on the controller, and the toast placed here is the one its
        // controller drives.
        return new Canvas("MainCanvas")
        {
            new MainCanvasController(),
            new Box(Theme.Paper).Fill(),
            new Node("UILayer")
            {
                layers, new SafeAreaController(), layers.MainLayer, layers.NavigationLayer, layers.GameLayer, layers.PopupLayer,
            }.Fill(),
            new Page { new CompLowLoading(), new Spinner(72) }.Inactive(),
            new DesignFrame { new ToastController(toast), toast.At(Anchor.Bottom, 0, 250) },
        };
    }
}
