/*
 * Asks a running server for its lists, follows the links in the JSON answers and checks that the
 * files behind them are usable. AssertOpens judges archives by their password, entry names and
 * contents, and AssertWebp judges images by their header. Other tests reach past HTTP into the
 * data folder, to alter a cached file or to compare a written seed with the live answers.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using ICSharpCode.SharpZipLib.Zip;
using SkiaSharp;
using Vitrail.Server.Packing;

namespace Vitrail.Server.Tests;

public sealed class PictureFileTests : ServerTest
{
    [Fact]
    public async Task ASceneReissuedAsADailyPictureOpensUnderItsOwnUuid()
    {
        var daily = await AskList(Daily, $"maxCount=3&startFrom=0&timeRecord={Stamp(Now)}");
        // Single also demands that exactly one of the three pictures is such an edition.
        var edition = daily.Single(picture => Text(picture, "paint_stamp").Contains("-on-"));

        AssertOpens(edition, await Client.GetByteArrayAsync(Local(edition, "compressed_art_v2")), ZipKey);
        AssertWebp(await Client.GetByteArrayAsync(Local(edition, "image512_link")));
    }

    [Fact]
    public async Task AnArchiveCanBeResumedAndAServerWithAnotherKeyDoesNotReuseIt()
    {
        var picture = (await Category(ForYouId))[0];
        var path = Local(picture, "compressed_art_v2");
        var whole = await Client.GetByteArrayAsync(path);
        // Only the key differs from the first server's options, so nothing else can keep the two
        // servers' archives apart.
        await using var other = await ContentServer.StartAsync(Options with { ZipKey = SignKey });

        var rest = await From(1000);

        AssertOpens(picture, whole, ZipKey);
        Assert.Equal(HttpStatusCode.PartialContent, rest.StatusCode);
        Assert.Equal(whole[1000..], await rest.Content.ReadAsByteArrayAsync());
        // The last valid offset is one less than the length, so a range from the length itself has
        // nothing to send.
        Assert.Equal(HttpStatusCode.RequestedRangeNotSatisfiable, (await From(whole.Length)).StatusCode);
        // An archive made with the first key would not open with this password.
        AssertOpens(picture, await Client.GetByteArrayAsync(new Uri(other.Address, path)), SignKey);

        Task<HttpResponseMessage> From(int offset) =>
            Client.SendAsync(new HttpRequestMessage(HttpMethod.Get, path) { Headers = { Range = new RangeHeaderValue(offset, null) } });
    }

    [Fact]
    public async Task ACardsImageIsPackedOnceAndThenReadFromTheCache()
    {
        var card = (await AskList("QiDaoYouHuaXXz101/", $"endDate=2027-01-02&startDate=2027-01-02"))[0];
        AssertWebp(await Client.GetByteArrayAsync(Local(card, "card_scripture_image")));

        // Single proves that one request cached one file. Its content is then replaced, so the
        // second answer can be "cached" only if it is read from there and not packed again.
        File.WriteAllText(Assert.Single(Directory.GetFiles(Data["Pictures"])), "cached");

        Assert.Equal("cached", await Client.GetStringAsync(Local(card, "card_scripture_image")));
    }

    [Fact]
    public async Task ACollectionsCoverIsItsFirstPictureFinishedAtAThumbnailsSizeAndItsPopupAtFullSize()
    {
        var collection = (await AskList("shoucang925/", $"maxCount=48&startFrom=0&timeRecord={Stamp(Now)}"))[0];

        // DecodeBounds takes the size from the header without decoding the pixels.
        var cover = SKBitmap.DecodeBounds(await Client.GetByteArrayAsync(Local(collection, "mosaic_art_cover")));
        var popup = SKBitmap.DecodeBounds(await Client.GetByteArrayAsync(Local(collection, "mosaic_art_popup")));

        Assert.Equal((512, 512), (cover.Width, cover.Height));
        Assert.Equal((1024, 1024), (popup.Width, popup.Height));
    }

    [Fact]
    public async Task TheSampleVideoIsOfferedWhenItCanBeMade()
    {
        var offered = (await Category(ForYouId)).Where(picture => Text(picture, "paint_dynamic_video") != "").ToArray();

        // At most one picture offers the video, and none does when it cannot be made.
        Assert.Equal(SampleVideo.IsAvailable ? 1 : 0, offered.Length);
        foreach (var picture in offered)
        {
            var video = await Client.GetByteArrayAsync(Local(picture, "paint_dynamic_video"));
            // An MP4 file opens with a four-byte box size, followed by the box type.
            Assert.Equal("ftyp"u8, video.AsSpan(4, 4));
        }
    }

    [Fact]
    public async Task TheSeedHoldsTheServersOwnFirstPagesAndTheFirstScreensThumbnails()
    {
        var seed = Directory.CreateDirectory(Data["seed"]).FullName;
        // A leftover file, planted to show that Write clears what an earlier seed left in the
        // folder.
        File.WriteAllText(Path.Combine(seed, "stale"), "");

        SeedData.Write(seed, DateOnly.FromDateTime(Now));

        // The game stores the first countries that it hears of for good, so the seed must name none.
        var launch = await Ask(Launch, $"timeRecord={Stamp(Now)}");
        launch.AsObject().Remove("region_info");
        Assert.Equal(launch.ToJsonString(), Read("init_data").ToJsonString());
        foreach (var category in launch["pigeon_hole"]!.AsArray())
        {
            // Each category's file is named by its stamp, while the live list is asked for by its
            // number; both must have the same pictures.
            Assert.Equal(Uuids(await Category((int)category!["footprint_marker"]!)), Uuids(Read(Text(category, "pigeonhole_stamp"))));
        }

        Assert.Equal(Uuids(await AskList(Daily, $"maxCount=50&startFrom=0&timeRecord={Stamp(Now)}")), Uuids(Read("daily_data")));
        foreach (var picture in await Category(ForYouId, count: 18))
        {
            // The file name is the MD5 of the image's link, so the seed must form links exactly as
            // the live server does or its thumbnails would not be found.
            AssertWebp(File.ReadAllBytes(Path.Combine(seed, "images", Md5(Text(picture, "image512_link")) + ".webp")));
        }

        Assert.False(File.Exists(Path.Combine(seed, "stale")));

        JsonNode Read(string name) => JsonNode.Parse(File.ReadAllText(Path.Combine(seed, name)))!;
    }

    /// <summary>
    /// WebP is a RIFF container: four bytes of "RIFF", four of size, then this tag.
    /// </summary>
    private static void AssertWebp(byte[] bytes) => Assert.Equal("WEBP"u8, bytes.AsSpan(8, 4));

    /// <summary>
    /// The password hashes the uuid together with the key, so each picture's archive has its own.
    /// </summary>
    private static void AssertOpens(JsonNode? picture, byte[] archive, string zipKey)
    {
        var uuid = Text(picture, "paint_stamp");
        // Only a picture marked "colored" has the third layer.
        string[] layers = Text(picture, "paint_color") == "colored" ? ["_origin", "_region", "_colored"] : ["_origin", "_region"];
        using var zip = new ZipFile(new MemoryStream(archive)) { Password = Md5(uuid + zipKey) };

        // Sorting both sides ignores the order of entries but allows none missing or extra.
        Assert.Equal(layers.Select(layer => uuid + layer).Append("detail.json").Order(), zip.Cast<ZipEntry>().Select(e => e.Name).Order());
        // Listing names does not need the password; testing the data decrypts each entry and
        // checks it, so a wrong key fails here.
        Assert.True(zip.TestArchive(testData: true));
    }
}
