/*
 * Keeps the callback it was opened with and hands it to Hide when the player goes on to the
 * achievement page.
 */
namespace Vitrail.Game.Progression.Achievements.Pages;

/// <summary>Introduces achievements and leads to their page.</summary>
public sealed class AchievementGuideController : DialogPage
{
    private Action? _callback;

    /// <summary>
    /// Only the first callback is kept; a null or empty array leaves none.
    /// </summary>
    public override Task Show(Action?[]? callbacks) => Appear(() => _callback = callbacks?.FirstOrDefault());

    public void OnClickNext()
    {
        // A click that lands after closing must not send the page event again.
        if (!IsOpen)
            return;

        Hide(_callback).Forget();
        Bus.Send(new ComEventShowUI(PageType.Achievement, From: "explore"));
    }
}
