/*
 * Handles a cell's tap and reports when its picture has been seen, using the fields that ShowItem
 * binds. OnClick opens the picture, then counts and reports the click. OnUpdate adds up the time
 * in view, which ShowItem sets back to zero with every binding.
 */
using Vitrail.Game.Analytics;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Home.Cells;

// The tap, and what analytics learns of the cell.
public sealed partial class LevelItemController
{
    private const float CheckSeconds = 0.5f;
    private const float SeenSeconds = 1.5f;
    private const int ClickProtectMilliseconds = 500;
    private const string Attribute = "image";

    private float _timerExposed;
    private float _timerUpdate;

    public void OnClick()
    {
        var gaming = GamingModel.Instance;
        if (gaming.LevelItemClickProtect || _levelData is not { } level)
            return;
        // The flag is set before the first await and is shared through GamingModel, so a second
        // tap within 500 ms is dropped, even on another cell.
        ProtectFromClicks(gaming).Forget();
        if (gaming.DataCleaning)
            return;

        // Opening the picture can bind this cell anew.
        var (page, category, index) = (_showInPage, _category, _index);
        GamingSystem.Instance.OnClickLevelItem(level, page, category, index, null);

        var app = AppModel.Instance;
        app.DailyClickLevelCount++;
        app.CurrentClickLevelCount++;
        EventTracker.ClickLevel(level.LevelUuid, app.DailyClickLevelCount);
        EventTracker.ClickLevelDetail(
            level.LevelUuid, page, index, level.LevelAllCategories, category, level.LevelLock.ToString(),
            app.DailyClickLevelCount, Attribute);
        // The daily count goes up only for daily taps, because the page is compared first.
        if (page == ShowInPage.Daily && ++app.CurrentDailyClickCount == 1 && app.IsFirst24Hours)
            EventTracker.ClickDailyFirst24Hours();
    }

    protected override void OnUpdate()
    {
        _timerUpdate += GameTime.Delta;
        if (_timerUpdate < CheckSeconds)
            return;
        _timerUpdate = 0;
        if (_levelData is not { IsExposed: false, Thumbnail.TextureReady: true } level || !IsInView())
            return;
        // Three checks that find the picture in view, 0.5 s each, reach the 1.5 s. A check that
        // fails adds nothing but keeps the sum.
        _timerExposed += CheckSeconds;
        if (_timerExposed < SeenSeconds)
            return;
        level.IsExposed = true;
        EventTracker.ShowLevelItem(
            level.LevelUuid, _showInPage, _index, level.LevelAllCategories, _category, level.LevelLock.ToString(),
            level.Progress.LevelRate, Attribute);
    }

    private static async Task ProtectFromClicks(GamingModel gaming)
    {
        gaming.LevelItemClickProtect = true;
        await Wait.Milliseconds(ClickProtectMilliseconds);
        gaming.LevelItemClickProtect = false;
    }

    private bool IsInView()
    {
        const int tolerance = 2;
        // Y falls as cells lie lower: a Y of -300 and a height of 200 give 302 and 502. Without a
        // query the cell never counts as in view.
        var yMin = tolerance - (int)Node.Y;
        return _isShowing?.Invoke(yMin, (int)(Node.Height + yMin)) == true;
    }
}
