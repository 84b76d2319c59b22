namespace Vitrail.Game.UI.Framework;

/// <summary>
/// Names a layout: a static method without parameters that builds a fresh tree, in a static class whose name ends in "Layout".
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class LayoutAttribute(string name) : Attribute
{
    /// <summary>The layout of a page. Its top node carries the page's controller.</summary>
    public LayoutAttribute(PageType page)
        : this(page.ToString())
    {
    }

    public string Name => name;
}
