/*
 * Checks how the server judges a signed query: which text the signature covers, which status each
 * kind of bad query earns, and how numeric parameters behave at their limits. Queries are signed
 * here by hand rather than through the inherited Ask, so that the text sent and the text signed
 * can differ and failure statuses can be read.
 */
namespace Vitrail.Server.Tests;

public sealed class SignatureTests : ServerTest
{
    private const string Several = "duogeguanq123/";

    /// <summary>
    /// The second text is what gets signed; null leaves the signature out. An escaped space must be
    /// signed as a space, so signing "a%20b" as sent gives 403, while a plus sign stays a plus.
    /// Malformed, repeated or missing parameters give 400 when the signature is right.
    /// </summary>
    [Theory]
    [InlineData(Several, "paint_stamps=a", "paint_stamps=a", 200)]
    [InlineData(Several, "af=&paint_stamps=", "af=&paint_stamps=", 200)]
    [InlineData(Several, "paint_stamps=a%26b%20%23%25%2B%C3%A9", "paint_stamps=a&b #%+é", 200)]
    [InlineData(Several, "paint_stamps=a+b=c", "paint_stamps=a+b=c", 200)]
    [InlineData(Several, "paint_stamps=a%20b", "paint_stamps=a%20b", 403)]
    [InlineData(Several, "paint_stamps=a", "paint_stamps=b", 403)]
    [InlineData(Several, "paint_stamps=a", null, 403)]
    [InlineData(Several, "", null, 403)]
    [InlineData(Several, "paint_stamps=a&sign=x&more=1", null, 403)]
    [InlineData(Several, "paint_stamps", "paint_stamps", 400)]
    [InlineData(Several, "paint_stamps=%zz", "paint_stamps=%zz", 400)]
    [InlineData(Several, "paint_stamps=a&paint_stamps=b", "paint_stamps=a&paint_stamps=b", 400)]
    [InlineData(Several, "other=1", "other=1", 400)]
    [InlineData(OnePicture, "paint_stamp=nothing", "paint_stamp=nothing", 404)]
    [InlineData("unknown/", "a=1", "a=1", 404)]
    public async Task TheSignatureCoversTheDecodedQuery(string endpoint, string sent, string? signed, int status)
    {
        var address = $"{Client.BaseAddress}api/client/{endpoint}?{sent}" + (signed is null ? "" : $"&sign={Md5(SignKey + signed)}");

        // Keeps Uri from rewriting the escapes, which must arrive exactly as listed.
        var reply = await Client.GetAsync(new Uri(address, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }));

        Assert.Equal(status, (int)reply.StatusCode);
    }

    /// <summary>
    /// The two counts of 2147483647 would overflow an int if added. 253402214400 is the start of
    /// 9999-12-31, the last day a DateTime can hold, whereas 99999999999999 lies beyond its range.
    /// </summary>
    [Theory]
    [InlineData("maxCount=many&startFrom=0&timeRecord=1800000000", 400)]
    [InlineData("maxCount=5&startFrom=-1&timeRecord=1800000000", 400)]
    [InlineData("maxCount=5&startFrom=0&timeRecord=", 400)]
    [InlineData("maxCount=5&startFrom=0&timeRecord=99999999999999", 400)]
    [InlineData("maxCount=2147483647&startFrom=2147483647&timeRecord=1800000000", 200)]
    [InlineData("maxCount=48&startFrom=0&timeRecord=0", 200)]
    [InlineData("maxCount=48&startFrom=0&timeRecord=253402214400", 200)]
    public async Task NumbersAreCheckedAndExtremeOnesBreakNothing(string numbers, int status)
    {
        foreach (var endpoint in new[] { CategoryPage, Daily, "shoucang925/", "lvxingsyste101/" })
        {
            // Nothing in this query needs escaping, so the text sent and the text signed are the
            // same.
            var query = $"categoryId={NewId}&{numbers}";

            var reply = await Client.GetAsync($"/api/client/{endpoint}?{query}&sign={Md5(SignKey + query)}");

            Assert.Equal(status, (int)reply.StatusCode);
        }
    }
}
