namespace Vitrail.Game.Core.State;

/// <summary>The family of layouts in use; the last two are tablets.</summary>
public enum DisplayMode
{
    Phone,
    Portrait,
    Landscape,
}
