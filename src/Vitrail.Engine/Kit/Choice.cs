/*
 * Shows an option as a label over a highlight box. The highlight's alpha and the label's style
 * together mark the selection, and Select changes both, at once or over time. The constructor
 * starts with alpha 0 and the normal style, which matches IsSelected being false.
 */
namespace Vitrail.Engine.Kit;

/// <summary>One of several labelled options. A click only runs its action; whoever owns the options then says which is selected.</summary>
public abstract class Choice : KitButton
{
    private readonly Box _highlight;
    private readonly TextStyle _normal;
    private readonly TextStyle _selected;

    private protected Choice(string text, Action? onClick, Box highlight, TextStyle normal, TextStyle selected)
        : base(onClick)
    {
        (_highlight, _normal, _selected) = (highlight, normal, selected);
        Label = new Text(text, normal, TextAlign.Centre) { IsRich = false }.OneLine();
        this.With(highlight.Fill().WithAlpha(0), Label.Fill(Insets.Symmetric(horizontal: 12)));
    }

    public Text Label { get; }

    public bool IsSelected { get; private set; }

    public void Select(bool isSelected, float seconds = 0.2f)
    {
        IsSelected = isSelected;
        // Running tweens are stopped first, or an earlier fade would go on overwriting the look
        // chosen here.
        _highlight.KillTweens();
        Label.KillTweens();
        if (seconds <= 0)
        {
            (_highlight.Alpha, Label.Style) = (isSelected ? 1 : 0, isSelected ? _selected : _normal);
            return;
        }

        _highlight.FadeTo(isSelected ? 1 : 0, seconds);
        Label.Restyle(isSelected ? _selected : _normal, seconds);
    }
}
