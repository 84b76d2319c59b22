/*
 * Selects the encoding of the pictures that Packer makes, Webp by default.
 */
namespace Vitrail.Pictures;

public enum ImageFormat
{
    Webp,
    Png,
    Jpeg,
}
