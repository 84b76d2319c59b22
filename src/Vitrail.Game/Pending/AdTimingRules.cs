/*
 * Adds advert timing checks to ConfigModel, each of which is false whatever percentage it is
 * given.
 */
namespace Vitrail.Game.Pending;

// TODO
public static class AdTimingRules
{
    extension(ConfigModel config)
    {
        public bool NeedShowAdLeave() => false;

        public bool NeedShowHalfAd(float percent) => false;

        public bool CheckProgressHalfAd(float percent) => false;
    }
}
