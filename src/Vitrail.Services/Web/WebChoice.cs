/*
 * Draws a round or square mark beside a label and reads its state through a delegate instead of
 * keeping a copy, so Refresh has to be called whenever the page's state may have changed.
 */
namespace Vitrail.Services.Web;

/// <summary>A radio button, a check box or an option of a list, with its label.</summary>
internal sealed class WebChoice : Button
{
    private const float MarkSide = 38;

    private readonly Func<bool> _isChosen;
    private readonly Box _face = new Box(Theme.Card, Theme.CellRadius).Fill();
    private readonly Box _mark;

    public WebChoice(string text, bool isRound, Func<bool> isChosen)
    {
        _isChosen = isChosen;
        var radius = isRound ? Box.Round : Theme.PictureRadius;
        _mark = new Box(Theme.Primary, radius) { new Icon(Icons.Tick, 28, Theme.Card) }.Fill();
        var content = new Row(spacing: 20, Insets.Symmetric(horizontal: 22))
        {
            new Box(Theme.Card, radius) { _mark }.Bordered(Theme.Muted, 3).Sized(MarkSide),
            new Text(text, Theme.Body) { IsRich = false, MaxLines = 2, MinScale = 0.8f }.Grow(),
        };
        this.With(_face, content.Fill()).High(Theme.TabsHeight);
        Refresh();
    }

    public void Refresh()
    {
        // The mark is set first, because the border below takes its colour from it.
        _mark.Active = _isChosen();
        _face.Border = (_mark.Active ? Theme.Primary : Theme.Hairline, 2);
    }
}
