/*
 * Holds the catalogue and its prayer passages to rules that must stay true whatever the day and
 * however many scenes there are. Catalogue tests either build a Catalogue from Scenes(count) and
 * the library's families or use Catalogue.Default, then read whole lists or first pages for a
 * given day. Passage tests go from a day to its card with PrayerCardOn and from the card to its
 * passage with Passages.For. The two word tables, Things and Drawn, are compared with passage
 * texts through Unshown and Words, so a new picture needs an entry in Drawn before those tests can
 * pass. The static fields are only read, so no test depends on another.
 */
using Vitrail.Pictures;
using Vitrail.Server.Catalogues;

namespace Vitrail.Server.Tests;

public sealed class CatalogueTests
{
    /// <summary>
    /// What the tests say of order, dates and badges in New is checked for this many entries from
    /// its start and no further.
    /// </summary>
    private const int FirstPage = 48;

    /// <summary>
    /// Sixty days from 1 December 2026 to 29 January 2027, so the daily rules are also checked
    /// across a change of year.
    /// </summary>
    private static readonly DateOnly[] Season = [.. Enumerable.Range(0, 60).Select(new DateOnly(2026, 12, 1).AddDays)];

    /// <summary>The library as it is (no count), and libraries with fewer and with more scenes.</summary>
    public static TheoryData<int?> Libraries => [(int?)null, 7, 19, 48, 200];

    /// <summary>
    /// Checks the pool's opening once per library size, since it takes no day, and the two lists
    /// made from it for each day of the season.
    /// </summary>
    [Theory]
    [MemberData(nameof(Libraries))]
    public void ThePoolOpensWithTheBestScenesAndEveryOtherSceneIsInItOrInNew(int? sceneCount)
    {
        var scenes = Scenes(sceneCount);
        var catalogue = new Catalogue(scenes, PictureLibrary.Families);
        // With 7 scenes this holds 7 pictures, not 18, which is why the next check takes
        // best.Count from the pool.
        var best = scenes.Take(18).ToHashSet();

        // Compared as sets: the best scenes may open the pool in any order, but nothing else may
        // come between them.
        Assert.Equal(best, catalogue.Pool.Take(best.Count).ToHashSet());
        foreach (var today in Season)
        {
            // The page size has to exceed the length of the list. A longer list would be cut off
            // here, and the scenes past the cut would be reported as missing below.
            var pool = catalogue.InCategory(Category.ForYou.Id, today).Page(0, 1000).ToArray();
            var fresh = catalogue.InCategory(Category.New.Id, today).Page(0, 1000).ToArray();

            // Holds with 7 scenes too, so the pool cannot consist of scenes alone; the families
            // have to fill it up.
            Assert.True(pool.Length >= 98);
            // Pool listings carry dates far before the season, so none of them can have the date
            // of a day under test.
            Assert.All(pool, listing => Assert.True(listing.Date.Year < 2010));
            // Covers repeats inside either list as well as a listing that is in both.
            Assert.Distinct(pool.Concat(fresh).Select(listing => listing.Uuid));
            // Scenes are matched by picture, not by uuid, and it is enough that one of the two
            // lists has them.
            Assert.Empty(scenes.Except(pool.Concat(fresh).Select(listing => listing.Picture)));
        }
    }

    /// <summary>
    /// Reads the first page of New for each day and compares it with what BadgeOf and ShelfOf say
    /// about the same listings.
    /// </summary>
    [Theory]
    [MemberData(nameof(Libraries))]
    public void NewBeginsTodayAndDatesEachPictureAsEveryOtherListDoes(int? sceneCount)
    {
        var catalogue = new Catalogue(Scenes(sceneCount), PictureLibrary.Families);
        foreach (var today in Season)
        {
            var page = catalogue.InCategory(Category.New.Id, today).Page(0, FirstPage).ToArray();

            Assert.Equal(today, page[0].Date);
            // The sort is stable, so the two sequences are equal exactly when the dates never rise
            // along the page; pictures of the same date may be in any order.
            Assert.Equal(page.OrderByDescending(listing => listing.Date), page);
            // Works both ways: a listing dated today must have the badge, and one with another
            // date must not.
            Assert.All(page, listing => Assert.Equal(listing.Date == today, catalogue.BadgeOf(listing, today) == Badge.New));
            // Builds a shelf from the bare pictures and expects equal listings back in the same
            // order, so a picture's date has to follow from the picture and the day, not from the
            // list it was found in.
            Assert.Equal(page, catalogue.ShelfOf(page.Select(listing => listing.Picture), today).Page(0, FirstPage));
        }
    }

    /// <summary>
    /// The values of mergedBefore leave each possible remainder: 0 and 1 for two columns, and 0, 1
    /// and 2 for three. A row start is therefore tried at every offset that the cells ahead of the
    /// page can cause.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 17)]
    [InlineData(3, 0)]
    [InlineData(3, 16)]
    [InlineData(3, 20)]
    public void TheLatestCollectionSharesItsDayWithAPictureThatStartsALowerRowOfNew(int columns, int mergedBefore)
    {
        foreach (var today in Season)
        {
            var release = Catalogue.Default.Releases(today).First().Date;
            var page = Catalogue.Default.InCategory(Category.New.Id, today).Page(0, FirstPage);

            // A cell starts a row when the cells before it, merged ones included, fill whole rows.
            // With 3 columns and 16 merged before, index 2 starts a row (18) but is below 6 and
            // does not count; index 8 (24) is the first that does.
            Assert.Contains(page.Index(), cell =>
                cell.Item.Date == release && (mergedBefore + cell.Index) % columns == 0 && cell.Index >= 2 * columns);
        }
    }

    /// <summary>
    /// Compares one day's daily list with all categories together, for each library size.
    /// </summary>
    [Theory]
    [MemberData(nameof(Libraries))]
    public void NoPictureOfTheDayComesTwiceOrIsInACategory(int? sceneCount)
    {
        var catalogue = new Catalogue(Scenes(sceneCount), PictureLibrary.Families);
        var today = Season[0];

        // Uuids are compared, not pictures, because a scene may be reissued as a daily picture
        // under a uuid of its own.
        var daily = catalogue.Daily(today).Page(0, 1000).Select(listing => listing.Uuid).ToArray();
        var library = catalogue.Categories.SelectMany(category => catalogue.InCategory(category.Id, today).Page(0, 1000));

        Assert.Distinct(daily);
        Assert.Empty(daily.Intersect(library.Select(listing => listing.Uuid)));
    }

    /// <summary>
    /// Pictures of one family share its name, so equal names side by side would mean two pictures
    /// of the same family, or the same scene, in a row.
    /// </summary>
    [Fact]
    public void NeighboursDifferInTheDailyListAndInNew()
    {
        Assert.SkipWhen(PictureLibrary.Families.Count < 2, "One family has none to take turns with.");
        foreach (var shelf in new[] { Catalogue.Default.Daily(Season[0]), Catalogue.Default.InCategory(Category.New.Id, Season[0]) })
        {
            var names = shelf.Page(0, 300).Select(listing => listing.Picture.Name).ToArray();

            // Zipping the names with themselves shifted by one pairs each with its successor: A,
            // B, B gives (A, B) and (B, B), and the second pair fails.
            Assert.DoesNotContain(names.Zip(names.Skip(1)), pair => pair.First == pair.Second);
        }
    }

    /// <summary>
    /// One shared verse is enough: 6:27–28, written with an en dash, meets 6:28-30 only in verse
    /// 28, and 19:11-13 is wider than the passage it finds. A bare chapter finds a passage in it.
    /// Psalm 2:3 must not be taken for Psalm 23, and text that is no reference gives null, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("Psalm 23:4", "Psalm 23:4")]
    [InlineData("Psalm 23:2", "Psalm 23:1-3")]
    [InlineData("Psalm 23", "Psalm 23:1-3")]
    [InlineData("Matthew 6:27–28", "Matthew 6:28-30")]
    [InlineData("1 Kings 19:11-13", "1 Kings 19:12")]
    [InlineData("Psalm 2:3", null)]
    [InlineData("Psalm 23:6", null)]
    [InlineData("nonsense", null)]
    public void AReferenceFindsThePassageThatCoversIt(string reference, string? found) =>
        Assert.Equal(found, Passages.WithReference(reference)?.Reference);

    /// <summary>
    /// Seeds 0 to 29 of each family must lead to at least four different passages, so a change that
    /// ties a family to one or two passages fails here.
    /// </summary>
    [Fact]
    public void AFamilysPicturesShareOutSeveralPassages()
    {
        Assert.All(PictureLibrary.Families, family =>
            Assert.True(Enumerable.Range(0, 30).Select(seed => Passages.For(family.Picture(seed))).Distinct().Count() >= 4));
    }

    [Theory]
    [InlineData("Matthew 6:28-30", "lilies")]
    [InlineData("Isaiah 40:8", "poppies")]
    [InlineData("Isaiah 35:1", "caravan-at-dusk")]
    public void ADevotionAboutAFlowerOfItsOwnShowsThePictureOfIt(string reference, string picture)
    {
        // 366 days from 1 January 2026, which reaches 1 January 2027.
        var year = Enumerable.Range(0, 366).Select(day => Catalogue.Default.PrayerCardOn(new DateOnly(2026, 1, 1).AddDays(day)));
        // Exactly one name may remain. The check also fails when the passage never comes up in the
        // year, because the list is then empty.
        Assert.Equal([picture], year.Where(card => Passages.For(card).Reference == reference).Select(card => card.Name).Distinct());
    }

    // The creatures and things that a passage may name and a picture may show: the words that name one in a passage, and the
    // further words that say a picture shows it. People, and the road or path of a life, are left to the reader.
    private static readonly (string Named, string ShownBy)[] Things =
    [
        ("bird birds", "sparrow robin dove eagle owl rooster swan peacock hummingbird"),
        ("sparrow sparrows", ""), ("robin", ""), ("swallow", ""), ("dove doves", ""), ("eagle eagles", ""), ("stork", ""),
        ("crane", ""), ("swift", ""), ("owl", ""), ("rooster", ""), ("hen", ""), ("swan swans", ""), ("gull", ""), ("heron", ""),
        ("peacock", ""), ("hummingbird", ""), ("wing wings winged feather feathers", ""), ("nest nests", ""),
        ("beast beasts", "fox lion lamb deer camel giraffes rabbit"),
        ("creature creatures", "fox lion lamb deer camel giraffes rabbit whale dolphin turtle fish bee butterfly birds wings"),
        ("lion lions", ""), ("lamb lambs", ""), ("sheep flock", "lamb"), ("wolf", ""), ("calf", ""), ("deer", ""),
        ("horse", ""), ("camel", ""), ("donkey", ""), ("fox", ""), ("goat", ""), ("rabbit", ""), ("bee bees", ""),
        ("butterfly", ""), ("whale", ""), ("fish fishes", ""), ("dolphin", ""), ("turtle", ""), ("angel angels", ""),
        ("flower flowers blossom petals", "lilies rose roses poppies tulips sunflowers daisy dahlia lotus"),
        ("lily lilies", ""), ("rose roses", ""), ("tree trees", "palm"), ("leaf leaves", ""), ("branch branches", ""),
        ("bush", ""), ("grass", ""), ("fruit", "grapes fig"), ("fig", ""), ("vine", ""), ("grapes", ""), ("olive", ""),
        ("grain wheat", ""), ("palm", ""), ("cedar cedars", ""), ("seed seeds", ""), ("garden", ""), ("forest woods", ""),
        ("field fields meadow pasture", ""), ("bread loaves", ""), ("honey comb", "honeycomb"), ("cup wine", "chalice"),
        ("pearl", ""), ("jewels gems sapphire", ""), ("star stars", ""), ("moon", ""), ("sun", ""), ("sky skies", ""),
        ("cloud clouds", ""), ("rainbow bow", ""), ("rain rains", ""), ("snow", ""), ("fire flame", ""), ("candle", ""),
        ("lamp lantern", ""), ("hill hills", ""), ("mountain mountains", ""), ("valley valleys", ""), ("desert wilderness", ""),
        ("rock", ""), ("stone stones", ""), ("sea", ""), ("waves", ""), ("water waters", "sea lake river stream waterfall"),
        ("river rivers", ""), ("stream brook", ""), ("waterfall waterfalls", ""), ("lake", ""), ("island", ""),
        ("harbour", ""), ("lighthouse", ""), ("windmill", ""), ("house", "chapel"), ("door", ""), ("gate gates", ""),
        ("window windows", ""), ("wall walls", ""), ("tower", ""), ("town city", ""), ("tent", ""), ("chapel church", ""),
        ("stable", ""), ("manger", ""), ("tomb", ""), ("cross", ""), ("crown", ""), ("wreath", ""), ("throne", ""), ("harp", ""),
        ("trumpet", ""), ("bells", ""), ("anchor", ""), ("ark", ""), ("ladder", ""), ("net nets", ""), ("boat", ""), ("ship", ""),
        ("basket", ""), ("jar clay", ""), ("book", ""),
    ];

    // What each drawing shows of those, as a player sees it: neither its name nor its title nor its tags is a promise. A family
    // is held to what all its pictures draw, and to the kinds of thing that it says it may draw.
    private static readonly Dictionary<string, string> Drawn = new()
    {
        ["anchor"] = "anchor sea water",
        ["angel"] = "angel wings stars clouds sky",
        ["ark"] = "ark boat giraffes rainbow clouds sky sea waves water",
        ["autumn-fox"] = "fox leaves grass",
        ["bells"] = "bells wreath leaves stars",
        ["bethlehem"] = "star stars sky town stable manger palm desert",
        ["boat"] = "boat star stars sky sea waves water",
        ["caravan-at-dusk"] = "camel palm desert sun stars sky",
        ["chalice"] = "cup bread wheat grapes leaves",
        ["chapel"] = "chapel mountains hills trees flowers sun sky",
        ["cross"] = "cross roses",
        ["crown-of-life"] = "crown cross leaves",
        ["deer"] = "deer leaves hills trees sun stream",
        ["dolphin"] = "dolphin sea waves sun clouds sky",
        ["dove"] = "dove wings olive leaf leaves sun sea",
        ["eagle"] = "eagle wings mountains trees sun sky",
        ["garden-gate"] = "gate wall garden meadow roses flowers trees clouds sky",
        ["great-whale"] = "whale sea waves birds sun clouds sky",
        ["harp"] = "harp roses leaves stars",
        ["harvest"] = "wheat grapes fruit leaves",
        ["honeycomb"] = "bee wings honey flowers",
        ["hummingbird"] = "hummingbird wings flowers leaves",
        ["lamb"] = "lamb flowers grass meadow trees hills sun clouds sky",
        ["lamp"] = "lamp candle flame book stars",
        ["lighthouse"] = "lighthouse tower house rock sea waves birds sun clouds sky",
        ["lilies"] = "lilies leaves",
        ["lion-of-judah"] = "lion",
        ["loaves-and-fishes"] = "loaves basket fish wheat grass",
        ["mountain-lake"] = "mountains lake trees birds sun sky",
        ["new-creation"] = "butterfly wings flowers",
        ["owl"] = "owl wings branch leaves moon stars",
        ["peacock"] = "peacock feathers grass hills",
        ["poppies"] = "poppies petals wheat grass sun",
        ["rooster"] = "rooster wings grass hills sun",
        ["rose-of-sharon"] = "rose leaves",
        ["sea-turtle"] = "turtle sea",
        ["robin"] = "robin wings branch blossom sun",
        ["spring-rabbit"] = "rabbit flowers grass sun",
        ["sunflowers"] = "sunflowers leaves",
        ["swan"] = "swan wings lotus lake sun",
        ["tomb"] = "tomb stone rock hill cross flowers trees clouds sun sky",
        ["tree-of-life"] = "tree leaves fruit flowers grass river stream sky",
        ["true-vine"] = "vine grapes leaves branches",
        ["tulips"] = "tulips leaves sun clouds sky",
        ["two-fishes"] = "fish water flowers",
        ["water-lily"] = "lotus lake sun",
        ["waterfall"] = "waterfall stream rock trees flowers sun sky",
        ["windmill"] = "windmill tulips fields trees birds sun clouds sky",
        ["winter-night"] = "house snow trees moon stars sky",
        ["rose"] = "window flowers",
        ["valley"] = "valley mountains hills trees sky",
        ["mandala"] = "flowers leaves",
        ["butterfly"] = "butterfly wings flowers leaves",
        ["tiles"] = "flowers",
        ["bouquet"] = "flowers leaves",
    };

    // From the prayer calendar's first month on.
    private static readonly DateOnly[] Calendar = [.. Enumerable.Range(0, 10 * 366).Select(new DateOnly(2025, 12, 1).AddDays)];

    /// <summary>
    /// Joins each calendar day to its card and passage, and reports the things that the passage
    /// names and the card does not show.
    /// </summary>
    [Fact]
    public void EveryDaysPictureShowsTheCreaturesAndThingsThatItsPassageNames()
    {
        // Each scene and family needs an entry in Drawn. This comes first because Unshown looks
        // the name up directly and would throw on a missing one.
        Assert.Empty(PictureLibrary.Scenes.Select(scene => scene.Name).Concat(PictureLibrary.Families.Select(family => family.Name))
            .Except(Drawn.Keys));
        // A word in Drawn that Things does not know, such as a misspelt one, could never match
        // anything, so it is refused here instead of being passed over.
        Assert.Empty(Drawn.Values.SelectMany(Words).Except(Things.SelectMany(thing => Words($"{thing.Named} {thing.ShownBy}"))));
        // The same card and passage can meet on many days. DistinctBy keeps the first of them, so
        // the message has one line per pair to put right, with a day to look at.
        var mismatches = Calendar.Select(day => (Day: day, Picture: Catalogue.Default.PrayerCardOn(day)))
            .Select(pair => (pair.Day, pair.Picture, Passage: Passages.For(pair.Picture)))
            .Select(pair => (pair.Picture.Name, pair.Passage.Reference,
                Missing: Unshown(pair.Picture, $"{pair.Passage.Text} {pair.Passage.Prayer}"), pair.Day))
            .Where(pair => pair.Missing.Length > 0)
            .DistinctBy(pair => (pair.Name, pair.Reference))
            .Select(pair => $"{pair.Day:yyyy-MM-dd} {pair.Name}: {pair.Reference} names {string.Join(", ", pair.Missing)}")
            .ToArray();
        Assert.True(mismatches.Length == 0, string.Join('\n', mismatches));
    }

    /// <summary>
    /// Compares each day with the days that follow it over the whole calendar, about ten years.
    /// </summary>
    [Fact]
    public void NoPassageComesTwiceWithinAMonthOfDays()
    {
        // Pairs are 1 to 29 days apart, so a passage may come back on the thirtieth day after.
        const int Month = 30;
        var passages = Calendar.Select(day => Passages.For(Catalogue.Default.PrayerCardOn(day)).Reference).ToArray();
        // Parse can give null. The null-forgiving operator below relies on each passage having a
        // reference that parses, which EveryPassageIsCompleteAndShortEnoughForACard checks.
        var verses = passages.Select(Verses.Parse).ToArray();
        // The minimum keeps the later day inside the array: of 3660 days, index 3650 has only 9
        // successors and the last has none.
        var repeats = Enumerable.Range(0, passages.Length)
            .SelectMany(day => Enumerable.Range(day + 1, Math.Min(Month - 1, passages.Length - day - 1)), (day, later) => (day, later))
            .Where(pair => verses[pair.day]!.Overlaps(verses[pair.later]))
            .Select(pair => $"{Calendar[pair.day]:yyyy-MM-dd} and {Calendar[pair.later]:yyyy-MM-dd}: "
                + $"{passages[pair.day]} and {passages[pair.later]}")
            .ToArray();
        Assert.True(repeats.Length == 0, string.Join('\n', repeats));
    }

    /// <summary>
    /// Gives the first word of each entry in Things that the text names and the picture does not
    /// show; an empty array means that the two agree.
    /// </summary>
    private static string[] Unshown(Picture picture, string text)
    {
        // Null for a scene, which is then judged by its entry in Drawn alone; a family's picture
        // adds what its own Shows declares.
        var family = PictureLibrary.Families.FirstOrDefault(family => family.Name == picture.Name);
        var shows = Words($"{Drawn[picture.Name]} {string.Join(' ', family?.Shows ?? [])}").ToHashSet();
        // Any word of an entry answers for any other. A text with "flock" suits the lamb, since
        // "lamb" is in that entry's ShownBy, but for the fox it yields "sheep". ShownBy works one
        // way only: it can satisfy an entry, but does not make the text name it.
        return [.. Things.Select(thing => (Named: Words(thing.Named), ShownBy: Words(thing.ShownBy)))
            .Where(thing => Words(text).Intersect(thing.Named).Any() && !thing.Named.Concat(thing.ShownBy).Any(shows.Contains))
            .Select(thing => thing.Named[0])];
    }

    /// <summary>
    /// Whole words are compared, so singular and plural must both be in the tables. "The LORD's
    /// sheep," becomes the, lord, s, sheep.
    /// </summary>
    private static string[] Words(string text) =>
        text.ToLowerInvariant().Split([' ', '-', ',', '.', ';', ':', '!', '?', '\''], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Other tests lean on these rules: references serve as the identity of a passage and must
    /// parse. Both length limits are inclusive.
    /// </summary>
    [Fact]
    public void EveryPassageIsCompleteAndShortEnoughForACard()
    {
        Assert.Distinct(Passages.All.Select(passage => passage.Reference));
        Assert.All(Passages.All, passage =>
        {
            Assert.NotNull(Verses.Parse(passage.Reference));
            Assert.NotEmpty(passage.Tags);
            Assert.InRange(passage.Text.Length, 30, 130);
            Assert.InRange(passage.Prayer.Length, 30, 130);
        });
    }

    // Family pictures from a lane that no list uses stand in for scenes.
    private static IReadOnlyList<Picture> Scenes(int? count) =>
        count is { } number ? new FamilyRun(PictureLibrary.Families, lane: 200).Take(number) : PictureLibrary.Scenes;
}
