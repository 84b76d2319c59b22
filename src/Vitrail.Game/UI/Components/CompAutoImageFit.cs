/*
 * On enabling, fits at once unless a loader is still busy; in that case the loader's event calls
 * Fit later. Disabling drops the subscription, so each enabling adds just one.
 */
namespace Vitrail.Game.UI.Components;

/// <summary>
/// Sizes an image to a rectangle's width, to its height, or with both to cover it. A self-loading image is fitted once loaded.
/// </summary>
public sealed class CompAutoImageFit : Component
{
    private AutoImageLoader? _autoImageLoader;

    public Node? FitRect { get; init; }

    public bool FitWidth { get; init; } = true;

    public bool FitHeight { get; init; }

    public void Fit()
    {
        if (FitRect is not { Size: var room })
        {
            Log.Error("CompAutoImageFit fitRect is null");
            return;
        }
        if ((Node.Get<Image>()?.Art?.Size ?? Node.Get<TextureImage>()?.Texture?.Size) is not { } natural)
        {
            Log.Error("CompAutoImageFit: Neither Image with Sprite nor RawImage with Texture found");
            return;
        }
        // An axis that is switched off counts as 0, and the larger scale wins: a 100 by 100 image
        // in a 300 by 200 room becomes 300 by 300 with both on.
        var scale = Math.Max(FitWidth ? room.X / natural.X : 0, FitHeight ? room.Y / natural.Y : 0);
        if (scale > 0)
            Node.SizeDelta = natural * scale;
    }

    protected override void OnEnabled()
    {
        _autoImageLoader = Node.Get<AutoImageLoader>();
        _autoImageLoader?.OnImageLoaded += OnImageLoaded;
        // True also when there is no loader at all, since null is not false.
        if (_autoImageLoader?.IsLoaded != false)
            Fit();
    }

    protected override void OnDisabled() => _autoImageLoader?.OnImageLoaded -= OnImageLoaded;

    private void OnImageLoaded(Texture texture) => Fit();
}
