/*
 * Packs pictures that families generate from a seed, and holds each to the shared archive rules
 * and to bounds on its areas and colours. The two theories on seeds go through Check, which builds
 * the picture, packs and unpacks it, and then measures it. The other tests guard identity: a uuid
 * must be found in its exact spelling, and a pinned uuid must go on giving the same map of areas.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Vitrail.Pictures.Tests;

public sealed class FamilyTests
{
    /// <summary>
    /// The last seed, 2147483643, lies just below the top of int, so arithmetic on a seed that
    /// cannot bear large values shows here.
    /// </summary>
    public static TheoryData<string, int> Samples =>
        [.. from family in PictureLibrary.Families from seed in (int[])[1, 2, int.MaxValue - 4] select (family.Name, seed)];

    [Theory]
    [MemberData(nameof(Samples))]
    public void FamilyPicturesCanBePainted(string family, int seed) => Check(family, seed, 150, 900);

    [Theory]
    [InlineData(3, 55, 90)]
    [InlineData(6, 1500, 2500)]
    public void TilesRangeFromAFewAreasToVeryMany(int seed, int fewest, int most) => Check("tiles", seed, fewest, most);

    [Fact]
    public void AFamilyPictureIsFoundByItsOwnUuidOnly()
    {
        var uuid = Of("rose", 42).Uuid;

        Assert.Equal(uuid, PictureLibrary.Find(uuid)?.Uuid);
        // Near misses that a lenient parser would accept: a leading zero or a second minus before
        // the seed, another version number, and a seed too large for an int. None may lead to a
        // picture.
        Assert.All(
            [uuid.Replace("-42", "-042"), uuid.Replace("-42", "--42"), uuid.Replace("-v", "-v9"), $"{uuid}99999999999", "rose",
                "../rose-42", ""],
            wrong => Assert.Null(PictureLibrary.Find(wrong)));
    }

    /// <summary>
    /// Saved progress names areas by index. If this fails, raise the family's version or the packer's, and then pin anew.
    /// </summary>
    [Theory]
    [InlineData("rose-v3c1-0", "453:e9ebe4111e3e")]
    [InlineData("valley-v2c1-0", "249:b7dc4962d6c3")]
    [InlineData("mandala-v2c1-0", "321:b59efcdeb178")]
    [InlineData("butterfly-v2c1-0", "323:97284ea98e16")]
    [InlineData("tiles-v3c1-0", "518:10ecdea3cc85")]
    [InlineData("bouquet-v2c1-0", "269:62c047eafd92")]
    [InlineData("dove-742f0436", "228:38a7f6337cd6")]
    public void AUuidKeepsItsAreas(string uuid, string fingerprint)
    {
        var picture = UnpackedPicture.Of(PictureLibrary.Find(uuid)
            ?? throw new KeyNotFoundException($"{uuid} is gone; pin its successor."));

        // Which area lies under each point of a coarse lattice.
        int[] areas = [.. from y in Enumerable.Range(0, 20) from x in Enumerable.Range(0, 20)
            select picture.AreaAt(37 + 103 * x, 53 + 101 * y)];
        // The fingerprint is the count of areas and the first 6 bytes, or 12 hex digits, of a hash
        // over 400 samples. The lattice ends at column 37 + 103 * 19 = 1994 and row 53 + 101 * 19
        // = 1972, inside the 2048 pixels of a side.
        var found = $"{picture.Areas.Length}:{Convert.ToHexStringLower(SHA256.HashData(MemoryMarshal.AsBytes(areas.AsSpan())), 0, 6)}";
        Assert.True(fingerprint == found, $"{uuid} now has the areas {found}.");
    }

    private static Picture Of(string family, int seed) => PictureLibrary.Families.Single(each => each.Name == family).Picture(seed);

    private static void Check(string family, int seed, int fewest, int most)
    {
        var picture = UnpackedPicture.Of(Of(family, seed));

        ArchiveRules.Check(picture);
        Assert.InRange(picture.Areas.Length, fewest, most);
        Assert.InRange(picture.Groups.Length, 10, 40);
        // The picture says whether it is coloured and the archive shows it by carrying a colour
        // layer; the two must agree.
        Assert.Equal(Of(family, seed).IsColoured, picture.Colours is not null);
    }
}
