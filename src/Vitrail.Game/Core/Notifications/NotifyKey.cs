namespace Vitrail.Game.Core.Notifications;

public enum NotifyKey
{
    /// <summary>Logic; carries the revenue of one ad impression as a double.</summary>
    AdRevenue = 1,

    /// <summary>View; the library's lists should redraw their cells.</summary>
    RefreshLibrary = 2,

    /// <summary>Logic; one of the player's counters was set.</summary>
    PlayerStatsChanged = 3,

    /// <summary>View; carries the picture's uuid.</summary>
    LevelSaved = 4,

    /// <summary>View; carries the <see cref="PageType"/>.</summary>
    PageHidden = 5,

    /// <summary>View; carries the <see cref="PageType"/>.</summary>
    PageShown = 6,

    /// <summary>View; follows <see cref="LevelSaved"/> for the open picture.</summary>
    GameProgressSaved = 7,

    /// <summary>View; carries a text.</summary>
    MainPageShown = 8,
}
