using Vitrail.Pictures;

namespace Vitrail.Server.Catalogues;

/// <summary>
/// Every list of pictures, worked out from whatever scenes and families there are. It keeps no state: a list depends only on the
/// day for which it is asked.
/// </summary>
internal sealed partial class Catalogue
{
    /// <summary>How many pictures of the pool a new player gets on the first day.</summary>
    public const int ShowcaseSize = 18;

    private const int PoolSize = 100;
    private const int HotCount = 6;
    private const int AnimatedPlace = 4;
    private const int SimilarCount = 60;

    /// <summary>The date of whatever was there before any player came.</summary>
    private static readonly DateOnly Founding = new(2000, 1, 1);

    private static readonly Lazy<Catalogue> Library = new(() => new Catalogue(PictureLibrary.Scenes, PictureLibrary.Families));

    private readonly IReadOnlyList<Picture> _ranked;
    private readonly Picture[] _scenes;
    private readonly IReadOnlyList<PictureFamily> _families;

    /// <param name="scenes">The best first.</param>
    public Catalogue(IReadOnlyList<Picture> scenes, IReadOnlyList<PictureFamily> families)
    {
        _ranked = scenes;
        _scenes = Mix.Vary(scenes);
        _families = families;
        _newRun = new FamilyRun(families, Lanes.New);
        _dailyRun = new FamilyRun(families, Lanes.Daily);

        // The pool and "New" may share no picture, so they take turns with the scenes that the showcase leaves.
        var rest = scenes.Skip(ShowcaseSize).ToArray();
        _newScenes = Mix.Vary(rest.Where((_, index) => index % 2 == 0));
        Pool = FillPool(Mix.Vary(scenes.Take(ShowcaseSize)), Mix.Vary(rest.Except(_newScenes)));
        Collections = GatherCollections();
        Categories = [Category.New, Category.ForYou, .. Category.Tagged.Where(HasPictures)];
    }

    public static Catalogue Default => Library.Value;

    /// <summary>The pictures of "For You", which the game deals out over a new player's first days.</summary>
    public IReadOnlyList<Picture> Pool { get; }

    public IReadOnlyList<Category> Categories { get; }

    public IReadOnlyList<Collection> Collections { get; }

    /// <summary>The one picture that has a video.</summary>
    public Picture Animated => Pool[AnimatedPlace];

    /// <summary>What a player may have scrolled past: the pool beyond its showcase.</summary>
    public IEnumerable<Picture> Recommended => Pool.Skip(ShowcaseSize);

    public Listing? Find(string uuid, DateOnly today) =>
        Listing.FindEdition(uuid, _scenes) ?? (PictureLibrary.Find(uuid) is { } picture ? List(picture, today) : null);

    public Shelf ShelfOf(IEnumerable<Picture> pictures, DateOnly today) => new([.. pictures.Select(picture => List(picture, today))]);

    public Shelf InCategory(int id, DateOnly today)
    {
        if (id == Category.CollectionsId)
        {
            return ShelfOf(Collections.SelectMany(collection => collection.Pictures), today);
        }

        return Categories.FirstOrDefault(category => category.Id == id) switch
        {
            null => Shelf.Empty,
            var category when category == Category.New => New(today),
            var category when category == Category.ForYou => ShelfOf(Pool, today),
            var category => Tagged(category, today),
        };
    }

    /// <summary>Other pictures on the same subjects, the closest first.</summary>
    public IEnumerable<Picture> Similar(Picture target)
    {
        var kin = _families.Where(family => family.Tags.Intersect(target.Tags).Any()).ToArray();
        return _scenes.Concat(new FamilyRun(kin, Lanes.Pool).Take(SimilarCount))
            .Where(picture => picture.Uuid != target.Uuid && SharedTags(picture) > 0)
            .OrderByDescending(SharedTags);

        int SharedTags(Picture picture) => picture.Tags.Intersect(target.Tags).Count();
    }

    public Badge BadgeOf(Listing listing, DateOnly today)
    {
        var picture = listing.Picture;
        if (listing.Date == today)
        {
            return Badge.New;
        }

        if (picture.Uuid == Animated.Uuid)
        {
            return Badge.Animation;
        }

        if (_ranked.Take(ShowcaseSize).Contains(picture) && picture.Tags is [PictureTags.Faith, ..])
        {
            return Badge.Prayer;
        }

        return _ranked.Take(HotCount).Contains(picture) ? Badge.Hot : Badge.None;
    }

    private Picture[] FillPool(Picture[] showcase, Picture[] others)
    {
        var fill = new FamilyRun(_families, Lanes.Pool).Take(Math.Max(others.Length, PoolSize - showcase.Length - others.Length));
        return [.. showcase, .. Mix.Spread(others, fill)];
    }

    // A picture counts for one collection only, so no scene is in two.
    private Collection[] GatherCollections()
    {
        var collections = new List<Collection>();
        foreach (var theme in Collection.Themes)
        {
            var taken = collections.SelectMany(collection => collection.Pictures);
            var scenes = _ranked.Except(taken)
                .Where(scene => scene.Tags.Contains(theme.Tag))
                .OrderBy(scene => scene.Tags[0] != theme.Tag)
                .Take(Collection.Size)
                .ToArray();
            var kin = _families.Where(family => family.Tags.Contains(theme.Tag)).ToArray();
            var fill = new FamilyRun(kin.Length > 0 ? kin : _families, Lanes.Collection(theme.Id)).Take(Collection.Size - scenes.Length);
            collections.Add(theme with { Pictures = Mix.Spread(scenes, fill) });
        }

        return [.. collections];
    }

    private bool HasPictures(Category category) =>
        _scenes.Any(scene => category.Gathers(scene.Tags)) || _families.Any(family => category.Gathers(family.Tags));

    // The scenes come first, with a family picture to every two. Only a family whose own subject this is goes on without end.
    private Shelf Tagged(Category category, DateOnly today)
    {
        var scenes = Mix.Vary(_ranked.Where(scene => category.Gathers(scene.Tags)));
        var kin = _families.Where(family => category.Gathers(family.Tags)).ToArray();
        var run = new FamilyRun(kin, Lanes.Category(category.Id));
        var head = Mix.Spread(scenes, run.Take(Math.Max(scenes.Length / 2, Collection.Size - scenes.Length)));
        var isEndless = kin.Any(family => family.Tags[0] == category.Tag);
        return new Shelf(
            isEndless ? FamilyRun.Length : head.Length,
            index => List(index < head.Length ? head[index] : run[index - scenes.Length], today));
    }
}
