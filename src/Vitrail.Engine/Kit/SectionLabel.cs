namespace Vitrail.Engine.Kit;

/// <summary>Small capitals that head the card below them.</summary>
public sealed class SectionLabel : Pile
{
    public SectionLabel(string textKey)
        : base(new Insets(Left: 8, Top: 14, Bottom: -6)) => Add(Text.Of(textKey, Theme.Capitals));
}
