namespace Vitrail.Engine.Kit;

/// <summary>A verse and its source on the night ground. It grows with the verse, which is never cut off.</summary>
public sealed class VerseCard : Column
{
    public VerseCard(string verse = "", string source = "")
        : base(spacing: 22, Insets.Symmetric(horizontal: 44, vertical: 36))
    {
        Verse = new Text(verse, Theme.Verse, TextAlign.Centre) { IsRich = false };
        Source = new Text(source, Theme.Capitals.In(Theme.Gold), TextAlign.Centre) { IsRich = false };
        this.With(new NightGround(Theme.FeatureRadius, glowAt: 1.45f, reach: 1400), new Ornament(), Verse, Source);
    }

    public Text Verse { get; }

    public Text Source { get; }
}
