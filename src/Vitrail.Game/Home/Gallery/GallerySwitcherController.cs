namespace Vitrail.Game.Home.Gallery;

/// <summary>One half of the switch above the gallery's lists.</summary>
public sealed class GallerySwitcherController(string textKey) : Tab(textKey)
{
    public void Init(Action onClick) => Clicked += onClick;
}
