/*
 * Accepts the recommendation switches, count, sort order and token one at a time, and keeps none
 * of them.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class RecommendHelper : Singleton<RecommendHelper>
{
    public void UpdateConfigEnable(bool isOn) { }

    public void UpdateConfigNum(int count) { }

    public void UpdateConfigSort(int sort) { }

    public void UpdateConfigAbTest(bool isOn) { }

    public void UpdateRecommend(string token) { }
}
