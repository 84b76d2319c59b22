namespace Vitrail.Game.UI.Components;

/// <summary>Chooses the canvas's reference size and the lists' layout for the shape that the window has at start.</summary>
public sealed class MainCanvasController : Component
{
    private const int ReferenceHeight = 1334;
    private const float NarrowestTablet = 0.57f;

    public void InitCanvas()
    {
        var (width, columns, scale, padding, mode) = (Screen.Size.X / Screen.Size.Y) switch
        {
            < NarrowestTablet => (750, 2, 1f, 17, DisplayMode.Phone),
            < 1 => (1640, 3, 1.8f, 40, DisplayMode.Portrait),
            _ => (750, 2, 1f, 17, DisplayMode.Portrait),
        };
        Node.Require<Canvas>().ReferenceSize = new Vector2(width, ReferenceHeight);
        AppModel.Instance.UpdateCanvasData(width, ReferenceHeight, columns, mode, scale, padding);
    }

    protected override void OnStart() => InitCanvas();
}
