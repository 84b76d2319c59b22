namespace Vitrail.Engine.Layout;

/// <summary>What a row and a column share.</summary>
public abstract class Line : LayoutGroup
{
    /// <summary>Across the line.</summary>
    public Align Align { get; set => SetMeasured(ref field, value); }

    /// <summary>Along the line, when no child grows.</summary>
    public Align Justify { get; set => SetMeasured(ref field, value); }

    private protected float TotalFlex
    {
        get
        {
            var total = 0f;
            for (var i = 0; i < Children.Count; i++)
                total += IsPlaced(Children[i]) ? Children[i].Flex : 0;
            return total;
        }
    }

    /// <summary>How much of the spare room lies before the content.</summary>
    private protected static float Lead(Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };
}
