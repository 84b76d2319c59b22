using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Replies;

namespace Vitrail.Game.Prayer;

/// <summary>Fetches prayer cards and keys them by their day.</summary>
public static class PrayerPlusUtility
{
    private const int Attempts = 3;

    /// <summary>The server dates its cards in UTC+8, and the card of a date is that date's card all over the world.</summary>
    private const int CardZoneHours = 8;

    /// <summary>Merges the cards of a range into the model, and answers whether any arrived. A missing date is today.</summary>
    public static async Task<bool> FetchPrayerCardData(DateTime? startDate = null, DateTime? endDate = null)
    {
        var (start, end) = ((startDate ?? Clock.Today).ToDayKey(), (endDate ?? Clock.Today).ToDayKey());
        var request = GetRequestConfig.ForApi(PrayerPlusApi.GetUrlPrayerPlusDetail(start, end), Attempts);
        var reply = await NetworkSystem.Instance.AsyncGet(request);
        if (!request.IsSuccess)
        {
            Log.Error($"[PrayerPlus] Request failed: {request.Result}");
            return false;
        }

        var parsed = await UtilSerialize.AsyncDeserializeUtf8<PrayerCardStruct[]>(reply);
        if (!string.IsNullOrEmpty(parsed.Error))
        {
            Log.Error($"[PrayerPlus] Parse failed: {parsed.Error}");
            return false;
        }

        if (parsed.Data is not [_, ..] cards)
        {
            Log.Warning($"[PrayerPlus] No data for date range: {start} ~ {end}");
            return false;
        }

        Log.Info($"[PrayerPlus] Fetch success: {start} ~ {end}, count: {cards.Length}");
        PrayerPlusMgr.Instance.Model.SetPrayerCardDict(ConvertListToDict(cards));
        return true;
    }

    /// <summary>Of two cards of one day, the later in the list is kept.</summary>
    public static Dictionary<string, PrayerCardStruct> ConvertListToDict(IEnumerable<PrayerCardStruct> cards)
    {
        var byDay = new Dictionary<string, PrayerCardStruct>();
        foreach (var card in cards)
            byDay[GetGlobalDateKeyFromUnix(card.OnlineDate)] = card;

        Log.Info($"[PrayerPlus] Parsed {byDay.Count} cards, date range: {string.Join(", ", byDay.Keys)}");
        return byDay;
    }

    public static string GetGlobalDateKeyFromUnix(long seconds) =>
        UtilTime.GetDateTime(seconds, TimeSpan.FromHours(CardZoneHours)).ToDayKey();

    /// <summary>A fetch that logs whatever goes wrong, for callers that go on with the cards they have.</summary>
    internal static async Task TryFetch(DateTime startDate, DateTime endDate)
    {
        try
        {
            await FetchPrayerCardData(startDate, endDate);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    internal static DateTime FirstOfMonth(this DateTime date) => new(date.Year, date.Month, 1);
}
