using Vitrail.Pictures;
using Vitrail.Server.Catalogues;

namespace Vitrail.Server.Tests;

public sealed class CatalogueTests
{
    private const int FirstPage = 48;

    private static readonly DateOnly[] Season = [.. Enumerable.Range(0, 60).Select(new DateOnly(2026, 12, 1).AddDays)];

    /// <summary>The library as it is (no count), and libraries with fewer and with more scenes.</summary>
    public static TheoryData<int?> Libraries => [(int?)null, 7, 19, 48, 200];

    [Theory]
    [MemberData(nameof(Libraries))]
    public void ThePoolOpensWithTheBestScenesAndEveryOtherSceneIsInItOrInNew(int? sceneCount)
    {
        var scenes = Scenes(sceneCount);
        var catalogue = new Catalogue(scenes, PictureLibrary.Families);
        var best = scenes.Take(18).ToHashSet();

        Assert.Equal(best, catalogue.Pool.Take(best.Count).ToHashSet());
        foreach (var today in Season)
        {
            var pool = catalogue.InCategory(Category.ForYou.Id, today).Page(0, 1000).ToArray();
            var fresh = catalogue.InCategory(Category.New.Id, today).Page(0, 1000).ToArray();

            Assert.True(pool.Length >= 98);
            Assert.All(pool, listing => Assert.True(listing.Date.Year < 2010));
            Assert.Distinct(pool.Concat(fresh).Select(listing => listing.Uuid));
            Assert.Empty(scenes.Except(pool.Concat(fresh).Select(listing => listing.Picture)));
        }
    }

    [Theory]
    [MemberData(nameof(Libraries))]
    public void NewBeginsTodayAndDatesEachPictureAsEveryOtherListDoes(int? sceneCount)
    {
        var catalogue = new Catalogue(Scenes(sceneCount), PictureLibrary.Families);
        foreach (var today in Season)
        {
            var page = catalogue.InCategory(Category.New.Id, today).Page(0, FirstPage).ToArray();

            Assert.Equal(today, page[0].Date);
            Assert.Equal(page.OrderByDescending(listing => listing.Date), page);
            Assert.All(page, listing => Assert.Equal(listing.Date == today, catalogue.BadgeOf(listing, today) == Badge.New));
            Assert.Equal(page, catalogue.ShelfOf(page.Select(listing => listing.Picture), today).Page(0, FirstPage));
        }
    }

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

            Assert.Contains(page.Index(), cell =>
                cell.Item.Date == release && (mergedBefore + cell.Index) % columns == 0 && cell.Index >= 2 * columns);
        }
    }

    [Theory]
    [MemberData(nameof(Libraries))]
    public void NoPictureOfTheDayComesTwiceOrIsInACategory(int? sceneCount)
    {
        var catalogue = new Catalogue(Scenes(sceneCount), PictureLibrary.Families);
        var today = Season[0];

        var daily = catalogue.Daily(today).Page(0, 1000).Select(listing => listing.Uuid).ToArray();
        var library = catalogue.Categories.SelectMany(category => catalogue.InCategory(category.Id, today).Page(0, 1000));

        Assert.Distinct(daily);
        Assert.Empty(daily.Intersect(library.Select(listing => listing.Uuid)));
    }

    [Fact]
    public void NeighboursDifferInTheDailyListAndInNew()
    {
        Assert.SkipWhen(PictureLibrary.Families.Count < 2, "One family has none to take turns with.");
        foreach (var shelf in new[] { Catalogue.Default.Daily(Season[0]), Catalogue.Default.InCategory(Category.New.Id, Season[0]) })
        {
            var names = shelf.Page(0, 300).Select(listing => listing.Picture.Name).ToArray();

            Assert.DoesNotContain(names.Zip(names.Skip(1)), pair => pair.First == pair.Second);
        }
    }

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
        var year = Enumerable.Range(0, 366).Select(day => Catalogue.Default.PrayerCardOn(new DateOnly(2026, 1, 1).AddDays(day)));
        Assert.Equal([picture], year.Where(card => Passages.For(card).Reference == reference).Select(card => card.Name).Distinct());
    }

    // The creatures and things that a passage may name and a picture may show: the words that name one in a passage, and the
    // further words that say a picture shows it.
    private static readonly (string Named, string ShownBy)[] Things =
    [
        ("bird birds", "birds sparrow robin dove eagle owl rooster swan peacock hummingbird"),
        ("sparrow sparrows", ""), ("robin", ""), ("swallow", ""), ("dove doves", ""), ("eagle eagles", ""), ("stork", ""),
        ("crane", ""), ("swift", ""), ("owl", ""), ("rooster", ""), ("hen", ""), ("swan swans", ""), ("gull", ""), ("heron", ""),
        ("beast beasts", "animals"), ("lion lions", ""), ("lamb lambs", ""), ("sheep flock", "lamb"), ("wolf", ""), ("calf", ""),
        ("deer", ""), ("horse", ""), ("camel", ""), ("donkey", ""), ("fox", ""), ("goat", ""), ("bee bees", ""),
        ("butterfly", ""), ("whale", ""), ("fish fishes", ""), ("dolphin", ""), ("turtle", ""),
        ("flower flowers blossom", "lilies rose roses poppies tulips sunflowers daisy dahlia lotus"),
        ("lily lilies", ""), ("rose roses", ""), ("fig", ""), ("vine", ""), ("grapes", ""), ("olive", ""), ("grain wheat", ""),
        ("palm", ""), ("cedar cedars", ""), ("seed", ""), ("bread loaves", ""), ("honey comb", "honeycomb"), ("cup wine", "chalice"),
        ("pearl", ""), ("star stars", ""), ("moon", ""), ("harp", ""), ("trumpet", ""), ("bells", ""), ("lamp lantern", ""),
        ("anchor", ""), ("ark", ""), ("ladder", ""), ("net nets", ""), ("boat", ""), ("ship", ""), ("manger", ""), ("jar clay", ""),
        ("tent", ""),
    ];

    // What each drawing shows of those, as a player sees it: its file name is no promise.
    private static readonly Dictionary<string, string> Drawn = new()
    {
        ["anchor"] = "anchor stars",
        ["angel"] = "angel stars",
        ["ark"] = "ark giraffes rainbow",
        ["autumn-fox"] = "fox mushrooms leaves",
        ["bells"] = "bells wreath stars",
        ["bethlehem"] = "star stable manger palm",
        ["boat"] = "boat star stars",
        ["caravan-at-dusk"] = "camel palm",
        ["chalice"] = "cup bread wheat grapes",
        ["chapel"] = "chapel flowers",
        ["cross"] = "cross roses",
        ["crown-of-life"] = "crown",
        ["deer"] = "deer",
        ["dolphin"] = "dolphin",
        ["dove"] = "dove olive",
        ["eagle"] = "eagle",
        ["garden-gate"] = "gate roses flowers",
        ["great-whale"] = "whale",
        ["harp"] = "harp roses",
        ["harvest"] = "pumpkin wheat grapes",
        ["honeycomb"] = "bee honey flowers",
        ["hummingbird"] = "hummingbird flowers",
        ["lamb"] = "lamb flowers",
        ["lamp"] = "lamp stars",
        ["lighthouse"] = "lighthouse birds",
        ["lilies"] = "lilies",
        ["lion-of-judah"] = "lion",
        ["loaves-and-fishes"] = "loaves fish wheat",
        ["mountain-lake"] = "birds",
        ["new-creation"] = "butterfly flowers",
        ["owl"] = "owl moon",
        ["peacock"] = "peacock",
        ["poppies"] = "poppies wheat",
        ["rooster"] = "rooster",
        ["rose-of-sharon"] = "rose",
        ["sea-turtle"] = "turtle",
        ["robin"] = "robin blossom",
        ["spring-rabbit"] = "rabbit flowers",
        ["sunflowers"] = "sunflowers",
        ["swan"] = "swan lotus",
        ["tomb"] = "tomb flowers",
        ["tree-of-life"] = "tree fruit flowers",
        ["true-vine"] = "vine grapes",
        ["tulips"] = "tulips",
        ["two-fishes"] = "fish flowers",
        ["water-lily"] = "lotus",
        ["waterfall"] = "waterfall",
        ["windmill"] = "windmill flowers tulips birds",
        ["winter-night"] = "house moon stars",
    };

    [Fact]
    public void EveryDaysPictureShowsTheCreaturesAndThingsThatItsPassageNames()
    {
        Assert.Empty(PictureLibrary.Scenes.Select(scene => scene.Name).Except(Drawn.Keys));
        var days = Enumerable.Range(0, 3 * 366).Select(new DateOnly(2026, 1, 1).AddDays);
        var mismatches = days.Select(day => (Day: day, Picture: Catalogue.Default.PrayerCardOn(day)))
            .Select(pair => (pair.Day, pair.Picture, Passage: Passages.For(pair.Picture)))
            .Select(pair => (pair.Picture.Name, pair.Passage.Reference,
                Missing: Unshown(pair.Picture, $"{pair.Passage.Text} {pair.Passage.Prayer}"), pair.Day))
            .Where(pair => pair.Missing.Length > 0)
            .DistinctBy(pair => (pair.Name, pair.Reference))
            .Select(pair => $"{pair.Day:yyyy-MM-dd} {pair.Name}: {pair.Reference} names {string.Join(", ", pair.Missing)}")
            .ToArray();
        Assert.True(mismatches.Length == 0, string.Join('\n', mismatches));
    }

    private static string[] Unshown(Picture picture, string text)
    {
        var family = PictureLibrary.Families.FirstOrDefault(family => family.Name == picture.Name);
        var drawn = family is null ? Drawn[picture.Name] : $"{family.Name} {string.Join(' ', family.Shows ?? [])}";
        var shows = Words($"{drawn} {picture.Title} {string.Join(' ', picture.Tags)}").ToHashSet();
        return [.. Things.Select(thing => (Named: Words(thing.Named), ShownBy: Words(thing.ShownBy)))
            .Where(thing => Words(text).Intersect(thing.Named).Any() && !thing.Named.Concat(thing.ShownBy).Any(shows.Contains))
            .Select(thing => thing.Named[0])];
    }

    private static string[] Words(string text) =>
        text.ToLowerInvariant().Split([' ', '-', ',', '.', ';', ':', '!', '?', '\''], StringSplitOptions.RemoveEmptyEntries);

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
