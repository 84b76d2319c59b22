namespace Vitrail.Game.UI.Framework;

/// <summary>The canvas that the pages are drawn on, among the engine conveniences.</summary>
public static class PageCanvas
{
    extension(UtilEngine)
    {
        /// <summary>The main canvas, once the pages have one.</summary>
        public static Canvas? Canvas => UILayerController.Instance?.Node.FindAbove<Canvas>();

        /// <summary>From screen pixels to the main canvas's units.</summary>
        public static float ScreenHeightToCanvasHeight(float height) => height / (UtilEngine.Canvas?.ScaleFactor ?? 1);
    }
}
