namespace Vitrail.Engine.Scrolling;

/// <summary>How far outside the view a cell must be to be recycled, and how near to be made. The first is the larger.</summary>
public readonly record struct RecycleMargin(float Recycle, float Create)
{
    public static RecycleMargin Default => new(300, 200);
}
