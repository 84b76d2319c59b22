using Vitrail.Game.Content.Replies;
using Vitrail.Game.Content.Thumbnails;

namespace Vitrail.Game.Prayer.Views;

/// <summary>A prayer card's picture in a gilt arch. Plain glass stands in for a picture that could not be had.</summary>
public sealed class ArchWindow : Node
{
    private const float Rim = 16;

    /// <summary>Enlarges the picture just enough to hide its own square border.</summary>
    private const float Crop = 0.045f;

    public ArchWindow(float width, float height)
    {
        FullSize = new Vector2(width, height);
        var (inner, tall) = (width - 2 * Rim, height - 2 * Rim);
        var glass = new Node { Picture(tall), DefaultGlass.Sized(tall) }.Fill().Clipped();
        Loader.loading = glass.AddChild(new Spinner(64, Theme.Gold));
        Loader.loadFailed = glass.AddChild(new Image(PrayerArt.Glass).Sized(tall));
        this.With(new Node { glass }.Fill(Rim).Clipped(inner / 2, new Insets(Bottom: -inner / 2)))
            .With(new Image(PrayerArt.Arch(width, height, Rim)).Fill())
            .Sized(width, height);
    }

    public AutoImageLoader Loader { get; } = new();

    public Vector2 FullSize { get; }

    /// <summary>How much of its full size the window is drawn at. It keeps its shape, and its drawing stays sharp.</summary>
    public float Fraction
    {
        get;
        set
        {
            if (SetMeasured(ref field, value))
                SizeDelta = FullSize * value;
        }
    } = 1;

    /// <summary>Covers the picture while there is no card.</summary>
    public Node DefaultGlass { get; } = new Image(PrayerArt.Glass);

    protected override float Zoom => Fraction;

    public void Show(PrayerCardStruct? card)
    {
        var address = card?.DevotionalImage;
        DefaultGlass.Active = string.IsNullOrEmpty(address);

        // Loading the same picture again would make it blink.
        if (!DefaultGlass.Active && (address != Loader.imageUrl || Loader.State == AutoImageLoader.LoadState.Failed))
            Loader.SetData(address);
    }

    private TextureImage Picture(float side) => new TextureImage(fit: ImageFit.Cover).With(Loader).Sized(side * (1 + 2 * Crop));
}
