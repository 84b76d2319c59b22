namespace Vitrail.Game.UI.Framework;

/// <summary>Puts a page class on another layer than the popup layer.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class IUIPageAttribute(UILayer layer) : Attribute
{
    public UILayer Layer => layer;
}
