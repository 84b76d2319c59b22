/*
 * Adds treasure checks to ConfigModel, which are false for any percentage and area count.
 */
namespace Vitrail.Game.Pending;

// TODO
public static class TreasureRules
{
    extension(ConfigModel config)
    {
        public bool NeedShowTreasure(float percent, long paintedAreas) => false;

        public bool NeedShowTreasureIcon(float percent, long paintedAreas) => false;
    }
}
