using Vitrail.Game.Painting.Result;

namespace Vitrail.Game.Progression.Achievements;

/// <summary>Counts shared pictures, starting from the shares and saves made before the first one.</summary>
public sealed class AchievementForShare : AchievementParent
{
    public AchievementForShare(string titleKey, string conditionKey, IEnumerable<Achievement> levels)
        : base(titleKey, conditionKey, levels) => Bus.On<ComEventSharePic>(_ => CountShare());

    public override int GetInitialValue() => AppModel.Instance.CurrentShareAndSaveCount;

    // The initial value holds this share already: it was counted when the sheet opened.
    private void CountShare() => SetValue(Device.Store.HasKey(GetStoreKey()) ? GetValue() + 1 : Math.Max(GetInitialValue(), 1));
}
