/*
 * Forwards calls to the one RecommendManager that it owns, so callers need only this singleton and
 * all of them share the same settings and list.
 */
namespace Vitrail.Game.Discovery.Recommendations;

/// <summary>What the rest of the game sees of the recommendations.</summary>
public sealed class RecommendHelper : Singleton<RecommendHelper>
{
    public RecommendManager Manager { get; } = new();

    public void UpdateConfigEnable(bool isOn) => Manager.UpdateConfigEnable(isOn);

    public void UpdateConfigAbTest(bool isOn) => Manager.UpdateConfigAbTest(isOn);

    public void UpdateConfigNum(int num) => Manager.UpdateConfigNum(num);

    public void UpdateConfigSort(int sort) => Manager.UpdateConfigSort(sort);

    /// <summary>
    /// Returns at once, while the manager still waits for the remote config and the launch data;
    /// callers can't tell from it when the list is ready.
    /// </summary>
    public void UpdateRecommend(string token) => Manager.UpdateRecommend(token).Forget();

    public DebugData GetDebugData() => Manager.GetDebugData();

    public void DebugUpdateToday() => Manager.DebugUpdateToday();

    public void DebugUpdateAll() => Manager.DebugUpdateAll();
}
