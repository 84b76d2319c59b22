using System.Diagnostics.CodeAnalysis;

namespace Vitrail.Game.Home.Library;

/// <summary>One tab of the library.</summary>
public sealed class CategoryData
{
    /// <summary>The id of the categories that the game adds itself.</summary>
    public const int LocalId = -1;

    public int id { get; init; }

    [AllowNull]
    public string Uuid { get; init => field = value ?? ""; } = "";

    /// <summary>The server's title, the same in every language.</summary>
    [AllowNull]
    public string Name { get; init => field = value ?? ""; } = "";

    [AllowNull]
    public string DisplayName { get; init => field = value ?? ""; } = "";

    public required LevelDataList LevelDataList { get; init; }

    /// <summary>A category that the game adds itself.</summary>
    public static CategoryData Local(string uuid, string name, string textKey) =>
        new() { id = LocalId, Uuid = uuid, Name = name, DisplayName = Texts.Get(textKey), LevelDataList = new(LocalId, uuid, name) };
}
