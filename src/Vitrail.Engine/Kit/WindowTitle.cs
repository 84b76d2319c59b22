namespace Vitrail.Engine.Kit;

/// <summary>The heading of a dialog or sheet, kept clear of the close button.</summary>
public sealed class WindowTitle : Pile
{
    public WindowTitle(string key)
        : base(new Insets(Left: 24, Right: 24, Bottom: 6)) => Add(Text.Of(key, Theme.Heading, TextAlign.Centre));
}
