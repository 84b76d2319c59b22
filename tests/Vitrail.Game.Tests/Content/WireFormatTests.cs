/*
 * Pins the exact formats the game exchanges with its server or stores on disk: hashed names,
 * signed queries, JSON records and lists, picture ids, resolver answers and the choice of country.
 * The tests pass literal input straight to the production code and compare the whole result,
 * without starting the game. They share no state, so their order does not matter. JSON goes
 * through the Decode helper at the end, which gives null for text of the wrong shape.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vitrail.Game.Tests.Content;

public sealed class WireFormatTests
{
    /// <summary>
    /// The launch reply is cached under a name made from this hash, so a change in any value here
    /// would leave existing cache files unfound. Hashing stops at a NUL character: "ab\0c" gives
    /// the same number as "ab".
    /// </summary>
    [Theory]
    [InlineData("", "371857150")]
    [InlineData("a", "372029373")]
    [InlineData("ab", "1093630535")]
    [InlineData("abc", "1099313834")]
    [InlineData("ab\0c", "1093630535")]
    public void CacheNamesUseAStableHash(string key, string hash) => Assert.Equal(hash, CacheHash.TextOf(key));

    /// <summary>
    /// Keys sort by character code, so "Z" comes before "a", and "a" before "ab"; a culture-aware
    /// sort would give another signature. An empty value keeps its "Z=".
    /// </summary>
    [Fact]
    public void AQueryIsSortedAndSignedUnescapedButSentEscaped()
    {
        var query = SignedQuery.Build(new Dictionary<string, string> { ["ab"] = "Etc/GMT,é=", ["a"] = "x&b=1 #%+\n", ["Z"] = "" }, "key");

        // The signature is the MD5, in lower-case hex, of the key followed directly by the sorted
        // pairs in their raw form. Signing the escaped text would give a different sum.
        var sign = Convert.ToHexStringLower(MD5.HashData("keyZ=&a=x&b=1 #%+\n&ab=Etc/GMT,é="u8));
        // Escaping touches the ampersand, space, #, %, + and newline, while the slash, comma,
        // equals sign and é go out as they are.
        Assert.Equal($"?Z=&a=x%26b=1%20%23%25%2B%0A&ab=Etc/GMT,é=&sign={sign}", query);
    }

    [Fact]
    public void APictureRecordBecomesAPicture()
    {
        // Two entries test tolerance: the upper-case "PAINT_STAMP" must not overwrite "u", so
        // names match by case, and the unknown "future" object has to be skipped without failing
        // the record.
        var record = Decode<LibraryLevelStruct>("""
            { "paint_stamp": "u", "canvas_size": "wallpaper", "paint_color": "colored", "internet_calendar": 86399, "edge_stamp": 5,
              "key_type": 2, "image512_link": "t", "cell_titles": "A,B", "compressed_art_v2": "z", "paint_scripture": "verse",
              "paint_scripture_source": "source", "paint_prayers": "prayer", "paint_dynamic_video": "v",
              "PAINT_STAMP": "other", "future": { "nested": [1] } }
            """)!;

        var level = record.ToNewLevelData();

        Assert.Equal(("u", "z", "t", "A,B"), (level.LevelUuid, level.LevelDataUrl, level.LevelThumbUrl, level.LevelAllCategories));
        Assert.Equal(("verse", "source", "prayer", "v"), (level.DescInfo1, level.DescInfo2, level.DescInfo3, level.UrlVideo));
        Assert.Equal((LevelSizeType.Wallpaper, LevelColorType.Vodod), (level.LevelSize, level.LevelColor));
        Assert.Equal((LevelLockType.AD, LevelTagType.Hot), (level.LevelLock, level.LevelTag));
        // The date is sent as seconds since 1970. 86399 is the last second of the first day, so a
        // shift forward by even one second would show up as 2 January.
        Assert.Equal(new DateTime(1970, 1, 1), level.OnlineDate.Date);
    }

    [Theory]
    [InlineData("""{ "data": [] }""")]
    [InlineData("""[{ "edge_stamp": "3" }]""")]
    [InlineData("""[{ "paint_stamp": 3 }]""")]
    [InlineData("<html>")]
    [InlineData("null")]
    public void AListOfTheWrongShapeDoesNotDecode(string json) => Assert.Null(Decode<LibraryLevelStruct?[]>(json));

    // What is read of a list reply: its records, by uuid or id, and how many entries came; or nothing, when it is unreadable.
    [Theory]
    [InlineData(false, "[]", "/0")]
    [InlineData(false, """[null,{"paint_stamp":"a"},{},{"paint_stamp":"../x"},{"paint_stamp":"b"}]""", "a,b/5")]
    [InlineData(false, "[null]", null)]
    [InlineData(false, "[{}]", null)]
    [InlineData(false, """[{"paint_stamp":""},null,{"paint_stamp":"../x"}]""", null)]
    [InlineData(true, "[]", "/0")]
    [InlineData(true, """[{"footprint_marker":3},null,{}]""", "3/3")]
    [InlineData(true, """[{"paint_stamp":{"x":1}}]""", null)]
    [InlineData(true, "[null,{}]", null)]
    public void AListReplyIsReadWhenItHoldsARecordOrIsEmpty(bool collections, string json, string? read)
    {
        Assert.Equal(read, collections
            ? Read<CollectionStruct>(record => $"{record.footprint_marker}")
            : Read<LibraryLevelStruct>(record => record.paint_stamp));

        // Length counts the entries that came, nulls and refused records included, while Records
        // holds the usable ones. Five entries with two good uuids therefore read "a,b/5". An empty
        // list is a valid reply, but a list with entries and no usable record gives null.
        string? Read<T>(Func<T, string?> name) where T : class, IListRecord =>
            ListReply<T>.Of(Decode<T?[]>(json)) is { } reply ? $"{string.Join(',', reply.Records.Select(name))}/{reply.Length}" : null;
    }

    // What a page keeps of a longer list is stored in its place, so it must read back as the same entries, nulls among them.
    [Theory]
    [InlineData("""[{"paint_stamp":"a","x":{"y":[1,"],"]}},null,{}]""", 2, """[{"paint_stamp":"a","x":{"y":[1,"],"]}},null]""")]
    [InlineData("\uFEFF [ 1 ,\n 2 ,3 ]", 2, " [ 1 ,\n 2]")]
    [InlineData("[1,2]", 2, "[1,2]")]
    [InlineData("[1]", 3, "[1]")]
    [InlineData("[]", 1, "[]")]
    public void TheHeadOfAListKeepsItsFirstEntriesAsTheyWereSent(string list, int count, string head) =>
        Assert.Equal(head, Encoding.UTF8.GetString(UtilSerialize.SplitList(Encoding.UTF8.GetBytes(list), count)!.Value.Head));

    // A page reads as if the server had sent no more than it asked for, whatever the entries beyond are; a reply that is not
    // JSON through to its end is unreadable still.
    [Theory]
    [InlineData("""[{"paint_stamp":"a"},{"paint_stamp":"b"},{"paint_stamp":3},"c",[{}]]""", 2,
        """a,b/2 [{"paint_stamp":"a"},{"paint_stamp":"b"}]""")]
    [InlineData("""[{"paint_stamp":"a"},{"paint_stamp":3}]""", 2, null)]
    [InlineData("""[{"paint_stamp":"a"},{"paint_stamp":"b"},{"paint_stamp":"c"]""", 2, null)]
    [InlineData("""[{"paint_stamp":"a"},{"paint_stamp":"b"},{"paint_stamp":"c"}] x""", 2, null)]
    [InlineData("""{"paint_stamp":"a"}""", 2, null)]
    [InlineData("\uFEFF[null,{\"paint_stamp\":\"a\"}]", 3, "a/2 \uFEFF[null,{\"paint_stamp\":\"a\"}]")]
    public async Task APageIsReadAsFarAsItAskedFor(string json, int asked, string? read)
    {
        // Entries past the asked count are checked as JSON but not as records: a numeric
        // paint_stamp in third place is harmless when two are asked for, and spoils the page when
        // it is second.
        var page = await ListReply<LibraryLevelStruct>.Read(Encoding.UTF8.GetBytes(json), asked);
        var names = page is null ? null : string.Join(',', page.Records.Select(record => record.paint_stamp));
        // Kept is compared as text because it is what gets stored. When the list is no longer than
        // asked for, the bytes stay untouched, byte order mark included.
        Assert.Equal(read, page is null ? null : $"{names}/{page.Length} {Encoding.UTF8.GetString(page.Kept)}");
    }

    /// <summary>
    /// Whole numbers become doubles too, at any depth, so code reading a launch value must not
    /// expect a boxed int. Nested objects arrive as dictionaries and arrays as lists.
    /// </summary>
    [Fact]
    public void NumbersInTheLaunchDictionaryAreDoubles()
    {
        var launch = Decode<ApiLaunchStruct>("""{ "param_config": { "whole": 3, "nested": { "list": [1, true, null] } } }""");
        var config = launch!.param_config!;

        Assert.Equal(3.0, Assert.IsType<double>(config["whole"]));
        var nested = Assert.IsAssignableFrom<IReadOnlyDictionary<string, object?>>(config["nested"]);
        Assert.Equal(new List<object?> { 1.0, true, null }, nested["list"]);
    }

    /// <summary>
    /// A uuid must work as a single path segment, so separators, drive letters, NUL, dot names, a
    /// trailing dot and excessive length are refused. Dots inside a name and letters beyond ASCII
    /// are accepted.
    /// </summary>
    [Fact]
    public void OnlyAPlainPathSegmentIsAUuid()
    {
        string?[] unsafeUuids = [null, "", ".", "..", "../UserData", "/home", @"a\b", "C:", "a\0", "name.", new string('x', 300)];
        Assert.All(unsafeUuids, uuid => Assert.False(PictureUuid.IsValid(uuid)));
        Assert.All(["5f1c9a", "rose-window_12.v2", "é"], uuid => Assert.True(PictureUuid.IsValid(uuid)));
    }

    [Theory]
    [InlineData(
        """{"Status":0,"Answer":[{"data":"alias.example."},{"data":"010.0.0.2","TTL":5},{"data":"::1"},{"data":"10.0.0.1"}]}""",
        "10.0.0.2 10.0.0.1")]
    [InlineData("""{"Status":3,"Answer":[{"data":"10.0.0.1"}]}""", "")]
    [InlineData("""{"Answer":[{"data":"10.0.0.1"}]}""", "")]
    [InlineData("""{"Status":0}""", "")]
    [InlineData("[]", "")]
    public void AResolversAnswerGivesItsIPv4AddressesInOrder(string json, string expected) =>
        Assert.Equal(expected, string.Join(' ', DnsParseGoogle.ReadAddresses(Encoding.UTF8.GetBytes(json)).AsEnumerable()));

    /// <summary>
    /// The preference flag matters only when both af and ip are known and differ. When they agree
    /// the source is "af", when one is empty the other wins, and with neither the local country is
    /// used, then "US".
    /// </summary>
    [Theory]
    [InlineData("US", "GB", false, "DE", "GB", "ip")]
    [InlineData("US", "GB", true, "DE", "US", "af")]
    [InlineData("US", "US", false, "DE", "US", "af")]
    [InlineData("US", "", false, "DE", "US", "af")]
    [InlineData("", "GB", true, "DE", "GB", "ip")]
    [InlineData("", "", true, "DE", "DE", "sys")]
    [InlineData("", "", false, "", "US", "sys")]
    public void TheCountryInForce(string af, string ip, bool prefersAf, string local, string code, string source) =>
        Assert.Equal(new(code, source), ContentMatchingMgr.Choose(af, ip, prefersAf, local));

    private static T? Decode<T>(string json) where T : class => UtilSerialize.DeserializeUtf8<T>(Encoding.UTF8.GetBytes(json)).Data;
}
