namespace Vitrail.Server.Catalogues;

/// <summary>Which <see cref="FamilyRun"/> each list draws on. Renumbering one would swap that list's pictures for others.</summary>
internal static class Lanes
{
    public const int Pool = 0;
    public const int New = 1;
    public const int Daily = 2;
    public const int Journeys = 3;
    public const int PrayerCards = 4;

    public static int Category(int id) => 10 + id;

    public static int Collection(int id) => 50 + id;
}
