namespace Vitrail.Game.Content.Records;

/// <summary>One area of the picture that is open for painting.</summary>
public sealed class LevelAreaData(LevelAreaSource source, LevelGroupData? myGroup = null)
{
    public LevelAreaSource Source { get; } = source;

    /// <summary>None for an area that no group lists; it cannot be painted.</summary>
    public LevelGroupData? MyGroup { get; set; } = myGroup;

    public StencilColor Stencil { get; } = StencilColor.Of(source.Index);

    /// <summary>Hides the area's number label.</summary>
    public Action? NumberHide { get; set; }

    public bool BeingFilled
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                NumberHide?.Invoke();
            }
        }
    }
}
