/*
 * Accepts the uuid of a focused category and does nothing with it.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class CommunityAnalysis
{
    public void OnCategoryFocused(string uuid) { }
}
