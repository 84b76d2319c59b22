using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Vitrail.Pictures;
using Vitrail.Server.Api;
using Vitrail.Server.Catalogues;
using Vitrail.Server.Services;

namespace Vitrail.Server;

/// <summary>The "init_data" folder that is packaged with the game: the replies and thumbnails from which a first run can start.</summary>
public static class SeedData
{
    private const int CategoryPageSize = 48;
    private const int DailyPageSize = 50;

    /// <summary>Replaces <paramref name="folder"/> with the catalogue as it stands on <paramref name="today"/>.</summary>
    public static void Write(string folder, DateOnly today)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        var images = Directory.CreateDirectory(Path.Combine(folder, "images")).FullName;
        var catalogue = Catalogue.Default;
        Parallel.ForEach(catalogue.ShelfOf(catalogue.Pool, today).Page(0, Catalogue.ShowcaseSize), listing =>
        {
            var name = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(Addresses.Thumbnail(listing))));
            File.WriteAllBytes(Path.Combine(images, $"{name}.webp"), Packer.Thumbnail(listing.Picture));
        });

        // The machine that plays may not be the one that builds, so the seed names no video and no country.
        var replies = new Replies(catalogue, today, hasVideo: false);
        foreach (var category in catalogue.Categories)
        {
            Save(category.Uuid, replies.Pictures(catalogue.InCategory(category.Id, today).Page(0, CategoryPageSize)));
        }

        Save("daily_data", replies.Pictures(catalogue.Daily(today).Page(0, DailyPageSize)));

        // Written last: the build takes this file as the sign that the folder is complete.
        Save("init_data", replies.Launch(Configuration.BuiltInLaunch()));

        void Save(string name, JsonNode reply) => File.WriteAllText(Path.Combine(folder, name), reply.ToJsonString());
    }
}
