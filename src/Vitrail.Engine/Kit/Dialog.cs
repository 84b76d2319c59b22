namespace Vitrail.Engine.Kit;

/// <summary>
/// A window of paper in the middle of a scrim that takes all input. Nodes added to it stack up inside the window, which fits around
/// them; components stay on the dialog itself.
/// </summary>
public class Dialog : Node
{
    private const float Padding = 44;

    /// <param name="title">A text key.</param>
    /// <param name="onClose">Gives the window a close button.</param>
    public Dialog(string? title = null, Action? onClose = null, float width = 580)
    {
        Window = new Column(spacing: 18, new Insets(Padding, Padding + 8, Padding, Padding))
        {
            new Box(Theme.Paper, Theme.DialogRadius, Theme.Raised).Fill().Floating(),
            title is null ? null : new WindowTitle(title),
            onClose is null ? null : new CloseButton(onClose),
        };
        Insert(0, new Box(Theme.Scrim).Fill().Blocking());
        Insert(1, new DesignFrame { Window.Wide(width).Named("Window") });
        this.Fill();
    }

    /// <summary>What the show and hide animations scale.</summary>
    public Column Window { get; }

    public override void Add(Node? child) => Window.Add(child);
}
