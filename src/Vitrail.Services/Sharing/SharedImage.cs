/*
 * Holds the JPEG to save beside the pixels decoded from it.
 */
namespace Vitrail.Services.Sharing;

internal sealed record SharedImage(string FileName, byte[] Jpeg, Pixels Pixels);
