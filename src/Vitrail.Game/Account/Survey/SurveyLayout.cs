/*
 * Builds the node trees of the survey's invitation, its form and the notice for a form that failed
 * to load. Each method creates the page object first, so that the buttons can be wired to its
 * handlers, and then places it in the tree beside the visuals.
 */
namespace Vitrail.Game.Account.Survey;

public static class SurveyLayout
{
    [Layout(PageType.Questionnaire)]
    public static Node Invitation()
    {
        // Made ahead of the page because the award's tree contains it and the page also needs it
        // to write the reward.
        var count = new Text("", Theme.Figure.In(Theme.Ochre));
        // The view's travel of 180 takes it from an offset of -90 to 90, across the 200-wide
        // award, whose clipping cuts off what sticks out.
        var shine = new Box(Theme.Card.WithAlpha(0.8f)) { Rotation = -20 }.Sized(26, 140).Offset(-90, 0);
        var page = new QuestionnaireView
        {
            TextTitle = new Text("", Theme.Heading, TextAlign.Centre) { IsRich = false, MaxLines = 3 },
            TextMsg = new Text("", Theme.Message, TextAlign.Centre) { IsRich = false, MaxLines = 10 },
            AwardText = count,
            Shine = shine,
            Award = new Box(Theme.Cream, Theme.CardRadius)
            {
                shine,
                new Row(spacing: 12, justify: Align.Centre) { new Icon(Icons.Bulb, 56, Theme.Ochre, Theme.Glow), count }.Fill(),
            }.Sized(200, Theme.ButtonHeight).Clipped(Theme.CardRadius),
        };
        // The dialog's own close uses the same handler as Back, so both report a refusal.
        return new Dialog(onClose: page.OnClickClose)
        {
            page,
            new IconDisc(Icons.Speech, 128, Theme.Tint, Theme.Primary),
            page.TextTitle,
            page.TextMsg,
            page.Award,
            new Spacer(6),
            new PrimaryButton("question/open", page.OnClickOpen),
        };
    }

    [Layout(PageType.WebPageView)]
    public static Node Form()
    {
        var page = new WebPageView();
        // The header's button is the way out of the form, since the page ignores Back.
        return new Page { page, new PageHeader("question/page") { new RoundButton(Icons.Close, page.OnClickClose).Named("CloseForm") } };
    }

    /// <summary>It has no ground of its own, which leaves the form page's close button within reach.</summary>
    [Layout(PageType.WebReLoadView)]
    public static Node Reload()
    {
        var page = new WebReLoadView();
        var notice = new EmptyState(Icons.Offline, "question/failedTitle", "question/failedMessage")
        {
            new PrimaryButton("question/reload", page.OnClickReLoad, Icons.Refresh).Wide(320),
        };
        return new Node { page, new DesignFrame { notice } }.Fill();
    }
}
