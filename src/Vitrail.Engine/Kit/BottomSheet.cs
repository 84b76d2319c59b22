namespace Vitrail.Engine.Kit;

/// <summary>
/// A sheet of paper at the bottom of a scrim that takes all input. Nodes added to it stack up inside the sheet, which fits around
/// them; components stay on the whole.
/// </summary>
public class BottomSheet : Node
{
    private const float Padding = 44;

    /// <param name="title">A text key.</param>
    /// <param name="onClose">Gives the sheet a close button, and is also run by a click on the scrim.</param>
    public BottomSheet(string? title = null, Action? onClose = null)
    {
        Window = new Column(spacing: 18, Padding)
        {
            // The lower corners lie below the screen, and on a phone the smoothed sides lie just beyond it.
            new Box(Theme.Paper, Theme.DialogRadius)
                .Fill(new Insets(Left: -2, Right: -2, Bottom: -Theme.DialogRadius)).Floating().Blocking(),
            title is null ? null : new WindowTitle(title),
            onClose is null ? null : new CloseButton(onClose).Offset(-16, -28),
        };
        Scrim = new Box(Theme.Scrim).Fill().Blocking();
        Scrim.Add(onClose is null ? null : new Button(onClose).Fill());
        Insert(0, Scrim);
        Insert(1, new DesignFrame { Window.Wide(DesignFrame.DesignSize.X).At(Anchor.Bottom).Named("Window") });
        this.Fill();
    }

    public Box Scrim { get; }

    /// <summary>What the animations move: it rests at y = 0, and is out of sight at minus its height.</summary>
    public Column Window { get; }

    public override void Add(Node? child) => Window.Add(child);

    public Tween SlideIn(float seconds = 0.35f)
    {
        (Scrim.Alpha, Window.Y) = (0, -Window.Height);
        return Slide(1, 0, seconds, Ease.OutQuart);
    }

    public Tween SlideOut(float seconds = 0.25f) => Slide(0, -Window.Height, seconds, Ease.InQuad);

    private Tween Slide(float scrimAlpha, float y, float seconds, Ease ease)
    {
        Scrim.KillTweens();
        Window.KillTweens();
        Scrim.FadeTo(scrimAlpha, seconds);
        return Window.MoveYTo(y, seconds, ease);
    }
}
