namespace Vitrail.Pictures.Families;

/// <summary>How a petal or a lancet ends.</summary>
internal enum Tip
{
    Pointed,
    Ogee,
    Round,
    Notched,
}
