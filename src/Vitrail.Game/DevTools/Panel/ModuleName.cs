namespace Vitrail.Game.DevTools.Panel;

/// <summary>The title of a section of a developer list.</summary>
public sealed class ModuleName : Pile
{
    public ModuleName(string title)
        : base(new Insets(Left: 6, Top: 10)) => Add(new Text(title, Theme.Chip.Strong().In(Theme.Ochre)));
}
