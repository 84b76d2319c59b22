namespace Vitrail.Server.Catalogues;

/// <summary>The mark on a picture's cell, by its number on the wire.</summary>
internal enum Badge
{
    New = 0,
    Animation = 3,
    None = 4,
    Hot = 5,
    Prayer = 10,
}
