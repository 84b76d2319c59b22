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
    public async Task A_scene_reissued_as_a_daily_picture_opens_under_its_own_uuid()
    {
        var daily = await AskList(Daily, $"maxCount=3&startFrom=0&timeRecord={Stamp(Now)}");
        var edition = daily.Single(picture => Text(picture, "paint_stamp").Contains("-on-"));

        AssertOpens(edition, await Client.GetByteArrayAsync(Local(edition, "compressed_art_v2")), ZipKey);
        AssertWebp(await Client.GetByteArrayAsync(Local(edition, "image512_link")));
    }

    [Fact]
    public async Task An_archive_can_be_resumed_and_a_server_with_another_key_does_not_reuse_it()
    {
        var picture = (await Category(ForYouId))[0];
        var path = Local(picture, "compressed_art_v2");
        var whole = await Client.GetByteArrayAsync(path);
        await using var other = await ContentServer.StartAsync(Options with { ZipKey = SignKey });

        var rest = await From(1000);

        AssertOpens(picture, whole, ZipKey);
        Assert.Equal(HttpStatusCode.PartialContent, rest.StatusCode);
        Assert.Equal(whole[1000..], await rest.Content.ReadAsByteArrayAsync());
        Assert.Equal(HttpStatusCode.RequestedRangeNotSatisfiable, (await From(whole.Length)).StatusCode);
        AssertOpens(picture, await Client.GetByteArrayAsync(new Uri(other.Address, path)), SignKey);

        Task<HttpResponseMessage> From(int offset) =>
            Client.SendAsync(new HttpRequestMessage(HttpMethod.Get, path) { Headers = { Range = new RangeHeaderValue(offset, null) } });
    }

    [Fact]
    public async Task A_cards_image_is_packed_once_and_then_read_from_the_cache()
    {
        var card = (await AskList("QiDaoYouHuaXXz101/", $"endDate=2027-01-02&startDate=2027-01-02"))[0];
        AssertWebp(await Client.GetByteArrayAsync(Local(card, "card_scripture_image")));

        File.WriteAllText(Assert.Single(Directory.GetFiles(Data["Pictures"])), "cached");

        Assert.Equal("cached", await Client.GetStringAsync(Local(card, "card_scripture_image")));
    }

    [Fact]
    public async Task A_collections_cover_is_its_first_picture_finished_at_a_thumbnails_size_and_its_popup_at_full_size()
    {
        var collection = (await AskList("shoucang925/", $"maxCount=48&startFrom=0&timeRecord={Stamp(Now)}"))[0];

        var cover = SKBitmap.DecodeBounds(await Client.GetByteArrayAsync(Local(collection, "mosaic_art_cover")));
        var popup = SKBitmap.DecodeBounds(await Client.GetByteArrayAsync(Local(collection, "mosaic_art_popup")));

        Assert.Equal((512, 512), (cover.Width, cover.Height));
        Assert.Equal((1024, 1024), (popup.Width, popup.Height));
    }

    [Fact]
    public async Task The_sample_video_is_offered_when_it_can_be_made()
    {
        var offered = (await Category(ForYouId)).Where(picture => Text(picture, "paint_dynamic_video") != "").ToArray();

        Assert.Equal(SampleVideo.IsAvailable ? 1 : 0, offered.Length);
        foreach (var picture in offered)
        {
            var video = await Client.GetByteArrayAsync(Local(picture, "paint_dynamic_video"));
            Assert.Equal("ftyp"u8, video.AsSpan(4, 4));
        }
    }

    [Fact]
    public async Task The_seed_holds_the_servers_own_first_pages_and_the_first_screens_thumbnails()
    {
        var seed = Directory.CreateDirectory(Data["seed"]).FullName;
        File.WriteAllText(Path.Combine(seed, "stale"), "");

        SeedData.Write(seed, DateOnly.FromDateTime(Now));

        // The game stores the first countries that it hears of for good, so the seed must name none.
        var launch = await Ask(Launch, $"timeRecord={Stamp(Now)}");
        launch.AsObject().Remove("region_info");
        Assert.Equal(launch.ToJsonString(), Read("init_data").ToJsonString());
        foreach (var category in launch["pigeon_hole"]!.AsArray())
        {
            Assert.Equal(Uuids(await Category((int)category!["footprint_marker"]!)), Uuids(Read(Text(category, "pigeonhole_stamp"))));
        }

        Assert.Equal(Uuids(await AskList(Daily, $"maxCount=50&startFrom=0&timeRecord={Stamp(Now)}")), Uuids(Read("daily_data")));
        foreach (var picture in await Category(ForYouId, count: 18))
        {
            AssertWebp(File.ReadAllBytes(Path.Combine(seed, "images", Md5(Text(picture, "image512_link")) + ".webp")));
        }

        Assert.False(File.Exists(Path.Combine(seed, "stale")));

        JsonNode Read(string name) => JsonNode.Parse(File.ReadAllText(Path.Combine(seed, name)))!;
    }

    private static void AssertWebp(byte[] bytes) => Assert.Equal("WEBP"u8, bytes.AsSpan(8, 4));

    private static void AssertOpens(JsonNode? picture, byte[] archive, string zipKey)
    {
        var uuid = Text(picture, "paint_stamp");
        string[] layers = Text(picture, "paint_color") == "colored" ? ["_origin", "_region", "_colored"] : ["_origin", "_region"];
        using var zip = new ZipFile(new MemoryStream(archive)) { Password = Md5(uuid + zipKey) };

        Assert.Equal(layers.Select(layer => uuid + layer).Append("detail.json").Order(), zip.Cast<ZipEntry>().Select(e => e.Name).Order());
        Assert.True(zip.TestArchive(testData: true));
    }
}
