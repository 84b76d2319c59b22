namespace Vitrail.Game.Painting.Swatches;

/// <summary>Who selected a colour.</summary>
public enum eGroupClickType
{
    /// <summary>The game.</summary>
    init,

    /// <summary>The player, by tapping its swatch.</summary>
    click,
}
