/*
 * Shows one chain and sends taps on the row and on its claim button through the same OnClick.
 * UpdateState copies the chain's present state into the nodes that the constructor built. The row
 * listens to no event itself, so code that changes the chain elsewhere has to call UpdateState.
 */
namespace Vitrail.Game.Progression.Achievements.Pages;

/// <summary>A chain's row in the list. A tap claims the level that waits, or else opens the chain's page.</summary>
public sealed class AchItemAdapter : KitButton
{
    private const float RowHeight = 196;

    private readonly AchievementParent _chain;
    private readonly CompTermReplace _description = AchievementParentInfo.Term();
    private readonly Text _progress = new("", Theme.Caption.Strong());
    private readonly ProgressBar _bar = new(height: 12, Theme.Gold);
    private readonly Node _canClaim = new Box(Theme.Cream, Theme.CardRadius).Bordered(Theme.Gold, 3).Fill();
    private readonly Node _arrow = new Icon(Icons.Next, 40, Theme.Secondary);
    private readonly Node _buttonClaim;

    public AchItemAdapter(AchievementParent chain)
    {
        (_chain, Name, Give) = (chain, chain.Info.TitleKey, 0.015f);
        Clicked += OnClick;
        _buttonClaim = new GoldButton("achievement/claim", OnClick).Sized(150, Theme.TabsHeight);
        var texts = new Column(spacing: 6)
        {
            new Text(chain.Info.GetLocalizeTitle(), Theme.Subheading).OneLine(),
            new Text("", Theme.Caption).OneLine().With(_description),
            new Row(spacing: 14) { _bar.Grow(), _progress },
        };
        var content = new Row(spacing: 20, new Insets(Left: 20, Right: 22)) { Icon, texts.Grow(), _buttonClaim, _arrow };
        this.With(new Box(Theme.Card, Theme.CardRadius, Theme.Resting).Fill(), _canClaim, content.Fill()).High(RowHeight);
        UpdateState();
    }

    public string TitleKey => _chain.Info.TitleKey;

    public AchIconAdapter Icon { get; } = new(150);

    /// <summary>
    /// Uses _buttonClaim, so the constructor calls this only after creating it.
    /// </summary>
    public void UpdateState()
    {
        var (current, value, canClaim) = (_chain.GetCurrentChild(), _chain.GetCurrentValue(), _chain.IsCanClaim);
        // Badge and texts can show different levels: with target 5 claimed and target 10 not
        // reached, the badge stands for 5 while the bar counts towards 10.
        Icon.SetState(_chain.GetCurrentChildDisplay(), gray: !_chain.IsIconLightUp);
        current.ShowCondition(_description);
        _progress.Value = current.ProgressAt(value);
        // The cast avoids whole-number division: 3 of 10 gives 0.3, and 12 of 10 is capped at 1.
        _bar.Value = Math.Min((float)value / current.TargetValue, 1);
        (_canClaim.Active, _buttonClaim.Active, _arrow.Active) = (canClaim, canClaim, !canClaim);
    }

    public void OnClick()
    {
        if (_chain.IsCanClaim)
            Claim(_chain);
        else
            GoDetail(_chain);
        // Shows the effect of a claim at once; if a further level waits, the button stays for the
        // next tap.
        UpdateState();
    }

    /// <summary>
    /// Targets ascend and the met ones are marked together, so when a level waits, the first
    /// unclaimed one is waiting.
    /// </summary>
    private static void Claim(AchievementParent chain) => chain.GetCurrentChild().ClaimReward();

    private static void GoDetail(AchievementParent chain) => Bus.Send(new ComEventShowUI(PageType.AchievementDetail, Parameter: chain));
}
