namespace Vitrail.Game.Home.Cells;

/// <summary>A cell's mark of how far its picture has been prayed.</summary>
public sealed class LevelItemPrayStateAdapter(Node off, Node half, Node on) : Component
{
    /// <summary>1 is half, 2 is on and 3 is off; anything else shows no mark.</summary>
    public void SetState(int value) => (half.Active, on.Active, off.Active) = (value == 1, value == 2, value == 3);
}
