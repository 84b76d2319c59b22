namespace Vitrail.Engine.Kit;

/// <summary>A dialog that tells or asks one thing: an emblem, a heading and a message, above whatever is added to it.</summary>
public sealed class NoticeDialog : Dialog
{
    private const float EmblemSize = 128;

    /// <param name="tone">Draws the emblem in this colour on a tinted disc; without it the emblem is ochre on cream.</param>
    public NoticeDialog(IconShape icon, string titleKey, string messageKey, Action? onClose = null, Colour? tone = null)
        : base(onClose: onClose)
    {
        Add(tone is { } line ? new IconDisc(icon, EmblemSize, Theme.Tint, line) : new IconDisc(icon, EmblemSize));
        Add(Text.Of(titleKey, Theme.Heading, TextAlign.Centre));
        Add(Text.Of(messageKey, Theme.Message, TextAlign.Centre));
    }
}
