namespace Vitrail.Engine.Rendering;

/// <summary>
/// Whether a texture keeps transparency. All are stored at eight bits a channel: OpenGL 3.3 has no 16-bit target, and one would band
/// the pictures' glaze. What is put into an opaque format is laid on white.
/// </summary>
public enum TextureFormat
{
    ARGB32,
    RGBA32,
    RGB24,
    RGB565,
}
