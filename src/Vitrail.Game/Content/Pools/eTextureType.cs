/*
 * Names a single texture format, which is also the default value.
 */
namespace Vitrail.Game.Content.Pools;

public enum eTextureType
{
    RGB24 = 0,
}
