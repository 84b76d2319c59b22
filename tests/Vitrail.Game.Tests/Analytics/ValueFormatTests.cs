/*
 * Pins down two conversions without starting the game: event parameters to the uploader's JSON,
 * and experiment values to the type of their default.
 */
namespace Vitrail.Game.Tests.Analytics;

public sealed class ValueFormatTests
{
    /// <summary>
    /// Covers what a serializer easily gets wrong: 0.1f must not grow digits, é is escaped, 1.50
    /// loses its zero, and NaN, which JSON lacks, becomes a string.
    /// </summary>
    [Fact]
    public void TheUploaderGetsCompactAsciiJsonInTheOrderGiven()
    {
        var parameters = new EventParameters
        {
            ["z"] = 0.1f,
            ["text"] = "\"é\\\n\u0001",
            ["yes"] = true,
            ["none"] = null,
            ["code"] = AdErrorCode.NoFill,
            ["list"] = new List<object?> { ulong.MaxValue, 'c', 1.50m },
            ["nan"] = double.NaN,
        };

        Assert.Equal(
            """
            {"z":0.1,"text":"\"\u00e9\\\n\u0001","yes":true,"none":null,"code":"NoFill","list":[18446744073709551615,"c",1.5],"nan":"NaN"}
            """,
            AnalysisCustom.Serilize(parameters));
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4; 2147483648 is one more than
    /// an int holds and, like unreadable text or null, yields the default.
    /// </summary>
    [Theory]
    [InlineData(45L, 30, 45)]
    [InlineData(2.5, 30, 2)]
    [InlineData(3.5, 30, 4)]
    [InlineData("12", 30, 12)]
    [InlineData(true, 30, 1)]
    [InlineData(2147483648L, 30, 30)]
    [InlineData("many", 30, 30)]
    [InlineData(null, 30, 30)]
    [InlineData(2L, 0.5f, 2f)]
    [InlineData("TRUE", false, true)]
    [InlineData(0L, true, false)]
    [InlineData(1.5, "", "1.5")]
    public void AnExperimentValueTakesTheKindOfItsDefault(object? value, object fallback, object expected) =>
        Assert.Equal(expected, AbMgr.NormalizeAbValue("key", value, fallback));
}
