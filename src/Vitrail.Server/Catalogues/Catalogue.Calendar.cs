using Vitrail.Pictures;

namespace Vitrail.Server.Catalogues;

// The lists that move with the calendar.
internal sealed partial class Catalogue
{
    // Of three neighbours one starts a row, in two columns and in three, so a collection's entry always finds its place in "New".
    private const int NewPerDay = 3;

    // The entry may not stand in the first two rows of "New", which hold today's and yesterday's pictures.
    private const int CollectionLeadDays = 2;

    private const int DaysPerCollection = 7;
    private const int DaysPerDailyScene = 3;
    private const int DaysPerPlainCard = 4;
    private const int JourneyScenes = 3;
    private const int JourneyStages = 7;

    private readonly Picture[] _newScenes;
    private readonly FamilyRun _newRun;
    private readonly FamilyRun _dailyRun;

    /// <summary>One picture for each day, from today back. Every third is a scene.</summary>
    public Shelf Daily(DateOnly today) => new(today.Number() + 1, age =>
    {
        var day = today.AddDays(-age);
        var (round, turn) = Math.DivRem(day.Number(), DaysPerDailyScene);
        return turn == DaysPerDailyScene - 1
            ? new Listing(_scenes[round % _scenes.Length], day, IsEdition: true)
            : new Listing(_dailyRun[day.Number() - round], day);
    });

    /// <summary>The collections take turns at being the week's release; the latest comes first.</summary>
    public IEnumerable<(Collection Collection, DateOnly Date)> Releases(DateOnly today)
    {
        var week = (today.Number() - CollectionLeadDays) / DaysPerCollection;
        return Collections
            .Select((collection, place) => (collection, Week: week - Days.SinceTurn(week, place, Collections.Count)))
            .OrderByDescending(release => release.Week)
            .Select(release => (release.collection, Days.FromNumber(release.Week * DaysPerCollection)));
    }

    public Journey JourneyOn(DateOnly today)
    {
        var number = today.Number() / Journey.Length;
        var scenes = Enumerable.Range(number * JourneyScenes, Math.Min(JourneyScenes, _scenes.Length))
            .Select(index => _scenes[index % _scenes.Length])
            .ToArray();
        var run = new FamilyRun(_families, Lanes.Journeys);
        var others = Enumerable.Range(number * JourneyStages, JourneyStages - scenes.Length).Select(index => run[index]).ToArray();
        var name = Journey.Names[number % Journey.Names.Count];
        return new Journey(number + 1, name, Days.FromNumber(number * Journey.Length), Mix.Spread(others, scenes));
    }

    /// <summary>Mostly a scene; now and then a family picture, which makes room for the passages that no scene shows.</summary>
    public Picture PrayerCardOn(DateOnly day)
    {
        var (round, turn) = Math.DivRem(day.DayNumber, DaysPerPlainCard);
        return turn == 0
            ? new FamilyRun(_families, Lanes.PrayerCards)[round]
            : _scenes[(day.DayNumber - round) % _scenes.Length];
    }

    // Each recent day opens with a scene. The scenes take turns, so the list holds each one once; older days have only families.
    private Shelf New(DateOnly today) => new((today.Number() + 1) * NewPerDay, index =>
    {
        var (age, place) = Math.DivRem(index, NewPerDay);
        var day = today.AddDays(-age);
        var picture = place == 0 && age < _newScenes.Length
            ? _newScenes[day.Number() % _newScenes.Length]
            : _newRun[day.Number() * NewPerDay + (NewPerDay - 1 - place)];
        return new Listing(picture, day);
    });

    /// <summary>Dates a picture as its own list does, wherever else it is shown.</summary>
    private Listing List(Picture picture, DateOnly today)
    {
        if (Array.IndexOf(_newScenes, picture) is var place and >= 0)
        {
            return new Listing(picture, today.AddDays(-Days.SinceTurn(today.Number(), place, _newScenes.Length)));
        }

        var dailyIndex = _dailyRun.IndexOf(picture);
        var day = _newRun.IndexOf(picture) / NewPerDay ?? dailyIndex + dailyIndex / (DaysPerDailyScene - 1);
        return new Listing(picture, day is { } number && number <= DateOnly.MaxValue.Number() ? Days.FromNumber(number) : Founding);
    }
}
