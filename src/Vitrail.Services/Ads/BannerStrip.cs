namespace Vitrail.Services.Ads;

/// <summary>The banner at the bottom of the screen.</summary>
public sealed class BannerStrip : Box
{
    private const float PhoneHeight = 100;
    private const float TabletHeight = 68;

    private readonly bool _isWide;
    private Node? _ad;

    /// <param name="isWide">Sets the ad on one line, which leaves a tablet's shorter screen more room.</param>
    internal BannerStrip(Colour background, bool isWide)
        : base(background)
    {
        _isWide = isWide;
        this.DockBottom(HeightFor(isWide));
    }

    /// <summary>For how long the present ad has been on the screen while the game ran.</summary>
    internal double SecondsSeen { get; private set; }

    internal static float HeightFor(bool isWide) => isWide ? TabletHeight : PhoneHeight;

    internal void Present(SampleAd ad, Action onClick)
    {
        var line = Text.Of($"{ad.Key}/line", Theme.Caption.In(Theme.Cream)).OneLine();
        var name = Text.Of($"{ad.Key}/name", Theme.Body.Strong().In(Theme.Glow)).OneLine();
        Node words = _isWide ? new Row(Theme.Gutter) { name, line.Grow() } : new Column(justify: Align.Centre) { name, line };
        var content = new Row(spacing: 18, Insets.Symmetric(horizontal: Theme.Margin))
        {
            ad.Window(HeightFor(_isWide) * 0.76f),
            words.Grow(),
            new Tag(Texts.Get("ads/sample"), Theme.Gold),
        };
        _ad?.Destroy();
        _ad = AddChild(new Button(Explain) { new Box(Theme.Night).Fill(), content.Fill() }.Fill());
        SecondsSeen = 0;

        void Explain()
        {
            line.Value = Texts.Get("ads/nothingToBuy");
            onClick();
        }
    }

    protected override void OnUpdate() => SecondsSeen += App.IsPaused ? 0 : Wait.Unpaused.Delta;
}
