using Vitrail.Pictures;
using Vitrail.Server.Catalogues;

namespace Vitrail.Server;

/// <summary>Where clients find a picture's files. Saved records hold these addresses, so they never change.</summary>
internal static class Addresses
{
    public const string Thumbnails = "thumbnails";
    public const string Images = "images";
    public const string Covers = "covers";
    public const string Archives = "archives";
    public const string Videos = "videos";

    private const string Origin = $"https://{ContentServer.PublicHost}";

    public static string Thumbnail(Listing listing) => $"{Origin}/{Thumbnails}/{listing.Uuid}.webp";

    public static string Archive(Listing listing) => $"{Origin}/{Archives}/{listing.Uuid}.zip";

    /// <summary>The finished picture, for prayer cards and a collection's larger images.</summary>
    public static string Image(Picture picture) => $"{Origin}/{Images}/{picture.Uuid}.webp";

    /// <summary>The finished picture at a thumbnail's size, for a collection's cover among the library's thumbnails.</summary>
    public static string Cover(Picture picture) => $"{Origin}/{Covers}/{picture.Uuid}.webp";

    public static string Video(Picture picture) => $"{Origin}/{Videos}/{picture.Uuid}.mp4";
}
