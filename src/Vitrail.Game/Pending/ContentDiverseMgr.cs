/*
 * Reports its function as inactive and its lab number as 0.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class ContentDiverseMgr : Singleton<ContentDiverseMgr>
{
    public bool IsFunctionActive => false;

    public int LabID => 0;
}
