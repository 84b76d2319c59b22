namespace Vitrail.Services.Ads;

/// <summary>The banner at the bottom of the screen.</summary>
public sealed class BannerStrip : Box
{
    internal const float DesignHeight = 100;

    private const float WidestAd = 750;

    private Node? _ad;

    internal BannerStrip(Colour background)
        : base(background) => this.DockBottom(DesignHeight);

    /// <summary>For how long the present ad has been on the screen while the game ran.</summary>
    internal double SecondsSeen { get; private set; }

    internal void Present(SampleAd ad, Action onClick)
    {
        var line = Text.Of($"{ad.Key}/line", Theme.Caption.In(Theme.Cream)).OneLine();
        var content = new Row(spacing: 18, Insets.Symmetric(horizontal: Theme.Margin))
        {
            ad.Window(76),
            new Column(justify: Align.Centre) { Text.Of($"{ad.Key}/name", Theme.Body.Strong().In(Theme.Glow)).OneLine(), line }.Grow(),
            new Tag(Texts.Get("ads/sample"), Theme.Gold),
        };
        _ad?.Destroy();
        _ad = AddChild(new Button(Explain) { new Box(Theme.Night).Fill(), content.Sized(WidestAd, DesignHeight).At(Anchor.Centre) }.Fill());
        SecondsSeen = 0;

        void Explain()
        {
            line.Value = Texts.Get("ads/nothingToBuy");
            onClick();
        }
    }

    protected override void OnUpdate() => SecondsSeen += App.IsPaused ? 0 : Wait.Unpaused.Delta;
}
