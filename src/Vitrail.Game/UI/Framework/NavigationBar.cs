namespace Vitrail.Game.UI.Framework;

/// <summary>The bar under the home pages, as the layer controller knows it: it marks which of them is current.</summary>
public abstract class NavigationBar : UIBaseController
{
    public abstract void SelectButton(PageType pageType);
}
