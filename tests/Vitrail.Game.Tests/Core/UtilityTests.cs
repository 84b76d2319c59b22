/*
 * Checks the helpers for JSON, launch replies, addresses, versions, headers, Base64, colours and
 * level tags. The constructor sets a Turkish culture before each test, so a helper that formats or
 * parses by the current culture gives itself away, for instance with "2,5" in place of "2.5". The
 * tests share no other state, and most are tables of inputs with the results expected.
 */
using System.Globalization;
using System.Text;

namespace Vitrail.Game.Tests.Core;

public sealed class UtilityTests
{
    private const string StandardAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";

    // Every test here runs with a decimal comma and a dotless i.
    public UtilityTests() => CultureInfo.CurrentCulture = new CultureInfo("tr-TR");

    [Fact]
    public void PlainJsonKeepsKindsAndOrder()
    {
        var tree = PlainJson.JsonDecode("""{"z":1,"b":1.0,"c":25e-1,"d":3.5,"t":true,"n":null,"l":["\u00e9\"",99999999999999999999]}""");
        var map = Assert.IsType<Dictionary<string, object?>>(tree);

        // Numbers keep their kind: 1 becomes a long, while 1.0 and 25e-1 become doubles.
        Assert.Equal([1L, 1d, 2.5, 3.5, true, null], map.Values.Take(6));
        // The double 1.0 is written as 1, and the integer too large for a long ends up as 0.
        Assert.Equal("""{"z":1,"b":1,"c":2.5,"d":3.5,"t":true,"n":null,"l":["é\"",0]}""", PlainJson.JsonEncode(tree));
        // Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. True counts as 1,
        // null as 0, and only the missing "x" takes the default 9.
        Assert.Equal([2, 4, 1, 0, 9], "cdtnx".Select(key => UtilJson.ToDataInt(tree, $"{key}", 9)));
        Assert.Equal(["2.5", "True", "", ""], "ctnx".Select(key => UtilJson.ToDataStr(tree, $"{key}")));
        // `IsInt` goes by value, not by type: the double 1.0 passes and 2.5 doesn't.
        Assert.Equal([true, true, false], map.Values.Take(3).Select(UtilJson.IsInt));
        // Bad text gives null rather than an exception, including text after the end, half a
        // surrogate pair and 500 nested brackets.
        Assert.All([null, "", "{", "[1,", "{} x", "\"\\ud800\"", new string('[', 500)], text => Assert.Null(PlainJson.JsonDecode(text)));
    }

    /// <summary>
    /// All three lists must be present, though they may be empty, and unknown members such as
    /// "later" do no harm. An empty entry in "pigeon_hole" is tolerated beside one with a number,
    /// but not alone.
    /// </summary>
    [Theory]
    [InlineData("""{"kite_flying":[],"pigeon_hole":[{"footprint_marker":7}],"mosaic_art":[],"later":{"a":[]}}""", true)]
    [InlineData("""{"kite_flying":[],"pigeon_hole":[{},{"footprint_marker":7}],"mosaic_art":[]}""", true)]
    [InlineData("""{"kite_flying":[],"pigeon_hole":[],"mosaic_art":[]}""", true)]
    [InlineData("""{"kite_flying":[],"pigeon_hole":[{}],"mosaic_art":[]}""", false)]
    [InlineData("""{"kite_flying":[],"pigeon_hole":[]}""", false)]
    [InlineData("""{"kite_flying":[null],"pigeon_hole":[],"mosaic_art":[]}""", false)]
    [InlineData("""{"kite_flying":[],"pigeon_hole":[{"footprint_marker":"1"}],"mosaic_art":[]}""", false)]
    [InlineData("[]", false)]
    [InlineData("null", false)]
    [InlineData("<html>", false)]
    [InlineData("", false)]
    public async Task OnlyAWholeLaunchReplyIsReadable(string json, bool isReadable)
    {
        var (reply, error) = await LaunchReply.Decode(Encoding.UTF8.GetBytes(json));
        Assert.Equal((isReadable, isReadable), (reply is not null, error == ""));
    }

    [Fact]
    public void EveryNumberOfTheLaunchDictionaryIsADouble()
    {
        var config =
            UtilSerialize.DeserializeUtf8<ApiLaunchStruct>("""{"param_config":{"a":3,"b":[{"c":1}]}}"""u8.ToArray()).Data?.param_config;

        // `PlainJson` would give a long here. Readers of this dictionary can count on doubles,
        // also inside nested lists.
        Assert.Equal(3d, config?["a"]);
        Assert.Equal(1d, Assert.IsType<Dictionary<string, object?>>(UtilJson.ToDataList(config, "b")?[0])["c"]);
    }

    /// <summary>
    /// Splitting comes first, so an encoded "&amp;" or "=" stays inside its value. Values of a
    /// repeated name are joined with commas, pieces without a name are dropped, a plus sign stays a
    /// plus, and broken escapes are left as they stand.
    /// </summary>
    [Theory]
    [InlineData("app://host/?type=color&id=12&id=13", "type:color id:12,13")]
    [InlineData("https://host/path", "")]
    [InlineData("https://host/?flag&&=&a=%41%20=b#c=d", "flag: a:A =b")]
    [InlineData("app://host/?type=web&i%64=https%3A%2F%2Fx.org%2Fa%3Fb%3Dc%26d%3De", "type:web id:https://x.org/a?b=c&d=e")]
    [InlineData("app://host/?name=a%20b&name=c+d&bad=%zz%2", "name:a b,c+d bad:%zz%2")]
    public void AQueryIsSplitThenDecoded(string url, string expected) =>
        Assert.Equal(expected, string.Join(' ', UtilUrl.ParseQueryString(url).Select(pair => $"{pair.Key}:{pair.Value}")));

    [Fact]
    public void OnlyAnAbsoluteAddressHasAQuery()
    {
        Assert.Throws<ArgumentException>("url", () => UtilUrl.ParseQueryString(" "));
        Assert.Throws<UriFormatException>(() => UtilUrl.ParseQueryString("/path?a=1"));
    }

    /// <summary>
    /// The placeholders take the parts of the running version, so the rows survive a version change
    /// as long as it has three parts, a major number from 1 to 99 and a last part below 100.
    /// Missing or additional parts don't make it outdated.
    /// </summary>
    [Theory]
    [InlineData("{0}.{1}.{2}", false)]
    [InlineData("{0}.{1}.{2}.1", false)]
    [InlineData("{0}", false)]
    [InlineData("0.99.99", false)]
    [InlineData("{0}.{1}.100", true)]
    [InlineData("100", true)]
    public void VersionsCompareByNumber(string pattern, bool isOutdated) =>
        Assert.Equal(isOutdated, UtilVersion.IsVersionOutdated(string.Format(pattern, AppInfo.Version.Split('.'))));

    [Fact]
    public void AddressesAndHeadersAreTakenApart()
    {
        var reply = new HttpReply(206, "", new Dictionary<string, string> { ["Content-Range"] = "bytes */1234", ["Age"] = "7, 8" }, []);

        // The size is the number after the slash, a list of values gives its first, and a missing
        // header gives 0.
        Assert.Equal(
            [1234, 7, 0],
            new[] { UtilFW.ToHeaderRangeServerFileSize(reply), UtilFW.ToHeaderValue(reply, "Age"), UtilFW.ToHeaderValue(reply, "X") });
        Assert.Equal(["h:8080", "h", ""], new[] { "https://h:8080/a", "h/a", "" }.Select(UtilEngine.GetHost));
        Assert.Equal([true, true, false, false], new[] { "192.168.1.1", "010.0.0.1", "256.1.1.1", "1.2.3" }.Select(UtilString.IsIPAddress));
    }

    /// <summary>
    /// In the fourth row the last group is one character short, so it is dropped and only "abc"
    /// remains.
    /// </summary>
    [Theory]
    [InlineData("YWJj", "abc")]
    [InlineData("YWI=", "ab")]
    [InlineData("w6k/Pg==", "é?>")]
    [InlineData("YWJjYQ=", "abc")]
    [InlineData(null, "")]
    public void Base64DecodesInTheAlphabetGiven(string? text, string expected) =>
        Assert.Equal(expected, new Base64Custom { Pad = "=", CodeTable = StandardAlphabet }.Decode(text));

    [Fact]
    public void ABadAlphabetIsRefusedAndTheOldOneStays()
    {
        var decoder = new Base64Custom { Pad = "=", CodeTable = StandardAlphabet };

        // 63 characters are refused, while the 64 of the standard alphabet are accepted.
        Assert.Equal("password table length must be greater than 64", Refusal(() => decoder.CodeTable = StandardAlphabet[1..]));
        Assert.Equal("password has more than one same wordA", Refusal(() => decoder.CodeTable = StandardAlphabet + "A"));
        Assert.Equal("password can not include pad word:=", Refusal(() => decoder.CodeTable = StandardAlphabet + "="));
        Assert.Equal("password can not include pad word:A", Refusal(() => decoder.Pad = "A"));
        // Decoding still works after four refusals, so a refused setter must leave the table and
        // the pad as they were.
        Assert.Equal("a", decoder.Decode("YQ=="));
        Assert.Throws<FormatException>(() => decoder.Decode("YW I"));

        static string Refusal(Action change) => Assert.Throws<ArgumentException>(change).Message;
    }

    [Fact]
    public void ColoursAndTagsAreRead()
    {
        Assert.Equal(
            [new(255, 128, 0), new(255, 128, 0), new FillColor(255, 255, 255)],
            new[] { "#FF8000", "ff8000", "#00000080" }.Select(text => AppUtil.GetFillColorFromHex(text)));
        Assert.Throws<FormatException>(() => AppUtil.GetFillColorFromHex("FF800G"));
        // The tags run from -1 to 12. Those outside 0 to 11 give 0, and so does 4.
        Assert.Equal(
            [0, 1, 4, 5, 6, 0, 2, 7, 8, 9, 3, 10, 11, 0],
            Enumerable.Range(-1, 14).Select(tag => (int)AppUtil.GetLevelTagType(tag)));
    }
}
