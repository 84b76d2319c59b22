/*
 * Accepts the uuid to keep and clears no thumbnails.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class ModelThumbnail : Singleton<ModelThumbnail>
{
    public void ClearAllThumbnail(string uuidToKeep) { }
}
