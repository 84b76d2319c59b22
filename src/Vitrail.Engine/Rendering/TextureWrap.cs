/*
 * Chooses between stretching edge pixels and tiling; Clamp is the default.
 */
namespace Vitrail.Engine.Rendering;

public enum TextureWrap
{
    Clamp,
    Repeat,
}
