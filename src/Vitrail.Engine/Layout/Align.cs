namespace Vitrail.Engine.Layout;

/// <summary>Where children go when there is room to spare. The start is the left, or the top.</summary>
public enum Align
{
    Start,
    Centre,
    End,

    /// <summary>Across the line, children without a size of their own take all the room and the others are centred.</summary>
    Stretch,
}
