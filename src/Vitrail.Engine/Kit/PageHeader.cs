namespace Vitrail.Engine.Kit;

/// <summary>A page's title, docked to the top. Nodes added to it line up at its right end.</summary>
public sealed class PageHeader : Row
{
    /// <param name="title">A text key.</param>
    /// <param name="onBack">Puts a back button before the title.</param>
    public PageHeader(string title, Action? onBack = null, bool onNight = false)
        : base(spacing: 16, new Insets(Theme.Margin, 8, Theme.Margin))
    {
        Title = Text.Of(title, onNight ? Theme.Title.In(Theme.Cream) : Theme.Title).OneLine().Grow();
        if (onBack is not null)
            this.With(new RoundButton(Icons.Back, onBack, onNight ? ButtonLook.Veil : null).Named("Back"), new Spacer(0));
        this.With(Title).DockTop(Theme.HeaderHeight);
    }

    public Text Title { get; }
}
