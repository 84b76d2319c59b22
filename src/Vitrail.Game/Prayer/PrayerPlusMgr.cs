using Vitrail.Game.Painting.Playing;

namespace Vitrail.Game.Prayer;

/// <summary>Keeps today's prayer card at hand, records devotions, and rewards finished pictures with faith points.</summary>
public sealed class PrayerPlusMgr : BaseModule<PrayerPlusMgr>
{
    public const int PicturePoints = 10;
    public const int AmenPoints = 5;

    private const double PictureRewardDelay = 1.05;

    private bool _inited;
    private bool _justFinishedPic;
    private bool _isFetchingTodayCard;
    private DateTime _lastComebackDay = Clock.Today;

    public override string AbKey => "faith_config";

    public PrayerPlusModule Model { get; } = new();

    public PrayerPlusAnalysis Analysis { get; } = new();

    public void Init()
    {
        if (_inited || !IsFunctionActive)
            return;

        Bus.On<ComEventFinishPic>(_ => OnComEventFinishPic().Forget());
        Bus.On<ComEventComebackApp>(_ => HandleComeback());
        PrayerPlusUtility.FetchPrayerCardData().Forget();
        _inited = true;
    }

    /// <summary>True once after a finished picture.</summary>
    public bool IsJustFinishedPic()
    {
        var finished = _justFinishedPic;
        _justFinishedPic = false;
        return finished;
    }

    public void OnDevotionalAmen(string dateStr, DateTime currentDate)
    {
        Model.SetTodayDevotion(true, dateStr);
        Model.SetPrayStateByMonth(currentDate);
        Model.SetDevotionDays();
        Bus.Send<ComEventPrayerPlusDataUpdated>();
    }

    /// <summary>Asks for the day's card, unless that is under way already; the update event follows the reply.</summary>
    /// <returns>False when a request was under way already.</returns>
    public bool FetchTodayCard(DateTime today)
    {
        if (_isFetchingTodayCard)
            return false;

        FetchTodayCardAsync(today).Forget();
        return true;
    }

    public async Task FetchCurrentMonth(DateTime dateShowing)
    {
        var first = dateShowing.FirstOfMonth();
        await PrayerPlusUtility.TryFetch(first, first.AddMonths(1).AddDays(-1));
        Bus.Send<ComEventPrayerPlusDataUpdated>();
    }

    private async Task OnComEventFinishPic()
    {
        _justFinishedPic = true;

        // A game that is closed meanwhile still owes the points.
        var reward = new FaithReward(PicturePoints);
        await Wait.Seconds(PictureRewardDelay);
        reward.Grant(animation: true);
    }

    private void HandleComeback()
    {
        var today = Clock.Today;
        var isStale = _lastComebackDay != today || Model.GetTodayPrayerCard() is null;
        _lastComebackDay = today;
        if (isStale && FetchTodayCard(today))
            return;

        Bus.Send<ComEventPrayerPlusDataUpdated>();
    }

    private async Task FetchTodayCardAsync(DateTime today)
    {
        _isFetchingTodayCard = true;
        await PrayerPlusUtility.TryFetch(today, today);
        _isFetchingTodayCard = false;
        Bus.Send<ComEventPrayerPlusDataUpdated>();
    }
}
