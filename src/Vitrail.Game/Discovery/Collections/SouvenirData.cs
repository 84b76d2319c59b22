namespace Vitrail.Game.Discovery.Collections;

/// <param name="Date">In seconds since 1970.</param>
public sealed record SouvenirData(string? UrlIcon, string Name, string? NameLocalized, string? DescriptionLocalized, long Date);
