using Vitrail.Game.Prayer;

namespace Vitrail.Game.Home.Daily;

/// <summary>Today's card invites the player to paint; only with the prayer feature does it carry the picture's verse.</summary>
public sealed class DailyTodayVerseAdapter
{
    public required Node Normal { get; init; }

    public required Text Verse { get; init; }

    public required Node BtnPlay { get; init; }

    public required Node BtnPray { get; init; }

    public void SetVerse(string? text)
    {
        var prayer = PrayerMgr.Instance.IsFunctionActive;
        Verse.Active = BtnPray.Active = prayer;
        Normal.Active = BtnPlay.Active = !prayer;
        Verse.Value = prayer ? text ?? "" : "";
    }
}
