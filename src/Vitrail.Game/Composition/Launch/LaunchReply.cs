using System.Diagnostics.CodeAnalysis;
using Vitrail.Game.Content.Replies;

namespace Vitrail.Game.Composition.Launch;

/// <summary>
/// A launch reply that can be applied from start to end: it has its three lists, with no holes in them. Of the categories and the
/// themes, only records are kept, as of any list reply, and a list of them none of which is a record makes the reply unreadable.
/// </summary>
internal sealed record LaunchReply(
    ApiLaunchStruct Record, LaunchBannerStruct[] Banners, LaunchCategoryStruct[] Categories, LaunchThemeStruct[] Themes)
{
    public static async Task<DataResult<LaunchReply>> Decode(byte[] bytes) =>
        Check(await UtilSerialize.AsyncDeserializeUtf8<ApiLaunchStruct>(bytes));

    public static async Task<bool> IsReadable(byte[]? bytes) => bytes is not null && (await Decode(bytes)).Data is not null;

    private static DataResult<LaunchReply> Check(DataResult<ApiLaunchStruct> decoded) => decoded switch
    {
        { Error: not "" and var error } => new(null, error),
        { Data: null } => new(null, "deserialized is null"),
        { Data: var reply } when IsWhole(reply.kite_flying) && IsWhole(reply.pigeon_hole) && IsWhole(reply.mosaic_art)
            && ListReply<LaunchCategoryStruct>.Of(reply.pigeon_hole) is { } categories
            && ListReply<LaunchThemeStruct>.Of(reply.mosaic_art) is { } themes =>
            new(new(reply, reply.kite_flying, [.. categories.Records], [.. themes.Records]), ""),
        _ => new(null, "the banners, categories or themes are missing"),
    };

    private static bool IsWhole([NotNullWhen(true)] object?[]? list) => list is not null && !list.Contains(null);
}
