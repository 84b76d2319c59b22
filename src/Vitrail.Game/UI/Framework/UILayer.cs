namespace Vitrail.Game.UI.Framework;

/// <summary>The three stacked layers of pages, from the bottom up.</summary>
public enum UILayer
{
    Main,
    Game,
    Popup,
}
