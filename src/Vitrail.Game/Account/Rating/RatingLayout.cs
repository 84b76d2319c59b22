/*
 * Builds the rating dialog around two star rows of the same size: buttons that pass 1 to 5 to
 * Rate, and filled stars that the controller receives as its StarMask and uncovers.
 */
namespace Vitrail.Game.Account.Rating;

public static class RatingLayout
{
    private const float Pitch = 92;
    private const float StarSize = 78;
    /// <summary>
    /// 92 × 5 = 460. Rate divides this width by the star count, so its clip ends between two stars.
    /// </summary>
    private const float RowWidth = Pitch * ScoreGuidanceController.Stars;

    [Layout(PageType.ScoreGuidance)]
    public static Node Build()
    {
        var filled = StarRow(_ => new Node { new Icon(Icons.Star, StarSize, Theme.Ochre, Theme.Gold) });
        var page = new ScoreGuidanceController { StarMask = filled };
        var buttons = StarRow(stars =>
            new Button(() => page.Rate(stars).Forget()) { new Icon(Icons.Star, StarSize, Theme.Muted, Theme.Card) }.Named($"Star{stars}"));
        return new NoticeDialog(Icons.Heart, "rating/title", "rating/message", page.Back)
        {
            page,
            new Node { buttons, filled }.High(Pitch),
        };
    }

    private static Row StarRow(Func<int, Node> star) =>
        new Row { Enumerable.Range(1, ScoreGuidanceController.Stars).Select(stars => star(stars).Sized(Pitch)) }.Sized(RowWidth, Pitch);
}
