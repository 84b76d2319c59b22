namespace Vitrail.Engine.Kit;

/// <summary>An icon on a disc; by default a white one that rests on the page.</summary>
public class RoundButton : KitButton
{
    public RoundButton(IconShape icon, Action? onClick = null, ButtonLook? look = null)
        : base(onClick)
    {
        look ??= ButtonLook.Card;
        Give = 0.08f;
        Icon = new Icon(icon, 44, look.Content);
        this.With(look.NewFace(), Icon).Sized(Theme.RoundButtonSize);
    }

    public Icon Icon { get; }
}
