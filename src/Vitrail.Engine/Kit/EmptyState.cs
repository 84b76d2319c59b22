namespace Vitrail.Engine.Kit;

/// <summary>What a list shows in place of nothing. Nodes added to it go under the message.</summary>
public sealed class EmptyState : Column
{
    public EmptyState(IconShape icon, string titleKey, string messageKey)
        : base(spacing: 16, align: Align.Centre) => this
        .With(new IconDisc(icon, 160), new Spacer(4), Text.Of(titleKey, Theme.Heading, TextAlign.Centre))
        .With(Text.Of(messageKey, Theme.Message, TextAlign.Centre), new Spacer(8))
        .Wide(560);
}
