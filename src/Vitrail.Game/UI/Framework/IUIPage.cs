namespace Vitrail.Game.UI.Framework;

/// <summary>A page that is told of a show or hide once the page base has played its animation.</summary>
public interface IUIPage
{
    /// <summary>The page runs the arguments' callbacks itself.</summary>
    Task Show(UIShowArgs args);

    Task Hide(UIHideArgs args);
}
