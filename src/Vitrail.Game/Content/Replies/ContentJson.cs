using System.Text.Json.Serialization;

namespace Vitrail.Game.Content.Replies;

/// <summary>The content server's replies, with their reading code generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(ApiLaunchStruct))]
[JsonSerializable(typeof(ApiLibraryStruct))]
[JsonSerializable(typeof(LibraryLevelStruct[]))]
[JsonSerializable(typeof(LevelDataStruct))]
[JsonSerializable(typeof(CollectionStruct[]))]
[JsonSerializable(typeof(PrayerCardStruct[]))]
[JsonSerializable(typeof(ExperimentJson.CommonResponse))]
internal sealed partial class ContentJson : JsonSerializerContext;
