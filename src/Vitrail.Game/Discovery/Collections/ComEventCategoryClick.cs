namespace Vitrail.Game.Discovery.Collections;

/// <summary>The player chose the category of this name.</summary>
public readonly record struct ComEventCategoryClick(string CategoryName);
