/*
 * Draws art and number that it looks up in AchievementMgr on each SetState, so a state set before
 * the manager has loaded them stays without both until it is set again.
 */
namespace Vitrail.Game.Progression.Achievements.Pages;

/// <summary>A chain's badge with the number of a level.</summary>
public sealed class AchIconAdapter : Node
{
    /// <summary>Its name says the number already.</summary>
    private const string ChainWithoutNumber = "a_devout_week";

    private const float NaturalSize = 150;

    private readonly Image _icon = new();
    private readonly Tag _number = new("", Theme.Primary, height: 40);

    public AchIconAdapter(float size)
    {
        // The number grows more slowly than the badge, to stay in proportion: size 150 gives scale
        // 1, and size 360, 2.4 times as large, gives about 1.93.
        _number.Scale = new Vector2(MathF.Pow(size / NaturalSize, 0.75f));
        this.With(_icon.Fill(), _number.CentredAt(new Vector2(0.5f, 0.08f))).Sized(size);
    }

    public bool IsGray => _icon.Grey;

    public void SetState(string titleKey, int count, bool gray)
    {
        // A target without an entry gives null as well, which hides the tag.
        var number = titleKey == ChainWithoutNumber ? null : AchievementMgr.Instance.Numbers?.GetValueOrDefault(count);
        (_icon.Art, _icon.Grey, _icon.Alpha) = (AchievementMgr.Instance.Icons?.GetValueOrDefault(titleKey), gray, gray ? 0.55f : 1);
        (_number.Active, _number.Label.Value) = (number is not null, number ?? "");
        _number.Face.Colour = gray ? Theme.Secondary : Theme.Primary;
    }

    public void SetState(Achievement level, bool gray = false) => SetState(level.ParentInfo.TitleKey, level.TargetValue, gray);
}
