namespace Vitrail.Game.Progression.Achievements.Pages;

/// <summary>The list of all chains. A title key as its parameter scrolls to that chain.</summary>
public sealed class AchievementController : SlidingPage
{
    private string? _focus;

    public required ScrollView List { get; init; }

    public required IReadOnlyList<AchItemAdapter> Items { get; init; }

    public override Task Show(ComEventShowUI data) => Appear(() => _focus = data.Parameter as string);

    /// <summary>Closes by the event, after which the manager checks the levels again.</summary>
    public override void Back() => UtilUI.Hide(PageType.Achievement);

    public void FocusOnAchievement(string titleKey)
    {
        if (Items.FirstOrDefault(item => item.TitleKey == titleKey) is not { } row)
            return;

        var distance = (Items[0].WorldRect.Top - row.WorldRect.Top) / List.WorldMatrix.M22;
        List.ContentPosition = new Vector2(0, Math.Min(distance, Math.Max(List.Content.Rect.Height - List.Rect.Height, 0)));
    }

    protected override async Task AnimateIn()
    {
        // The rows have their places a frame later; until then the page is kept out of sight.
        Node.Alpha = 0;
        await Wait.Frames(1, Lifetime);
        if (_focus is not null)
            FocusOnAchievement(_focus);
        Node.Alpha = 1;
        await base.AnimateIn();
    }
}
