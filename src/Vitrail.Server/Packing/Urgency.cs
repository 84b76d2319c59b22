namespace Vitrail.Server.Packing;

/// <summary>The order in which waiting work is done, the most urgent first.</summary>
internal enum Urgency
{
    /// <summary>The player has chosen a picture and is watching it load.</summary>
    Archive,

    /// <summary>A large image leaves a large gap, and there are few of them.</summary>
    Image,

    Thumbnail,

    Background,
}
