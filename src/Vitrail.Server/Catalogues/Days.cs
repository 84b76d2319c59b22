namespace Vitrail.Server.Catalogues;

/// <summary>Days as the wire counts them: from 1970, on the player's wall clock, with no time zone.</summary>
internal static class Days
{
    public const long Seconds = 24 * 60 * 60;

    public static readonly DateOnly Epoch = new(1970, 1, 1);

    public static int Number(this DateOnly day) => day.DayNumber - Epoch.DayNumber;

    public static DateOnly FromNumber(int number) => Epoch.AddDays(number);

    public static long Timestamp(this DateOnly day) => day.Number() * Seconds;

    public static DateOnly Today(this TimeProvider clock) => DateOnly.FromDateTime(clock.GetLocalNow().DateTime);

    /// <summary>For things that take turns, one a step: how many steps ago the one at <paramref name="place"/> last had its turn.</summary>
    public static int SinceTurn(int step, int place, int count) => ((step - place) % count + count) % count;
}
