/*
 * Draws a centred row of rule, spark and rule in a single colour, which is Theme.Gold unless the
 * caller passes another.
 */
namespace Vitrail.Engine.Kit;

/// <summary>A spark between two rules.</summary>
public sealed class Ornament : Row
{
    public Ornament(Colour? colour = null)
        : base(spacing: 11, justify: Align.Centre)
    {
        var gold = colour ?? Theme.Gold;
        this.With(Rule(), new Icon(Icons.Spark, 22, gold, gold) { Thickness = 1 }, Rule());

        Box Rule() => new Box(gold).Sized(90, Theme.HairlineWidth);
    }
}
