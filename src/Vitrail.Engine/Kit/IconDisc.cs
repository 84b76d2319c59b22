namespace Vitrail.Engine.Kit;

/// <summary>An icon on a coloured disc: ochre on cream unless told otherwise.</summary>
public sealed class IconDisc : Box
{
    public IconDisc(IconShape icon, float size, Colour? disc = null, Colour? line = null)
        : base(disc ?? Theme.Cream, Round)
    {
        Icon = new Icon(icon, MathF.Round(size * 0.58f), line ?? Theme.Ochre, line is null ? Theme.Glow : default)
        {
            Thickness = Math.Max(3, size / 32),
        };
        this.With(Icon).Sized(size);
    }

    public Icon Icon { get; }

    /// <summary>The mark of something done.</summary>
    public static Box Done(float size = 48) => new IconDisc(Icons.Tick, size, Theme.Teal, Theme.Card).Bordered(Theme.Card, 3);
}
